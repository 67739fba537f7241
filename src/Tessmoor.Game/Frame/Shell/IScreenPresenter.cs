namespace Tessmoor.Game.Frame.Shell;

/// <summary>A screen that an area adds to the interface (<see cref="UIController.AddScreen"/>).</summary>
public interface IScreenPresenter
{
    /// <summary>Puts the screen as it starts: run once, on the interface's first frame.</summary>
    void Reset() { }
}
