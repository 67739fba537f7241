using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Services;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

// Reading the screen, and working its controls with keys and the pointer.
public sealed partial class Pilot
{
    private const float LongestAd = 30;

    private long framesOfAds;

    /// <summary>Whether ads and the consent notice are sat through and closed as soon as they appear.</summary>
    public bool ClosesAds { get; set; } = true;

    /// <summary>Whether level-up, reward, summary and raid panels are closed when they stand in the way of a press.</summary>
    public bool ClosesPopups { get; set; } = true;

    /// <summary>How many ads and notices have been sat through.</summary>
    public int AdsWatched { get; private set; }

    /// <summary>Every text on the screen, without markup.</summary>
    public List<string> Texts => GuiQuery.VisibleTexts();

    /// <summary>Whether some text on the screen contains this one now.</summary>
    public bool Sees(string text) => Texts.Exists(shown => shown.Contains(text));

    /// <summary>Waits until this is part of some text on the screen.</summary>
    public void Expect(string text, float seconds = Patience) =>
        WaitUntil($"the text \"{text}\"", () => Sees(text), seconds);

    public bool CanPress(Control? control) => control.Exists() && GuiQuery.CanBePressed(control);

    public bool CanPress(string captionOrName) => CanPress(GuiQuery.Find<Control>(captionOrName));

    /// <summary>Taps a key. Any key but Esc first closes the pop-ups that would swallow it.</summary>
    public void Press(Key key)
    {
        if (key != Key.Escape)
            ClosePopups();
        LetDueAdPass();
        Input.KeyDown(key);
        Step();
        Input.KeyUp(key);
        Step();
    }

    /// <summary>Clicks the control with this caption or object name, once it can be reached; scrolls to it if need be.</summary>
    public void Press(string captionOrName) =>
        Press($"\"{captionOrName}\"", () => GuiQuery.Find<Control>(captionOrName));

    /// <inheritdoc cref="Press(string)"/>
    public void Press(Control control) => Press($"'{control.Owner}'", () => control);

    /// <summary>Clicks a pixel with the free cursor.</summary>
    public void ClickAt(Vector2 pixel) =>
        WithFreeCursor(() =>
        {
            Input.MoveTo(pixel);
            ClickButton(MouseButton.Left);
        });

    /// <summary>Clicks the pixel that shows a point of the world, as at a till.</summary>
    public void ClickOn(Vector3 point)
    {
        ClosePopups();
        var pixel = Camera.Shown!.ToScreen(point);
        if (pixel.Z <= 0 || pixel.X < 0 || pixel.Y < 0 || pixel.X >= Screen.Width || pixel.Y >= Screen.Height)
            throw Failure($"{Describe(point)} is not in the picture.");
        ClickAt(new Vector2(pixel.X, pixel.Y));
    }

    /// <summary>Drags the free cursor from one pixel to another with the button held.</summary>
    public void Drag(Vector2 from, Vector2 to) =>
        WithFreeCursor(() =>
        {
            const int frames = 8;
            Input.MoveTo(from);
            Input.ButtonDown(MouseButton.Left);
            for (var frame = 0; frame <= frames; frame++)
            {
                Step();
                Input.MoveTo(Vector2.Lerp(from, to, MathF.Min(1, (frame + 1f) / frames)));
            }
            Input.ButtonUp(MouseButton.Left);
            Step(2);
        });

    /// <summary>Turns the wheel by notches, positive away from the player, over a pixel if one is given.</summary>
    public void Scroll(float notches, Vector2? over = null)
    {
        if (over is { } pixel)
            Input.MoveTo(pixel);
        Input.TurnWheel(notches);
        Step(2);
    }

    /// <summary>Types into the text field that has the focus.</summary>
    public void Type(string text)
    {
        WaitUntil("a text field to have the focus", () => Gui.IsTyping);
        Input.Type(text);
        Step(2);
    }

    public void Hold(Key key, float seconds)
    {
        for (var held = 0f; held < seconds - FrameSeconds / 2; held += FrameSeconds)
        {
            SetHeld(key, true);
            Step();
        }
        Input.KeyUp(key);
        Step();
    }

    /// <summary>Closes panel after panel with Esc, until the mouse turns the view again.</summary>
    public void CloseAllPanels() =>
        ClosePanelsUntil(
            "the panels to close and the mouse to turn the view",
            () => Mouse.IsCaptured && !Gui.WantsCursor
        );

    /// <summary>Closes the level-up, reward, summary and raid panels, declining what they offer.</summary>
    public void ClosePopups()
    {
        if (ClosesPopups && !Engine.IsHeld)
            ClosePanelsUntil("a pop-up to close", () => !Popups().Any());
    }

    /// <summary>Waits out the ad or notice that is up, and closes it.</summary>
    public void SitThroughAd()
    {
        var (firstFrame, closesAds) = (Time.FrameCount, ClosesAds);
        ClosesAds = false;
        ClosePanelsUntil("an ad to close", () => !Engine.IsHeld && !Input.IsBlocked, LongestAd);
        ClosesAds = closesAds;
        framesOfAds += Time.FrameCount - firstFrame;
        AdsWatched++;
    }

    private static IEnumerable<WorldObject> OpenPanels() => GuiQuery.Shown<FreesCursor>().Select(panel => panel.Owner);

    /// <summary>The panels that open by themselves in the middle of play.</summary>
    private static IEnumerable<WorldObject> Popups()
    {
        if (!UIController.IsPresent)
            return [];
        var (ui, levelUp) = (UIController.instance, LevelUpUiManager.instance);
        List<WorldObject> panels = [levelUp.levelUpPanel, ui.inGameRewardPanel, ui.summaryPanel];
        if (TheifManager.instance.theifPaused)
            panels.Add(World.Find<RaidScreen>()!.introPanel);
        return panels.Where(panel => panel.IsShown);
    }

    private static Control? CloseButton() =>
        GuiQuery
            .Shown<Hotkey>()
            .Where(hotkey => hotkey.Keys.Contains(Key.Escape) && hotkey.Owner.GetInParents<FreesCursor>() is not null)
            .Select(hotkey => hotkey.Owner.Get<Control>())
            .LastOrDefault(control => control is not null && GuiQuery.CanBePressed(control));

    private void ScrollTowards(Control control)
    {
        if (control.Owner.GetInParents<ScrollView>() is not { } list)
            return;
        var window = GuiQuery.VisibleRect(list.Element);
        var offset = control.Element.ScreenCenter - window.Center;
        if (!window.IsEmpty && !window.Contains(control.Element.ScreenCenter))
            Scroll(-MathF.Sign(list.IsHorizontal ? offset.X : offset.Y), window.Center);
    }

    private void ClosePanelsUntil(string reason, Func<bool> isDone, float seconds = 2 * Patience) =>
        WaitUntil(
            reason,
            () =>
            {
                if (!isDone() && !Input.IsBlocked && CloseButton() is not null)
                    Press(Key.Escape);
                return isDone();
            },
            seconds
        );

    private void Press(string name, Func<Control?> find)
    {
        bool IsReady()
        {
            var control = find();
            if (CanPress(control))
                return !Input.IsBlocked;
            if (control is not { Owner.IsShown: true })
                return false;
            if (Popups().Any(popup => !control.Owner.IsWithin(popup)))
                ClosePopups();
            ScrollTowards(control);
            return false;
        }

        if (!TryWaitUntil(IsReady, 2 * Patience))
            throw Failure($"Cannot press {name}: {WhyNot(find())}.");
        WithFreeCursor(() =>
        {
            // Freeing the cursor took a frame, in which the control may have moved or been covered.
            WaitUntil($"{name} to stay within reach", IsReady);
            GuiQuery.TryFindPixel(find()!, out var pixel);
            Input.MoveTo(pixel);
            ClickButton(MouseButton.Left);
        });
    }

    private static string WhyNot(Control? control) =>
        control switch
        {
            not { Owner.IsShown: true } => "no such control is shown",
            not { Interactable: true, Enabled: true } => "it is switched off",
            _ when Gui.ElementAt(control.Element.ScreenCenter) is { } cover => $"'{cover.Owner}' lies in its place",
            _ => "it is off the screen",
        };

    private void WithFreeCursor(Action act)
    {
        var wasCaptured = Mouse.IsCaptured;
        WaitUntil(
            "the cursor to come free",
            () =>
            {
                if (Mouse.IsCaptured)
                    SetHeld(Key.LeftControl, true);
                return !Mouse.IsCaptured;
            }
        );
        try
        {
            act();
        }
        finally
        {
            // Let go even when the act fails, or the cursor would stay free for whatever comes next.
            if (wasCaptured)
            {
                Input.KeyUp(Key.LeftControl);
                Step();
            }
        }
    }

    private void ClickButton(MouseButton button)
    {
        LetDueAdPass();
        Input.ButtonDown(button);
        Input.ButtonUp(button);
        Step(2);
    }

    /// <summary>
    /// Holds a press back while the warning counts the last second before an ad, as the ad would swallow it, and a
    /// player who reads the warning waits for the ad.
    /// </summary>
    private void LetDueAdPass()
    {
        if (!ClosesAds || !UIController.IsPresent)
            return;
        var warning = UIController.instance.adsTimerDisplay;
        if (!warning.Owner.IsShown || !warning.Text.Contains(" 1 Second", StringComparison.Ordinal))
            return;
        var watched = AdsWatched;
        TryWaitUntil(() => AdsWatched > watched, 2);
    }

    /// <summary>Asked every frame, since an ad lets go of all keys.</summary>
    private void SetHeld(Key key, bool isHeld)
    {
        if (isHeld && !Keyboard.IsHeld(key))
            Input.KeyDown(key);
        else if (!isHeld && Keyboard.IsHeld(key))
            Input.KeyUp(key);
    }
}
