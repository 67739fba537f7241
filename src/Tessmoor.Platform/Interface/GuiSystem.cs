using Tessmoor.Platform.Input;

namespace Tessmoor.Platform.Interface;

/// <summary>The engine's interface part: knows what is shown, routes input to it and runs its layouts.</summary>
internal sealed class GuiSystem
{
    private readonly List<Canvas> screens = [];

    public List<Canvas> WorldCanvases { get; } = [];
    public List<IArranger> Arrangers { get; } = [];
    public List<Hotkey> Hotkeys { get; } = [];
    public List<FreesCursor> CursorPanels { get; } = [];
    public PointerRouter Pointer { get; } = new();
    public TextField? Focus { get; set; }

    /// <summary>The shown screen canvases, bottom first.</summary>
    public List<Canvas> Screens
    {
        get
        {
            // An insertion sort: stable, and a single pass when no order has changed.
            for (var sorted = 1; sorted < screens.Count; sorted++)
            for (var i = sorted; i > 0 && screens[i - 1].Order > screens[i].Order; i--)
                (screens[i - 1], screens[i]) = (screens[i], screens[i - 1]);
            return screens;
        }
    }

    public bool WantsCursor
    {
        get
        {
            foreach (var panel in CursorPanels)
            {
                if (panel.Owner.GetInParents<Canvas>() is not { Enabled: false })
                    return true;
            }
            return false;
        }
    }

    public void Add(Canvas canvas) => (canvas.InWorld ? WorldCanvases : screens).Add(canvas);

    public void Remove(Canvas canvas) => (canvas.InWorld ? WorldCanvases : screens).Remove(canvas);

    /// <summary>Hands this frame's pointer and keys to the controls.</summary>
    public void ReadInput()
    {
        // A frame's keys go where they would have gone before its click changed the screen: the click that closes an
        // ad does not hand the field under it what was typed while the ad covered it.
        var covered = Focus is { TakesKeys: false } field ? field : null;
        Pointer.Read();
        if (Focus is { TakesKeys: true } typist && typist != covered)
            typist.ReadKeys();
        else
            PressHotkey();
    }

    public void LayOut()
    {
        foreach (var arranger in Arrangers)
            arranger.Arrange();
        ShowBadges();
    }

    /// <summary>Of the buttons that share a key, only the one that the key would press shows it.</summary>
    private void ShowBadges()
    {
        foreach (var hotkey in Hotkeys)
        {
            if (hotkey is { Badge: { } badge, Keys.Count: > 0 })
                badge.SetActive(Answering(hotkey.Keys[0]) is not { } other || other == hotkey);
        }
    }

    /// <summary>The button that the key would press, as <see cref="PressHotkey"/> picks it.</summary>
    private Hotkey? Answering(Key key)
    {
        // A key of one button only is its own, pressable or not; only a shared one asks what can be reached.
        Hotkey? only = null;
        foreach (var hotkey in Hotkeys)
        {
            if (!hotkey.Takes(key))
                continue;
            if (only is not null)
                return LastPressable(key);
            only = hotkey;
        }
        return only;
    }

    private Hotkey? LastPressable(Key key)
    {
        for (var i = Hotkeys.Count - 1; i >= 0; i--)
        {
            if (Hotkeys[i].Takes(key) && Hotkeys[i].CanBePressed)
                return Hotkeys[i];
        }
        return null;
    }

    /// <summary>One button a frame, so that a key never closes a panel and then presses what lay under it.</summary>
    private void PressHotkey()
    {
        // Of several free buttons on one key, the one shown last answers.
        for (var i = Hotkeys.Count - 1; i >= 0; i--)
        {
            if (Hotkeys[i].TryPress())
                return;
        }
    }
}
