/*
 * Plays the same save more than once and compares what the world looks like at the end, to show
 * that a seed settles the game and that the pilot's looks do not disturb it. A run starts a pilot,
 * makes its moves, then writes the cash and the place of each active object, from the roots down,
 * as lines of text. The game is reached through static members, so runs follow one another, and
 * the text is made before the pilot is disposed.
 */
using System.Globalization;
using System.Text;
using Tessmoor.Platform.Navigation;

namespace Tessmoor.Tests.Frame;

public sealed class ReplayTests
{
    [Fact]
    public void TheSameSeedAndTheSamePlayGiveTheSameGame()
    {
        var first = PlayBusyMinute(seed: 7);
        var second = PlayBusyMinute(seed: 7);

        // Compare line by line, so that a failure names the first object that went its own way.
        var firstLines = first.Split('\n');
        var secondLines = second.Split('\n');
        // The counts are compared first, because the loop runs over the first text only and would
        // miss extra lines at the end of the second.
        Assert.Equal(firstLines.Length, secondLines.Length);
        for (var line = 0; line < firstLines.Length; line++)
            Assert.Equal(firstLines[line], secondLines[line]);

        // And the seed is what they share: another one sends shoppers and breakdowns elsewhere.
        Assert.NotEqual(first, PlayBusyMinute(seed: 8));
    }

    [Fact]
    public void WhatThePilotLooksAtChangesNothingInTheGame()
    {
        var unwatched = PlayRestlessly(seed: 7);
        var watched = PlayRestlessly(seed: 7, LookAround);

        var unwatchedLines = unwatched.Split('\n');
        var watchedLines = watched.Split('\n');
        Assert.Equal(unwatchedLines.Length, watchedLines.Length);
        for (var line = 0; line < unwatchedLines.Length; line++)
            Assert.Equal(unwatchedLines[line], watchedLines[line]);
    }

    /// <summary>Every kind of look the pilot takes to decide its moves: rays, walkable ground, ways, cargo.</summary>
    private static void LookAround(Pilot pilot)
    {
        // The answers are thrown away: only the asking matters here, and any trace it left in the
        // game would show in the final text.
        List<Vector3> corners = [];
        var here = pilot.Position;
        for (var bearing = 0; bearing < 360; bearing += 30)
        {
            var away = Rotations.Yaw(bearing).Rotate(Vector3.UnitZ);
            Rays.Cast(pilot.Eye, away, out _, 30, Layers.HoverMask);
            Rays.CastAll(pilot.Eye, away - Vector3.UnitY, 10, Layers.HoverMask, hitTriggers: false);
            Paths.TryFindNearest(here + away * 8, 2, out _, Walker.Player);
            Paths.Find(here, here + away * 12, corners, Walker.Player);
            Paths.Find(here, here + away * 12, corners);
        }
        Rays.Within(here, 3, Layers.HoverMask);
        for (var slot = 0; slot < 3; slot++)
            WarehouseMoves.Wanted(slot);
    }

    /// <summary>Random moves on the busiest save: walking, tapping, carrying and throwing.</summary>
    private static string PlayRestlessly(int seed, Action<Pilot>? looks = null)
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write, seed);
        // The looks run at the pilot's steps, in the midst of moves, not just between them.
        if (looks is not null)
            pilot.Stepped += () => looks(pilot);
        // The moves draw on a generator of their own with the same seed, so both runs start from
        // the same sequence of choices.
        var moves = new RandomMoves(pilot, new Random(seed), _ => { });
        while (Time.Now < 120)
        {
            // A move that the pilot cannot carry out is dropped and the next one picked, so one
            // failure does not end the run.
            try
            {
                moves.Pick().Move();
            }
            catch (PilotException) { }
        }
        return Describe();
    }

    private static string Describe()
    {
        var picture = new StringBuilder();
        picture.Append(CultureInfo.InvariantCulture, $"cash {PlayerDataManager.instance.playerData.playerCash}\n");
        foreach (var root in World.Roots)
            Describe(root, "", picture);
        return picture.ToString();
    }

    /// <summary>Plays the busiest save for a while, walking and looking, and describes where everything ended up.</summary>
    private static string PlayBusyMinute(int seed, Action<Pilot>? looks = null)
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write, seed);
        if (looks is not null)
            pilot.Stepped += () => looks(pilot);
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
        // An inactive object is left out with all its children, so one switched off in just one
        // run changes the number of lines.
        if (!thing.IsActive)
            return;
        path = $"{path}/{thing.Name}";
        var (position, angles) = (thing.Position, thing.EulerAngles);
        // The R format writes a float so that it reads back exactly, which lets even the smallest
        // drift show.
        picture.Append(
            CultureInfo.InvariantCulture,
            $"{path} {position.X:R} {position.Y:R} {position.Z:R} {angles.X:R} {angles.Y:R} {angles.Z:R}\n"
        );
        foreach (var child in thing.Children)
            Describe(child, path, picture);
    }
}
