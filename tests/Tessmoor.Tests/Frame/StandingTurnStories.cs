/*
 * Loads a save that holds a turned rack and checks its angle after loading, while it is carried
 * and after it is set down. One flag picks the shop or the storage room at every step, and Off
 * measures the error each time.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Tests.Retail;

namespace Tessmoor.Tests.Frame;

/// <summary>A rack left standing turned comes back turned, and is lifted and set down again at that angle.</summary>
public sealed class StandingTurnStories
{
    [Theory]
    [InlineData(ShopRacks.ShelfName, 90)]
    [InlineData(ShopRacks.FridgeName, 225)]
    [InlineData(SupplySteps.RackName, 90)]
    public void ARackSavedTurnedKeepsItsAngleWhenLiftedAndSetDown(string name, float yaw)
    {
        bool inShop = name != SupplySteps.RackName;
        var save = ShopStories.AtLevel(10);
        save = inShop ? save.WithShop(name) : save.WithStorageRoom(racks: 1);
        save.Items.Last().itemRotation = Rotations.Yaw(yaw);
        using var pilot = Pilot.Play(save.Write);
        WorldObject rack = inShop
            ? ShopManager.instance.storeRacks[0].Owner
            : StorageRoomManager.instance.storageRacks[0].Owner;
        Assert.InRange(Off(rack, yaw), 0, 0.5f);

        if (inShop)
            pilot.Tap(ShopManager.instance.storeRacks[0].shelves[1].Owner);
        else
            pilot.PickUp(rack);
        // Keeps the largest error of the 30 frames, so a turn that lasts a single frame fails too.
        float widest = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            pilot.Step();
            widest = MathF.Max(widest, Off(rack, yaw));
        }
        Assert.InRange(widest, 0, 0.5f);

        pilot.PlaceAt(inShop ? ShopPlan.RackPlace(8) : new Vector3(4, 0, -12));
        Assert.InRange(Off(rack, yaw), 0, 0.5f);
    }

    /// <summary>
    /// Adds any tilt about X to the yaw error. A yaw of 225 read back as -135 is the same angle and
    /// counts as 0.
    /// </summary>
    private static float Off(WorldObject rack, float yaw) =>
        MathF.Abs(Maths.DeltaAngle(rack.EulerAngles.Y, yaw)) + MathF.Abs(Maths.DeltaAngle(rack.EulerAngles.X, 0));
}
