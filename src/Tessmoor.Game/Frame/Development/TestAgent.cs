using Tessmoor.Platform.Input;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Development;

/// <summary>A development aid: Space sends this object's agent to a target.</summary>
public sealed class TestAgent : Component
{
    public required WorldObject target;

    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.Space))
            Owner.Require<Agent>().SetDestination(target.Position);
    }
}
