/*
 * Moves Content inside a clipped element by an offset that runs from 0 to Range. A drag moves the
 * content at once, while OnFrame plays out the wheel, measures the speed of a held drag or lets
 * momentum run down, and then places the thumb. MoveTo does the moving and clamps to the range.
 * The wheel goes through OnPointerDown and OnPointerUp as well, so a subclass sees it as a press.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>A window onto a larger child, moved by dragging, by the wheel and by its own momentum.</summary>
public class ScrollView : ElementComponent, IPointerListener
{
    private const float DragThreshold = 6;

    private const float WheelEasing = 22;
    private const float Friction = 4;
    private const float RestingSpeed = 5;
    private const float ShortestThumb = 28;

    private bool isHeld;
    private float wheelTravel;
    private Vector2 dragged;
    private PointerEvent? wheelPointer;

    /// <summary>The direct child that moves.</summary>
    public Element Content { get; set; } = null!;

    public bool IsHorizontal { get; set; }

    /// <summary>How far one notch of the wheel moves the content, in canvas units.</summary>
    public float WheelDistance { get; set; } = 110;

    /// <summary>A mark along the far edge that shows the position; hidden while everything fits.</summary>
    public Element? Thumb { get; set; }

    /// <summary>The content's momentum, in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Share(1);
        set => MoveTo(1, value * Range(1));
    }

    private int Axis => IsHorizontal ? 0 : 1;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isHeld = true;
        Velocity = dragged = Vector2.Zero;
    }

    public virtual void OnPointerDrag(PointerEvent pointer)
    {
        var travel = MathF.Abs(pointer.Position[Axis] - pointer.PressPosition[Axis]) / Gui.Scale;
        // Once set, the flag stays for the whole press, even if the pointer comes back within the
        // threshold.
        pointer.IsScrolling |= travel > DragThreshold && Range(Axis) > 0;
        if (!pointer.IsScrolling)
            return;
        MoveTo(Axis, Offset(Axis) - pointer.Delta[Axis]);
        dragged += pointer.Delta;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => isHeld = false;

    /// <summary>The wheel is a short drag, so that a subclass which snaps lets go of the content for it.</summary>
    internal void TurnWheel(float notches, PointerEvent pointer)
    {
        // Further notches only add to the travel; the press is begun once, and EndWheel ends it.
        if (wheelPointer is null)
            OnPointerDown(pointer);
        wheelPointer = pointer;
        wheelTravel -= notches * WheelDistance;
    }

    protected override void OnCreate() => Element.ClipsChildren = true;

    protected override void OnHide()
    {
        EndWheel();
        isHeld = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        var seconds = Time.RealDelta;
        var offset = Offset(Axis);
        if (wheelPointer is not null)
        {
            offset += TakeWheelTravel(seconds);
        }
        else if (isHeld && seconds > 0)
        {
            // Half of the old speed is kept, which evens out jumpy frames. Holding still halves it
            // each frame, so a release after a pause throws the content little or not at all.
            Velocity = Vector2.Lerp(Velocity, dragged / seconds, 0.5f);
            dragged = Vector2.Zero;
        }
        else
        {
            // Velocity follows the pointer, so it counts against the offset: a push downwards goes
            // back towards the top.
            offset -= Velocity[Axis] * seconds;
            var isMoving = MathF.Abs(Velocity[Axis]) > RestingSpeed && offset > 0 && offset < Range(Axis);
            Velocity = isMoving ? Velocity * MathF.Exp(-Friction * seconds) : Vector2.Zero;
        }
        // Runs even at rest, so the offset is clamped anew if the content has shrunk.
        MoveTo(Axis, offset);
        ShowThumb();
    }

    private float TakeWheelTravel(float seconds)
    {
        // Takes a share of what is left, about 31 % in a sixtieth of a second, so 110 units start
        // with a step of 34. Under 1 unit the rest goes at once, since shares alone would only
        // creep towards 0.
        var step = MathF.Abs(wheelTravel) < 1 ? wheelTravel : wheelTravel * (1 - MathF.Exp(-WheelEasing * seconds));
        wheelTravel -= step;
        if (wheelTravel == 0)
            EndWheel();
        return step;
    }

    private void EndWheel()
    {
        if (wheelPointer is not null)
            OnPointerUp(wheelPointer);
        wheelPointer = null;
        wheelTravel = 0;
    }

    private float Range(int axis) => MathF.Max(0, Content.ResolvedSize[axis] - Element.ResolvedSize[axis]);

    private float Offset(int axis) => -Content.Rect.Min[axis];

    private float Share(int axis) => Range(axis) > 0 ? Offset(axis) / Range(axis) : 0;

    private void MoveTo(int axis, float offset)
    {
        var position = Content.Position;
        // Position changes by the difference: going from offset 30 to 50 adds -20.
        position[axis] += Offset(axis) - Math.Clamp(offset, 0, Range(axis));
        Content.Position = position;
    }

    private void ShowThumb()
    {
        Thumb?.Owner.SetActive(Range(Axis) > 1);
        if (Thumb is not { Owner.IsActive: true })
            return;
        var view = Element.ResolvedSize[Axis];
        // A view of 300 with a range of 600 shows a third of the content, so the thumb is 100
        // long, and halfway it stands at 100.
        var length = MathF.Max(ShortestThumb, view * view / (view + Range(Axis)));
        var position = Thumb.Position;
        position[Axis] = (view - length) * Share(Axis);
        Thumb.Position = position;
        Thumb.Resize(Axis, length);
    }
}
