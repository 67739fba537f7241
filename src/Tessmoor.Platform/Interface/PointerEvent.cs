namespace Tessmoor.Platform.Interface;

/// <summary>The state of one press of the pointer, from down to up.</summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is, in pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began, in pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last frame, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>A scroll view has taken this press as a drag, so it is no click.</summary>
    public bool IsScrolling { get; internal set; }
}

/// <summary>Hears of presses on its element and on that element's descendants.</summary>
public interface IPointerListener
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerDrag(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }
}
