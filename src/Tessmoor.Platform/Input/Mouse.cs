namespace Tessmoor.Platform.Input;

/// <summary>The mouse in this frame.</summary>
public static class Mouse
{
    /// <summary>The free cursor, in drawn pixels from the top left.</summary>
    public static Vector2 Position => Engine.Current.Input.Position;

    /// <summary>Pixels to the right and down while captured; otherwise zero.</summary>
    public static Vector2 Movement => Engine.Current.Input.Movement;

    /// <summary>Notches turned away from the player.</summary>
    public static float Wheel => Engine.Current.Input.Wheel;

    /// <summary>Set by the game; the host then hides the cursor and reports movement in place of positions.</summary>
    public static bool IsCaptured
    {
        get => Engine.Current.Input.IsCaptured;
        set => Engine.Current.Input.IsCaptured = value;
    }

    public static bool IsHeld(MouseButton button) => Engine.Current.Input.Buttons.Held.Contains(button);

    public static bool WasPressed(MouseButton button) => Engine.Current.Input.Buttons.Pressed.Contains(button);

    public static bool WasReleased(MouseButton button) => Engine.Current.Input.Buttons.Released.Contains(button);
}
