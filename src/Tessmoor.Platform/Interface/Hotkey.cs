using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Lets keys press the control on the same object, but only while a click could reach it.</summary>
public sealed class Hotkey(params Key[] keys) : Component
{
    /// <summary>A further way of pressing, such as a mouse button or a turn of the wheel.</summary>
    public Func<bool>? Gesture { get; init; }

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>The picture of its first key, shown only while this is the button that the key would press.</summary>
    public WorldObject? Badge { get; init; }

    internal bool Takes(Key key) => Array.IndexOf(keys, key) >= 0;

    internal bool CanBePressed => Owner.Get<Control>() is { } control && GuiQuery.CanBePressed(control);

    protected override void OnShow() => Engine.Current.Gui.Hotkeys.Add(this);

    protected override void OnHide() => Engine.Current.Gui.Hotkeys.Remove(this);

    internal bool TryPress()
    {
        if (!WasUsed() || !CanBePressed)
            return false;
        Owner.Require<Control>().Activate();
        return true;
    }

    private bool WasUsed()
    {
        foreach (var key in keys)
        {
            if (Keyboard.WasPressed(key))
                return true;
        }
        return Gesture?.Invoke() ?? false;
    }
}
