/*
 * Opens the menu and then the game scene and checks the object trees that the managers rely on:
 * which panels lie under which parent, how many children there are and in what order, and which
 * components they carry. The managers reach several of these by child index or by hiding a parent,
 * so an edit to a scene can break them without any compile error. Each test runs on its own pilot
 * and looks at one scene.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Shell.Widgets;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Audio;

namespace Tessmoor.Tests.Frame;

/// <summary>What the managers take for granted of the scenes they are placed in.</summary>
public sealed class SceneShapeTests
{
    [Fact]
    public void TheMenuKeepsItsLastingPanelsUnderTheGameManagerAndHasNoQuitButton()
    {
        using var pilot = Pilot.Launch();
        pilot.OpenMenu();
        var manager = GameManager.instance;
        var (settings, languages) = (manager.settingsScreen, manager.languageScreen);

        // Only what lies under the game manager survives the load of the game scene.
        WorldObject[] lasting =
        [
            manager.loadingScreen.loadingPanel.Owner,
            settings.SettingPanel,
            languages.selectLanguagePanel,
            languages.noInternetPanel,
        ];
        Assert.All(lasting, panel => Assert.True(panel.IsWithin(manager.Owner), panel.Name));
        // The button is reached by position, first child and then its fourth, so inserting a child
        // before either breaks the path.
        Assert.NotNull(languages.selectLanguagePanel.Children[0].Children[3].Get<Button>());
        Assert.Equal((1f, 20f), (settings.sensitivitySlider.Min, settings.sensitivitySlider.Max));
        // The order matters as well as the names, since the comparison is of the whole list.
        Assert.Equal(["Low", "Medium", "High"], settings.avlQualityStngs.Options);
        Assert.NotEmpty(manager.loadingScreen.loadingImages);

        var sound = SoundController.instance;
        SoundSource[] sources = [sound.inGameSoundSource, sound.bgMusicPlayer, sound.interactionSoundPlayer];
        // Effects, music and interaction sounds need separate sources: with a shared one, a change
        // to the one would affect the other.
        Assert.Equal(3, sources.Distinct().Count());
        Assert.True(sound.bgMusicPlayer.Loop);
        Assert.False(pilot.CanPress("Quit"));
    }

    [Fact]
    public void TheGameSceneHoldsWhatItsManagersReachFor()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var ui = UIController.instance;
        // The save is past the tutorial, so the scene is examined in ordinary play.
        var shell = ui.shellScreen;
        // The till hides the counters' parents, so each must hold its counter and nothing else of the display.
        Assert.All(
            [shell.CashText, shell.BlitzText],
            counter =>
                Assert.All(
                    counter.Owner.Parent!.GetAllInChildren<Label>(true),
                    label =>
                        Assert.True(
                            label == counter
                                || label.Owner.IsWithin(counter.Owner)
                                || label == shell.CashTextAnimation
                                || label == shell.BlitzTextAnimation,
                            label.Owner.Name
                        )
                )
        );
        Assert.Equal(3, shell.savingNotificationImgs.Length);
        Assert.True(shell.savingNotificationImg.Owner.ChildCount > 0);
        // The label is fetched from the first child, so that child's place is fixed.
        Assert.NotNull(shell.gameProgressContainer.Child(0).Get<Label>());
        // Hiding the toast hides its text's parent.
        Assert.Equal([shell.instructionsText], shell.instructionsText.Owner.Parent!.GetAllInChildren<Label>(true));

        var banner = ui.shellScreen.questInstructionCntnr.Owner;
        Assert.Same(ui.Owner.Children[0], banner.Parent);
        ui.DisplayQuestInstruction("Stock a shelf", "Open for Business", false, displayOnTop: true, false);
        // On top means third from the end, with two siblings still drawn after it: among 10
        // children the banner takes index 7. The index is read only after the call that moves it.
        Assert.Equal(banner.Parent!.ChildCount - 3, banner.SiblingIndex);

        var confetti = LevelUpUiManager.Instance.levelUpVFX!;
        // Two bursts with one child each; the check below wants a particle effect on all four
        // objects.
        Assert.Equal([1, 1], confetti.Children.Select(burst => burst.ChildCount));
        Assert.All(
            confetti.Children.SelectMany(burst => burst.Children.Prepend(burst)),
            burst => Assert.NotNull(burst.Get<ParticleEffect>())
        );
        Assert.NotNull(LevelManager.Instance.Owner.Get<SoundSource>());
        Assert.NotNull(LevelUpUiManager.Instance.levelUpPanel.GetInChildren<Rotaterays>(includeHidden: true));
        // At least two tabs must exist; more are allowed.
        Assert.True(ManagementTabUIManager.instance.managementTabs.Length >= 2);

        // Objects drop from the delivery spot, up to 1.5 units around it: that ring must be open floor.
        var spot = ItemsSavingManager.instance.itemsSpawnPoint.Position;
        // Finds the floor within 3 units under the spot. Its point is the start of the rays below.
        Assert.True(Rays.Cast(spot, -Vector3.UnitY, out var floor, 3, Layers.HoverMask, hitTriggers: false));
        // Twelve level rays, 30 degrees apart and half a unit above the floor, reach 2 units,
        // which covers the ring of 1.5 with half a unit to spare.
        for (var angle = 0; angle < 360; angle += 30)
        {
            var way = Vector3.Transform(Vector3.UnitX, Rotations.Yaw(angle));
            var hits = Rays.CastAll(floor.Point + Vector3.UnitY * 0.5f, way, 2, Layers.HoverMask, hitTriggers: false);
            Assert.True(hits.Count == 0, $"{hits.FirstOrDefault().Collider?.Owner} stands at {angle} degrees");
        }
    }
}
