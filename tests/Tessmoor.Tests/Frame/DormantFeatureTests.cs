/*
 * Exercises features that no level starts by itself: the update prompt, the video cutscene, a
 * rising text, a leaderboard row and a two-key map. Components are spawned in a bare Sandbox with
 * detached widgets, and the test moves time on with Step or Wait before reading the result. xUnit
 * makes a new instance for each case, so each has a sandbox of its own, disposed afterwards.
 */
using SkiaSharp;
using Tessmoor.Game.Frame.Cutscenes;
using Tessmoor.Game.Frame.Development;
using Tessmoor.Game.Frame.Shell.Widgets;
using Tessmoor.Platform.Video;
using Tessmoor.Tests.Platform;

namespace Tessmoor.Tests.Frame;

/// <summary>What the game can do although nothing in its level asks for it.</summary>
public sealed class DormantFeatureTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9. A missing part counts as zero, which makes 1.2
    /// equal 1.2.0, and so does a part that is no number, which makes 1.beta equal 1.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.1.9", "1.2", -1)]
    [InlineData("1.beta", "1", 0)]
    public void VersionsComparePartByPart(string first, string second, int order) =>
        Assert.Equal(order, Checkforupdate.CompareVersions(first, second));

    /// <summary>
    /// The running version lies below 99 and not below 0.2. Falling short of the required version
    /// asks with no way to decline, falling short of the latest alone asks with a Later button, and
    /// meeting both asks nothing.
    /// </summary>
    [Theory]
    [InlineData("99", "1", true, false)]
    [InlineData("0.1", "99", true, true)]
    [InlineData("0.1", "0.2", false, false)]
    public void AnOldVersionIsAskedToUpdate(string required, string latest, bool isAsked, bool mayDecline)
    {
        var panel = Widgets.Detached("Update").Hidden();
        var check = sandbox.Spawn(
            new Checkforupdate
            {
                requiredVersion = required,
                latestVersion = "",
                updatePanelTextString = "Please update",
                updateRequiredPanel = panel.Owner,
                laterButton = panel.AddButton("Later").Owner,
                updateText = panel.AddLabel(""),
            }
        );
        // While the latest version is still empty the check holds back, even when the required
        // version alone would call for an update.
        sandbox.Step(3);
        Assert.False(panel.Owner.IsActive);

        check.latestVersion = latest;
        sandbox.Step();
        Assert.Equal((isAsked, mayDecline), (panel.Owner.IsActive, check.laterButton.IsActive));
        // Ends both the case that must update and the case that is not asked, as neither has a
        // Later button to try.
        if (!mayDecline)
            return;
        check.hideOptionalUpdatePanel();
        Assert.False(panel.Owner.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutSceneTakesTheScreenUntilItEndsOrIsSkipped(bool skips)
    {
        // A single JPEG picture makes a whole clip, short enough to end by itself within the
        // second waited below.
        using var picture = new SKBitmap(32, 16);
        using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, 80);
        var (film, display) = (Widgets.Detached("Film"), Widgets.Detached("Display"));
        var walker = sandbox.Spawn(new Rotaterays());
        var controller = sandbox.Spawn(
            new VideoCutsceneController
            {
                videoPlayer = sandbox.Spawn(new VideoPlayer { Clip = new VideoClip(jpeg.ToArray()) }),
                videoImage = film.AddImage(null),
                cutsceneVisuals = film.Owner,
                gameplayUI = display.Owner,
                skipButton = film.AddButton("Skip"),
                disableDuringCutscene = [walker],
            }
        );

        controller.PlayCutscene();
        // Playing swaps the two screens and disables the listed component at once, before any step
        // has run.
        Assert.Equal((true, false, false), (film.Owner.IsActive, display.Owner.IsActive, walker.Enabled));
        if (skips)
            controller.SkipCutscene();
        sandbox.Wait(1);
        Assert.Equal((false, true, true), (film.Owner.IsActive, display.Owner.IsActive, walker.Enabled));
        // Skipping clears the picture, while a film that ran to its end leaves its last one in the
        // image.
        Assert.Equal(skips, controller.videoImage.Sprite is null);
    }

    [Fact]
    public void ACutSceneThatCannotBePlayedSaysWhyAndGivesTheScreenBack()
    {
        var (film, display) = (Widgets.Detached("Film"), Widgets.Detached("Display"));
        var controller = sandbox.Spawn(
            new VideoCutsceneController
            {
                videoPlayer = sandbox.Spawn(new VideoPlayer { Clip = new VideoClip([1, 2, 3]) }),
                videoImage = film.AddImage(null),
                cutsceneVisuals = film.Owner,
                gameplayUI = display.Owner,
                skipButton = film.AddButton("Skip"),
            }
        );

        // Three bytes that are no picture let playback begin and fail within two steps. The
        // failure must undo the swap of screens, or the player would be left without the game's
        // display.
        controller.PlayCutscene();
        sandbox.Step(2);
        Assert.Equal(["Video cutscene playback failed: The clip holds no pictures"], sandbox.TakeErrors());
        Assert.Equal((false, true, false), (film.Owner.IsActive, display.Owner.IsActive, controller.isPlaying));
    }

    [Fact]
    public void ARisingTextIsGoneAfterASecond()
    {
        var text = sandbox.Spawn(new Moveup()).Owner;
        sandbox.Wait(0.9f);
        // 0.72 after 0.9 s is a rise of 0.8 a second; the tolerance allows for the length of a
        // step.
        Assert.Equal(0.72f, text.Position.Y, 0.03f);
        sandbox.Wait(0.15f);
        Assert.True(text.IsNone());
    }

    [Fact]
    public void ALeaderboardRowGroupsItsDigits()
    {
        var row = Widgets.Detached("Row");
        var item = new LeaderboardItem
        {
            rankTxt = row.AddLabel(""),
            nameTxt = row.AddLabel(""),
            countryTxt = row.AddLabel(""),
            scoreTxt = row.AddLabel(""),
        };
        item.UpdateData("1", "Ada", "NZ", 1234567);
        // The labels come back in the order they were added to the row, so this also checks that
        // each value went to its own label.
        Assert.Equal(["1", "Ada", "NZ", "1,234,567"], row.Owner.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void ATwoKeyMapMakesInnerMapsOnlyWhenIndexed()
    {
        var map = new MultiKeyDictionary<string, int, bool>();
        // Indexing by the first key alone creates the inner map. ContainsKey on the absent juice
        // answers false, so callers may ask about a first key that was never used.
        map["salad"][2] = true;
        Assert.Equal(
            (true, false, false),
            (map.ContainsKey("salad", 2), map.ContainsKey("salad", 3), map.ContainsKey("juice", 2))
        );
    }
}
