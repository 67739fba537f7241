/*
 * Passes window system events to the engine and applies the game's cursor and text wishes to the
 * window. Pump drains the waiting events through Handle, which updates input, pause state and the
 * flags that the owner reads. FollowGame works the other way and calls the window system only when
 * a wish has changed. The two share isCaptured, which decides whether mouse motion is read as
 * relative steps or as a position.
 */
using SDL;
using Tessmoor.Platform;
using Tessmoor.Platform.Input;
using static SDL.SDL3;

namespace Tessmoor.Desktop;

/// <summary>Carries what happens to the window into the engine, and the engine's wish for the cursor back out.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, Engine engine)
{
    private readonly KeyEvents keys = new(engine.Input);
    private bool isCaptured;
    private bool takesText;

    public bool WasClosed { get; private set; }
    public bool IsMinimised { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Comes after the queue is empty, so a burst of resize events leads to one report.
        window.ReportSize();
    }

    public void FollowGame(bool isTyping)
    {
        // Capture needs focus as well as the game's wish, so the mouse is let go when the player
        // switches away and taken again on return.
        bool captures = Mouse.IsCaptured && engine.Input.HasFocus;
        if (captures != isCaptured)
            SDL_SetWindowRelativeMouseMode(window.Handle, isCaptured = captures);

        // While text is taken, an input method may keep keys for itself, so it is taken only for a text field.
        if (isTyping == takesText)
            return;
        takesText = isTyping;
        _ = isTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    /// <summary>
    /// Gives null for other buttons, whose events then match no case in Handle and are dropped.
    /// </summary>
    private static MouseButton? ButtonOf(SDL_MouseButtonEvent click) =>
        click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    private void Handle(SDL_Event e)
    {
        var input = engine.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                WasClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // The flag and the engine's pause are set in one step so that they agree.
                engine.SetPaused(IsMinimised = true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                engine.SetPaused(IsMinimised = false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                keys.Down((Key)e.key.scancode, e.key.repeat);
                break;
            // The system's own releases, as the focus goes, come from no keyboard of the player's: from number 0.
            case SDL_EventType.SDL_EVENT_KEY_UP:
                keys.Up((Key)e.key.scancode, bySystem: e.key.which == 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            // Must stand before the plain motion case, which would otherwise take these events
            // too. A captured mouse has no useful position, only steps.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when isCaptured:
                input.MoveBy(new Vector2(e.motion.xrel, e.motion.yrel));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveCursor(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button:
                // Moves the cursor to the click first, so the press lands where it was made even
                // if no motion event came before it.
                if (!isCaptured)
                    MoveCursor(e.button.x, e.button.y);
                input.ButtonDown(button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button:
                input.ButtonUp(button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
        }
    }

    /// <summary>
    /// Events come in window units, but the engine is given pixels: at a density of 2, the point
    /// (100, 50) becomes (200, 100).
    /// </summary>
    private void MoveCursor(float x, float y) =>
        engine.Input.MoveTo(new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle));
}
