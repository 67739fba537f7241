/*
 * Checks, row by row, the angle that HandAngle gives for an animation name and the pivot of a
 * button.
 */
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Tests.Progression;

/// <summary>
/// The row 0.1, 0.9 reaches HandAngle as about (0.1, 0.1), near the top left. The same pivot can
/// give different angles: the centre gives 90 for Point and 45 for Tap.
/// </summary>
public sealed class TutorialHandTests
{
    /// <summary>Pivots are given from the bottom left here; elements count them from the top left.</summary>
    [Theory]
    [InlineData("Point", 0.1f, 0.9f, 180)]
    [InlineData("Point", 0.5f, 0.1f, 270)]
    [InlineData("Point", 0.5f, 0.5f, 90)]
    [InlineData("Point", 0.25f, 0.25f, 90)]
    [InlineData("Tap", 0.1f, 0.1f, 225)]
    [InlineData("Tap", 0.1f, 0.5f, 0)]
    [InlineData("Tap", 0.1f, 0.75f, 90)]
    [InlineData("Tap", 0.5f, 0.1f, 225)]
    [InlineData("Tap", 0.5f, 0.5f, 45)]
    [InlineData("Tap", 0.75f, 0.1f, 315)]
    [InlineData("Tap", 0.9f, 0.9f, 45)]
    public void TheHandTurnsAwayFromTheEdgeItsButtonIsPinnedTo(
        string animation,
        float fromLeft,
        float fromBottom,
        float angle
    ) => Assert.Equal(angle, GameTutorialManager.HandAngle(animation, new(fromLeft, 1 - fromBottom)));
}
