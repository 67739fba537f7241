using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>What a hand tool does by itself; its effect on the world is up to the tapped object.</summary>
public interface IToolAction : IComponent
{
    /// <summary>Runs on every tap while the tool is in hand.</summary>
    void PerformAction();

    /// <summary>Runs when the auto-action button is pressed.</summary>
    void AutoPerformAction() { }
}
