using Tessmoor.Platform.Input;

namespace Tessmoor.Desktop;

/// <summary>
/// Hands the window's key events to the engine. As the window loses the focus, the system lets go of every key that
/// is down, as though the player had; a key still down when the focus comes back then returns with its next repeat,
/// reported as a fresh press. That press is passed on as the key still being down, so that it presses no button again
/// and a field that opened while the key was held types none of its repeats.
/// </summary>
public sealed class KeyEvents(InputQueue input)
{
    private readonly HashSet<Key> letGo = [];

    /// <param name="bySystem">The system let go of the key with the focus; the player may still hold it.</param>
    public void Up(Key key, bool bySystem)
    {
        if (bySystem)
            letGo.Add(key);
        else
            letGo.Remove(key);
        input.KeyUp(key);
    }

    public void Down(Key key, bool isRepeat)
    {
        // Only the key that repeats comes back, with the first key event after the focus; a later press is the player's.
        var isStillDown = !isRepeat && letGo.Contains(key);
        letGo.Clear();
        if (isStillDown)
            input.KeyStillDown(key);
        else
            input.KeyDown(key, isRepeat);
    }
}
