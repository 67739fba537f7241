namespace Tessmoor.Game.Player;

/// <summary>A carried object that lengthens the hover ray while it is in the hands, as a tool does.</summary>
public interface IReachesFurther
{
    /// <summary>Metres added to the reach of bare hands.</summary>
    float ExtraReach { get; }
}
