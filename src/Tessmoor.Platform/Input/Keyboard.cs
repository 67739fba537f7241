namespace Tessmoor.Platform.Input;

/// <summary>The keyboard in this frame. A very short tap is pressed and released in one frame, and never held.</summary>
public static class Keyboard
{
    /// <summary>The characters typed, as the player's layout gives them. They follow this frame's key press.</summary>
    public static string Typed => Engine.Current.Input.Typed;

    public static bool IsHeld(Key key) => Engine.Current.Input.Keys.Held.Contains(key);

    public static bool WasPressed(Key key) => Engine.Current.Input.Keys.Pressed.Contains(key);

    /// <summary>Also true at the system's repeat rate while the key is held, for editing text.</summary>
    public static bool WasPressedOrRepeated(Key key) => WasPressed(key) || Engine.Current.Input.RepeatedKey == key;

    public static bool WasReleased(Key key) => Engine.Current.Input.Keys.Released.Contains(key);
}
