using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

// Keeping up with something that moves.
public sealed partial class Pilot
{
    /// <summary>Walks after a moving point for up to half a second, or until it is near.</summary>
    public void Pursue(Func<Vector3> quarry, float within)
    {
        var route = new Route(quarry().Flat());
        route.Plan(Position);
        for (var walked = 0f; walked < SecondsBetweenPlans; walked += FrameSeconds)
        {
            Stride(route, 0);
            if (Vector3.Distance(Position.Flat(), quarry().Flat()) <= within)
                break;
        }
        Input.KeyUp(Key.W);
    }

    /// <summary>Keeps the crosshair on a moving point for a few frames.</summary>
    public void Follow(Func<Vector3> target)
    {
        for (var frame = 0; frame < 3; frame++)
        {
            CloseAllPanels();
            MoveMouse(TurnTo(AnglesOf(target() - Eye)));
            Step();
        }
    }
}
