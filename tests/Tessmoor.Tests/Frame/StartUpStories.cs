/*
 * Follows the game from its first launch through menu, loading, pause and home to a second start.
 * A Pilot presses the controls and reads the screen: Launch stops short of the menu, while Play
 * goes on until the game can be played. Each story starts from nothing, from a PreparedSave or
 * from records written by hand, then compares what is shown with the profile, the preferences and
 * the live controllers. Restarts and the way home show what was kept and what must not happen
 * twice.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Controls;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Frame;

public sealed class StartUpStories
{
    /// <summary>
    /// Both kinds of memory count: 8192 MB of system memory with only 512 MB of graphics memory
    /// still gets Low, while 4000 MB with 4096 MB gets High.
    /// </summary>
    [Theory]
    [InlineData(1500, 4096, "Low", 45)]
    [InlineData(3000, 4096, "Medium", 55)]
    [InlineData(4000, 4096, "High", 60)]
    [InlineData(8192, 512, "Low", 45)]
    public void TheFirstStartRecommendsAQualityAndTheSecondDoesNot(
        int memory,
        int graphicsMemory,
        string advice,
        float fieldOfView
    )
    {
        using var pilot = Pilot.Launch(adjust: setup =>
            setup with
            {
                SystemMemoryMb = memory,
                GraphicsMemoryMb = graphicsMemory,
            }
        );
        pilot.OpenMenu();
        pilot.Shows("10000$", $"We recommend the {advice} quality settings for your device");
        Assert.False(GameManager.instance.languageScreen.noInternetPanel.IsShown);

        // The second start reads what the first one left behind. The advice must be gone, but the
        // quality it named must still set the camera, so the field of view is read only after play
        // begins.
        pilot.Restart(play: false);
        pilot.OpenMenu();
        Assert.False(pilot.Sees("We recommend"));
        pilot.StartGame();
        Assert.Equal(fieldOfView, GameController.instance.gameMainCamera.FieldOfView);
    }

    [Fact]
    public void TheQualityChosenAtTheFirstStartAndLaterInTheSettingsSetsTheCamera()
    {
        using var pilot = Pilot.Launch(adjust: setup => setup with { SystemMemoryMb = 3000 });
        pilot.OpenMenu();
        pilot.Shows("We recommend the Medium quality settings for your device");
        // Toggles count from 0 and quality levels from 1, so toggle 2 chooses level 3. The advice
        // was Medium, so the result can't come from the recommendation.
        pilot.Press(MainMenu.instance.qltyToggles[2]);
        pilot.Press("Continue");
        Assert.Equal((3, 3), (Profile.selectedQualitySettings, Quality.Level));
        Assert.Contains("PlyrQlty_3", Events);

        pilot.StartGame();
        // The same camera object is read before and after the change in the settings, which proves
        // that the new quality reaches a camera already in use and doesn't wait for a restart.
        var camera = GameController.instance.gameMainCamera;
        Assert.Equal((60, 300), (camera.FieldOfView, camera.FarClip));
        pilot.Press(Key.Escape);
        pilot.Press("Settings");
        var quality = GameManager.instance.settingsScreen.avlQualityStngs;
        pilot.Press(quality);
        // The first entry of the opened list stands for level 1, which brings the field of view
        // from 60 down to 45 and the far clip from 300 down to 60.
        pilot.Press(quality.List.Child(0).Require<Button>());
        Assert.Equal(
            (1, 1, 45, 60),
            (Profile.selectedQualitySettings, Quality.Level, camera.FieldOfView, camera.FarClip)
        );
        Assert.Contains("PlyrQlty_1", Events);
    }

    /// <summary>
    /// Each row holds values that are out of range, of the wrong type or merely unusual.
    /// Sensitivity ends between 1 and 20: 1e9 becomes 20, -50 and 0 become 1, and 12.5 stays as it
    /// is. No row fixes the outcome for sound and music; there the test only asks that the screen
    /// and the controller agree.
    /// </summary>
    [Theory]
    [InlineData("1e9", "2", "-1", 7, 9, 20f)]
    [InlineData("-50", "1", "0", -3, -1, 1f)]
    [InlineData("0", "one", "1", 2, 1, 1f)]
    [InlineData("12.5", "0", "7", 3, 2, 12.5f)]
    public void TheSettingsShowWhatTheGameDoesWhateverTheFilesHeld(
        string sensitivity,
        string sound,
        string music,
        int quality,
        int language,
        float lookSpeed
    )
    {
        using var pilot = Pilot.Play(
            new PreparedSave()
                .WithPreference("Sensitivity", sensitivity)
                .WithPreference(SoundController.SoundKey, sound)
                .WithPreference(SoundController.MusicKey, music)
                .With(save =>
                    (save.Profile.selectedQualitySettings, save.Profile.selectedLanguage) = (quality, language)
                )
                .Write
        );
        var settings = GameManager.instance.settingsScreen;

        // The slider and the touchpad are checked apart, since a value limited only by the slider
        // would leave the player turning at another speed than the one shown.
        Assert.Equal(lookSpeed, settings.sensitivitySlider.Value);
        Assert.Equal(lookSpeed, Controlsmanager.instance.touchpad.Sensitivity);
        Assert.Equal(settings.soundBtnSprites[SoundController.instance.isSoundOn ? 1 : 0], settings.soundBtn.Sprite);
        Assert.Equal(settings.musicBtnSprites[SoundController.instance.isMusicOn ? 1 : 0], settings.musicBtn.Sprite);
        // Stored qualities such as 7 and -3 must end within 1 to 3. The profile has to hold the
        // corrected level as well, and the dropdown shows it one lower because its entries count
        // from 0.
        Assert.InRange(Quality.Level, 1, 3);
        Assert.Equal(
            (Quality.Level, Quality.Level - 1),
            (Profile.selectedQualitySettings, settings.avlQualityStngs.Value)
        );
        Assert.Equal(Profile.selectedLanguage, settings.availableLanguages.Value);
        // A language index outside the list falls back to 0, so -1 always gives the first
        // language. The bound comes from the dropdown itself, so the test holds however many
        // languages there are.
        Assert.Equal(
            settings.availableLanguages.Options.Count > language && language >= 0 ? language : 0,
            LocalizationManager.instance.curSelectedLanguage
        );
    }

    [Fact]
    public void TheSettingsSwitchTheMusicAndSetHowFastThePlayerLooksRound()
    {
        using var pilot = Pilot.Play();
        var settings = GameManager.instance.settingsScreen;
        var music = SoundController.instance.bgMusicPlayer;
        // Music doesn't have to start with play, so the test waits up to 30 for it. Otherwise the
        // later check for silence could pass without the button doing anything.
        pilot.WaitUntil("the music of the place", () => music.IsPlaying, 30);
        pilot.Press(Key.Escape);
        pilot.Press("Settings");
        pilot.Press(settings.musicBtn.Owner.GetInParents<Button>()!);
        // The fallback of 1 differs from the expected 0, so a preference that was never written
        // fails here.
        Assert.Equal(
            (false, false, 0),
            (SoundController.instance.isMusicOn, music.IsPlaying, Preferences.GetInt("Music", 1))
        );

        var bar = settings.sensitivitySlider.Element.ScreenRect;
        // Drags from the left end to three quarters of the bar. On a scale from 1 to 20 that is 1
        // + 0.75 * 19 = 15.25, and the range 14 to 16.5 leaves room for the handle. The fallback
        // of 8 lies outside it, so an unsaved value is caught.
        pilot.Drag(new Vector2(bar.X + 1, bar.Center.Y), new Vector2(bar.X + bar.Width * 0.75f, bar.Center.Y));
        var chosen = Preferences.GetFloat("Sensitivity", 8);
        Assert.InRange(chosen, 14, 16.5f);
        Assert.Equal(chosen, Controlsmanager.instance.touchpad.Sensitivity);

        // A second press on the same button must bring the same player back to life.
        pilot.Press(settings.musicBtn.Owner.GetInParents<Button>()!);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void PlayLoadsTheWorldInOrderAndPaysTheGift()
    {
        using var pilot = Pilot.Launch();
        pilot.OpenMenu();
        pilot.Press("Continue");
        pilot.Wait(1.5f);
        // Some messages last a single frame, so the screen is read after every one.
        List<string> messages = [];
        // The listener is added before the button is pressed, so the first message can't be
        // missed. The pattern also skips frames in which the loading text doesn't exist or is
        // hidden.
        pilot.Stepped += () =>
        {
            if (GameManager.instance.loadingScreen.loadingIns is { Owner.IsShown: true } message)
                messages.Add(message.Text);
        };
        pilot.Press(MainMenu.instance.playButton.GetInChildren<Button>()!);
        pilot.WaitUntil("play to begin", () => pilot.IsPlaying, 30);

        // Distinct keeps the first occurrence of each text in the order seen, so a message that
        // lasts many frames counts once and the order of loading is still checked.
        Assert.Equal(
            [
                "Please Wait...",
                "Loading Game Data",
                "Loading Purchased Items Data",
                "Loading WareHouse Data",
                "Loading Van Data",
                "Loading Order Data",
                "Loading Storage Data",
                "Loading Employees Data",
                "Setting Up Game",
                "Finalizing Data",
                "Loading Farm Data",
                "Loading Shop Data",
            ],
            messages.Distinct()
        );
        // The menu showed 10000 before play, and the gift of 5500 makes it 15500.
        pilot.Shows("+$5500", "$15500", "100", "LEVEL 1", "0/400", "Tuesday", "12:00 AM");
    }

    [Fact]
    public void PauseStopsTheClockAndGoingHomeSavesWithoutASecondGift()
    {
        using var pilot = Pilot.Play();
        pilot.Press(Key.Escape);
        // Read after Escape, so it is the time at which the clock should stand still while the
        // settings are used and two more seconds pass.
        var stoppedAt = Day.currentTime;
        pilot.Press("Settings");
        pilot.Press(GameManager.instance.settingsScreen.soundBtn.Owner.GetInParents<Button>()!);
        pilot.Press(Key.Escape);
        pilot.Wait(2);
        Assert.Equal((stoppedAt, false), (Day.currentTime, SoundController.instance.isSoundOn));

        pilot.Press("Home");
        pilot.Expect("Saving Progress...");
        pilot.OpenMenu();
        // The gift is already part of the saved 15500. Were it paid again on the next start, the
        // last check of this story would find 21000.
        pilot.Shows("15500$");

        pilot.StartGame();
        // The clock ran on behind the notice until the scene was left, and that last moment was kept.
        Assert.InRange(Day.currentTime - stoppedAt, 2.4f, 4);
        pilot.Wait(1.5f);
        pilot.Shows("$15500");
    }

    [Fact]
    public void TheMenuPaysFreeCashForAnAd()
    {
        using var pilot = Pilot.Launch(new PreparedSave().Write);
        pilot.OpenMenu();
        pilot.Press(MainMenu.instance.rvButton.GetInChildren<Button>()!);
        pilot.Shows("15540", "Reward Granted");
    }

    [Fact]
    public void AnOlderProfileIsRefundedOnceAndAskedForItsLanguage()
    {
        // The records are written before the game starts, so loading meets them as it would meet
        // files already on the disk.
        using var pilot = Pilot.Launch(WriteOlderVersion);
        pilot.OpenMenu();
        var languages = GameManager.instance.languageScreen;
        pilot.WaitUntil("the language panel", () => languages.selectLanguagePanel.IsShown);
        // Child 1 is the second language, which differs from the default of 0, so the check below
        // proves that the choice was taken over.
        pilot.Press(languages.languageBtnCntnr.Owner.Child(1).Require<Button>());
        pilot.Press("Continue");
        Assert.Equal((1, 1), (Profile.selectedLanguage, LocalizationManager.instance.curSelectedLanguage));
        pilot.StartGame();

        // Half of a tomato box and a cucumber box, and a loading helper's whole wage.
        pilot.Shows("$122 REFUNDED");
        pilot.Press(Key.Escape);
        // 2000 from the old profile, 122 refunded and the gift of 5500 make 7622.
        pilot.Shows("$7622");
        // The old profile held level 9 and 9000 points; both start over while the cash is kept.
        Assert.Equal((1, 0), (Profile.playerLevel, Profile.playerXP));

        // A second start must neither refund nor pay the gift again, so the cash stays at 7622.
        pilot.Restart();
        Assert.False(pilot.Sees("REFUNDED"));
        Assert.Equal(7622, Profile.playerCash);
    }

    private static void WriteOlderVersion(string directory)
    {
        // Encodes a record under the file name made from its key. An object parameter lets one
        // helper write all three kinds of record.
        void Write(string key, object record) =>
            File.WriteAllBytes(Path.Combine(directory, $"files{key}.meta"), RecordCodec.Encode(record));

        // A reward state of 0 leaves the gift still to be paid, and the unset localization flag
        // brings up the language panel. The quality panel is marked as displayed.
        Write(
            PlayerData.SaveKey,
            new PlayerData
            {
                playerRewardGivenState = 0,
                initialLocalizationSet = false,
                qualityPnlDisplayed = true,
                playerCash = 2000,
                playerLevel = 9,
                playerXP = 9000,
            }
        );
        // The entry without an id and the one with id 1 are the two boxes of the refund. Id 77,
        // here and among the employees, adds nothing to the 122 and must not stop the loading.
        Write(
            PurchasedItemsData.SaveKey,
            new PurchasedItemsData { savedItems = [new(), new() { itemId = 1 }, new() { itemId = 77 }] }
        );
        Write(
            "EmployeesData",
            new EmplayeesSaveData { savedEmployees = [new() { employeeId = 0 }, new() { employeeId = 77 }] }
        );
    }
}
