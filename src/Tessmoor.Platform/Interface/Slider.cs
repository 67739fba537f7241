/*
 * Maps the pointer's place along the element to a value between Min and Max, and shows that value
 * on the bar and the handle.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>A number chosen by dragging along the element's width. Setting it from code raises nothing.</summary>
public sealed class Slider : Control
{
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; init; }

    /// <summary>Filled as far as the value.</summary>
    public Image? Bar { get; init; }

    /// <summary>Anchored at the value.</summary>
    public Element? Handle { get; init; }

    public float Value
    {
        // Clamped on reading, so a 5 set while Max is 1 reads as 1, and as 5 once Max is 10. The
        // inner Max keeps Clamp from throwing when Max is below Min.
        get => Math.Clamp(field, Min, MathF.Max(Min, Max));
        set
        {
            field = WholeNumbers ? MathF.Round(value) : value;
            ShowValue();
        }
    }

    public override void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    public override void OnPointerDrag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        var rect = Element.ScreenRect;
        var before = Value;
        Value = float.Lerp(Min, Max, (pointer.Position.X - rect.X) / rect.Width);
        // Both values are rounded and clamped, so dragging past an end or within one whole step
        // raises nothing.
        if (Value != before)
            Changed?.Invoke(Value);
    }

    protected override void OnShow() => ShowValue();

    private void ShowValue()
    {
        var share = Maths.InverseLerp(Min, Max, Value);
        Bar?.Fill = share;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
