using System.Globalization;
using System.Text;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Tests.Frame;

public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_and_the_same_play_give_the_same_game()
    {
        var first = PlayBusyMinute(seed: 7);
        var second = PlayBusyMinute(seed: 7);

        // Compare line by line, so that a failure names the first object that went its own way.
        var firstLines = first.Split('\n');
        var secondLines = second.Split('\n');
        Assert.Equal(firstLines.Length, secondLines.Length);
        for (var line = 0; line < firstLines.Length; line++)
            Assert.Equal(firstLines[line], secondLines[line]);

        // And the seed is what they share: another one sends shoppers and breakdowns elsewhere.
        Assert.NotEqual(first, PlayBusyMinute(seed: 8));
    }

    /// <summary>Plays the busiest save for a while, walking and looking, and describes where everything ended up.</summary>
    private static string PlayBusyMinute(int seed)
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write, seed);
        pilot.Hold(Key.W, 1.5f);
        pilot.Look(90, -10);
        pilot.Hold(Key.D, 1);
        pilot.Wait(40);

        var picture = new StringBuilder();
        picture.Append(CultureInfo.InvariantCulture, $"cash {PlayerDataManager.instance.playerData.playerCash}\n");
        foreach (var root in World.Roots)
            Describe(root, "", picture);
        return picture.ToString();
    }

    private static void Describe(WorldObject thing, string path, StringBuilder picture)
    {
        if (!thing.IsActive)
            return;
        path = $"{path}/{thing.Name}";
        var (position, angles) = (thing.Position, thing.EulerAngles);
        picture.Append(
            CultureInfo.InvariantCulture,
            $"{path} {position.X:R} {position.Y:R} {position.Z:R} {angles.X:R} {angles.Y:R} {angles.Z:R}\n"
        );
        foreach (var child in thing.Children)
            Describe(child, path, picture);
    }
}
