/*
 * Every frame the owner turns towards a camera chosen afresh: the first till camera that is
 * running and carries the wanted tag, or else the fallback settled once on the first frame.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>Keeps a display upright and turned to the camera in use: a counter's if one is on, else the player's.</summary>
public sealed class BillBoard : Component
{
    public WorldObject? playerCam;
    public string counterCameraTag = Tags.CounterCamera;

    protected override void OnFirstFrame()
    {
        playerCam ??= Camera.Main?.Owner;
        if (playerCam == null)
            Log.Warning("No Main Camera found in the scene for BillBoard script.");
    }

    protected override void OnFrame()
    {
        // With neither camera the last rotation stays. Flattening the direction keeps a higher or
        // lower camera from tilting the display.
        if ((FindCounterCamera() ?? playerCam) is { } targetCam)
            Owner.Rotation = Rotations.Look((targetCam.Position - Owner.Position).Flat());
    }

    private WorldObject? FindCounterCamera()
    {
        if (!ShopManager.IsPresent)
            return null;
        foreach (var counter in ShopManager.instance.posCounters)
        {
            var camera = counter.CashCounterManager.CashCounterCam;
            if (camera.IsRunning && camera.Owner.Tag == counterCameraTag)
                return camera.Owner;
        }

        return null;
    }
}
