/*
 * Turns the state of the mouse into calls on interface listeners. Each Read tells of a drag, then
 * a press, then a release, and last hands the wheel to a scroll view. Press collects the listeners
 * from the element that was hit up to its canvas, Tell calls them, and Release empties the list.
 * One PointerEvent serves all presses, so a listener that keeps it will see it change.
 */
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Turns the free mouse into hovering, presses, drags and scrolling.</summary>
internal sealed class PointerRouter
{
    private readonly PointerEvent pointer = new();
    private readonly List<IPointerListener> listeners = [];
    private bool isDown;

    public bool OwnsPress { get; private set; }

    /// <summary>The control that the current press began on.</summary>
    public Control? Pressed { get; private set; }

    /// <summary>Asked for only by drawing, so a game without a window pays nothing for hovering.</summary>
    public static Control? FindHovered() => Mouse.IsCaptured ? null : GuiQuery.ControlAt(Mouse.Position);

    public void Read()
    {
        // OwnsPress is dropped here and not in Release, so it stays true from the end of a press
        // until the next Read.
        OwnsPress &= isDown;
        pointer.Delta = (Mouse.Position - pointer.Position) / Gui.Scale;
        pointer.Position = Mouse.Position;

        if (isDown && pointer.Delta != Vector2.Zero)
            Tell(static (listener, pointer) => listener.OnPointerDrag(pointer));
        // A press is read after the drag, so the movement that led to it is not told as one, and
        // before the release, so a click shorter than a frame gets both calls.
        if (!Mouse.IsCaptured && Mouse.WasPressed(MouseButton.Left))
            Press();
        if (isDown && !Mouse.IsHeld(MouseButton.Left))
            Release();
        if (!Mouse.IsCaptured && Mouse.Wheel != 0)
            HitTest.At(pointer.Position)?.Owner.GetInParents<ScrollView>()?.TurnWheel(Mouse.Wheel, pointer);
    }

    private void Press()
    {
        if (isDown)
            Release();

        var hit = HitTest.At(pointer.Position);
        Pressed = hit?.Owner.GetInParents<Control>();
        // This comes before the test for a hit, so a press on empty space takes the focus away
        // too.
        if (Engine.Current.Gui.Focus is { TakesKeys: true } field && field != Pressed)
            field.Unfocus();
        if (hit is null)
            return;

        // Only the innermost control answers, but every other listener on the way up hears the press too.
        for (var node = hit.Owner; node is not null; node = node.Parent)
        {
            listeners.AddRange(
                node.GetAll<IPointerListener>().Where(found => found is not Control || found == Pressed)
            );
            if (node.Get<Canvas>() is not null)
                break;
        }
        isDown = OwnsPress = true;
        pointer.PressPosition = pointer.Position;
        pointer.IsScrolling = false;
        Tell(static (listener, pointer) => listener.OnPointerDown(pointer));
    }

    private void Release()
    {
        Tell(static (listener, pointer) => listener.OnPointerUp(pointer));
        listeners.Clear();
        isDown = false;
        Pressed = null;
    }

    private void Tell(Action<IPointerListener, PointerEvent> call)
    {
        foreach (var listener in listeners)
        {
            // An earlier call may have destroyed this listener, so each is checked just before its
            // turn.
            if (listener is Component component && component.Exists())
                call(listener, pointer);
        }
    }
}
