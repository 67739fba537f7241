namespace Tessmoor.Game.Player;

/// <summary>A carried object that lengthens the hover ray, as a tool does, for what it acts on.</summary>
public interface IReachesFurther
{
    /// <summary>Metres added to the reach of bare hands.</summary>
    float ExtraReach { get; }

    /// <summary>Whether the longer reach counts for this target; anything else is reached as with bare hands.</summary>
    bool ReachesFurtherTo(InteractableObjects target);
}
