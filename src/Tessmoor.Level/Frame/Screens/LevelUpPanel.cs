/*
 * Builds the level-up dialog and its confetti, and returns a LevelUpUiManager that holds the parts
 * to fill in, show or hide. The buttons call back into the manager through its static instance,
 * looked up on the click. Advert playback is handed over as a delegate, so the manager gets it
 * from here.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>The panel that greets a new level, and the confetti that all celebrations share.</summary>
internal static class LevelUpPanel
{
    private static LevelUpUiManager Manager => LevelUpUiManager.Instance;

    /// <summary>Two bursts, each with another under it, low to the left and right of the player's view.</summary>
    private static WorldObject AddConfetti(WorldObject view)
    {
        var holder = view.AddChild("Confetti", new Vector3(0, -1.2f, 3));
        foreach (var side in (int[])[-1, 1])
        {
            // Side mirrors the pair: -1 puts a burst at x -1.6, and its child, placed relative to
            // it, at -2.5; side 1 gives 1.6 and 2.5.
            var burst = holder.AddChild("Burst", new Vector3(side * 1.6f, 0, 0));
            burst.Add(Effects.Confetti());
            burst.AddChild("Burst", new Vector3(side * 0.9f, 0.6f, 0.3f)).Add(Effects.Confetti());
        }
        // The four effects hang below this holder, so one object stands for the whole confetti.
        return holder;
    }

    public static LevelUpUiManager Build(GameScreens screens, WorldObject view)
    {
        var (panel, body, _) = Celebration.Add(screens.Dialogs, "Level up", Icons.Star, width: 420);
        body.AddText("You have reached", TextStyle.Strong.In(Theme.MutedInk));
        var level = body.AddLabel("", TextStyle.Huge).Tall(46);

        var rewards = body.AddRow(116, spacing: 12);
        var cash = rewards.AddFigure(Icons.Cash, "Cash", Theme.Good);
        var blitz = rewards.AddFigure(Icons.Blitz, "Blitz", Theme.Info);

        var doubling = body.AddButton("Double it", () => Manager.OnDoubleLevelUpReward(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .Tall(54);
        // The paid and failed callbacks are passed on as method groups, so they need not share a
        // delegate type with the ads call.
        return new LevelUpUiManager
        {
            levelUpPanel = panel,
            noThankxButton = body.AddLateRefusal(() => Manager.HideLevelUpPanel()),
            doubleRewardButton = doubling,
            currentLevelupText = level,
            CashRewardText = cash,
            BlitzRewardText = blitz,
            levelUpVFX = AddConfetti(view),
            showRewardedAd = (paid, failed) =>
                AdsMediationManager.instance.ShowRewardedVideo(paid.Invoke, failed.Invoke),
        };
    }
}
