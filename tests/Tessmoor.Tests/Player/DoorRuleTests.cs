/*
 * Puts a door of its own four metres east of the player's start, then has the player walk into it
 * or tap it, and reads the outcome from position, messages and isOpen. PutUp begins the play and
 * builds the door, so it comes first in each test; locks, sensors and buttons are added to the
 * door it returns.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Player.Props;
using Tessmoor.Level.Player;
using Tessmoor.Level.Warehouse;

namespace Tessmoor.Tests.Player;

/// <summary>Doors put up beside the start, locked and given buttons as no door of the site is.</summary>
public sealed class DoorRuleTests : PlayerStory
{
    private static readonly Doorway Opening = new(SitePlan.PlayerStart + Vector3.UnitX * 4, SitePlan.West, 1.6f, 2.4f);

    [Theory]
    [InlineData("sliding")]
    [InlineData("roller")]
    [InlineData("hinged")]
    public void ADoorBarsTheWayExactlyWhileItIsLocked(string kind)
    {
        var door = PutUp(kind);
        door.isLock = true;
        door.AddSensor(Vector3.UnitY, new(2, 1.8f, 3));
        Pilot.Look(SitePlan.East);
        Pilot.Hold(Key.W, 1.5f);
        // At the walking speed of 4.5 m/s, 1.5 seconds would carry the player 6.75 m, well past a
        // door 4 m away, so stopping short of it shows that the door held.
        Assert.True(Pilot.Position.X < Opening.Center.X - 0.5f);
        Pilot.Expect("No in-progress orders. Accept one to open the door.");

        // The player has not stepped back, so the door must open for somebody already standing
        // before it.
        door.isLock = false;
        Pilot.Wait(1.5f);
        Pilot.Hold(Key.W, 1);
        Assert.True(Pilot.Position.X > Opening.Center.X + 2);
    }

    [Fact]
    public void ADoorWithAButtonAnswersOnlyToThat()
    {
        var door = PutUp("hinged");
        (door.doortypes, door.isDoorHaveBtn) = (Doortypes.FarmDoor, true);
        // The button hangs 1.5 m to the side of the opening's middle, clear of the 1.6 m wide
        // doorway, so a tap on the door cannot land on it.
        var button = new WorldObject("Button") { LocalPosition = Opening.Outside(0.2f) + new Vector3(0, 1.3f, 1.5f) };
        button.Add(new BoxCollider { Size = new(0.3f) });
        button.Add(new DoorOpenBtn { doorOpenScriptObj = door });
        button.Enter();

        Pilot.Tap(door.Owner);
        Assert.False(door.isOpen);
        Pilot.Tap(button);
        Pilot.Expect("Test door");
        Assert.True(door.isOpen);
    }

    private DoorOpen PutUp(string kind)
    {
        Begin(_ => { });
        Func<WorldObject, Doorway, string, Color, DoorOpen> build = kind switch
        {
            "sliding" => DoorKit.Sliding,
            "roller" => DoorKit.Roller,
            _ => DoorKit.Hinged,
        };
        return build(new WorldObject("Doorway").Enter(), Opening, "Test door", Palette.Teal);
    }
}
