using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>
/// The rectangle of an object on a canvas. Anchors are fractions of the parent's rectangle and the pivot a fraction of
/// this one, (0, 0) being the top left corner. The object's local scale and roll act about the pivot; its local
/// position counts only on the root of a world canvas. Everything is worked out on demand, so hidden screens can be
/// measured like shown ones.
/// </summary>
public sealed class Element : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from the anchors, in canvas units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size beyond what the anchors span: the plain size when both anchors are one point.</summary>
    public Vector2 Size { get; set; }

    /// <summary>A cap on the width of an element that stretches; the pivot decides where it then sits.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>This element's share of the spare length of the row or column it is in; 0 keeps its size.</summary>
    public float Grow { get; set; }

    /// <summary>Keeps its own placement although its parent has a layout.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Descendants are drawn and hit only inside this rectangle. Screen canvases only.</summary>
    public bool ClipsChildren { get; set; }

    public float Width => ResolvedSize.X;
    public float Height => ResolvedSize.Y;

    /// <summary>The rectangle within the parent's, before scale and roll.</summary>
    public Rect Rect => Parent is { } parent ? RectWithin(parent.ResolvedSize) : new Rect(default, RootSize);

    /// <summary>The bounds on the screen, in pixels.</summary>
    public Rect ScreenRect => new Rect(default, ResolvedSize).Transformed(ToScreen);

    public Vector2 ScreenCenter => ScreenRect.Center;

    /// <summary>The turn about the pivot relative to the parent, in degrees anticlockwise.</summary>
    public float Roll
    {
        get => float.RadiansToDegrees(RollRadians);
        set => Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    /// <summary>The turn relative to the screen, in degrees anticlockwise.</summary>
    public float ScreenRoll
    {
        get => Parent is { } parent ? Roll + parent.ScreenRoll : 0;
        set => Roll = value - (Parent?.ScreenRoll ?? 0);
    }

    internal Element? Parent => Owner.Get<Canvas>() is { InWorld: true } ? null : Owner.Parent?.Get<Element>();

    internal Vector2 ResolvedSize =>
        Parent is not { } parent ? RootSize
        : AnchorMin == AnchorMax ? Size
        : RectWithin(parent.ResolvedSize).Size;

    /// <summary>From this element's own units, measured from its top left corner, to pixels.</summary>
    internal Matrix3x2 ToScreen =>
        Parent is { } parent ? ToParent(Rect) * parent.ToScreen : Matrix3x2.CreateScale(Gui.Scale);

    private Vector2 RootSize => Owner.Get<Canvas>() is { InWorld: false } ? Gui.Size : Size;

    private float RollRadians => 2 * MathF.Atan2(Owner.LocalRotation.Z, Owner.LocalRotation.W);

    /// <summary>Covers the parent but for the given margins.</summary>
    public void Stretch(Insets margins = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = -margins.Total;
        Position = margins.Corner + Size * Pivot;
    }

    /// <summary>Takes over the anchors, pivot, size, position and roll of another element.</summary>
    public void CopyPlacement(Element other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        Size = other.Size;
        Position = other.Position;
        Owner.LocalRotation = other.Owner.LocalRotation;
    }

    /// <summary>Moves under another element without moving, turning or changing size on the screen.</summary>
    public void Reparent(WorldObject parent)
    {
        var size = ResolvedSize;
        var toScreen = ToScreen;
        Owner.SetParent(parent, keepWorldPose: false);
        if (!Matrix3x2.Invert(parent.Require<Element>().ToScreen, out var fromScreen))
            return;

        var toParent = toScreen * fromScreen;
        AnchorMin = AnchorMax = Vector2.Zero;
        Size = size;
        Position = Vector2.Transform(size * Pivot, toParent);
        Roll = float.RadiansToDegrees(-MathF.Atan2(toParent.M12, toParent.M11));
        Owner.LocalScale = new Vector3(
            float.Hypot(toParent.M11, toParent.M12),
            float.Hypot(toParent.M21, toParent.M22),
            1
        );
    }

    /// <summary>Runs the layouts of this element and its descendants now, shown or not.</summary>
    public void LayOutNow()
    {
        foreach (var arranger in Owner.GetAllInChildren<IArranger>(includeHidden: true))
            arranger.Arrange();
    }

    internal Rect RectWithin(Vector2 parentSize)
    {
        var span = (AnchorMax - AnchorMin) * parentSize;
        var size = span + Size;
        size.X = MathF.Min(size.X, MaxWidth);
        return new Rect(AnchorMin * parentSize + Position + (span - size) * Pivot, size);
    }

    /// <summary>
    /// <see cref="ResolvedSize"/> and <see cref="ToScreen"/> of an element whose parent's are known, worked out as they
    /// are, but without walking up to the root again.
    /// </summary>
    internal (Vector2 Size, Matrix3x2 ToScreen) PlacedIn(Vector2 parentSize, in Matrix3x2 parentToScreen)
    {
        var rect = RectWithin(parentSize);
        return (AnchorMin == AnchorMax ? Size : rect.Size, ToParent(rect) * parentToScreen);
    }

    internal Matrix3x2 ToParent(Rect rect)
    {
        var scale = new Vector2(Owner.LocalScale.X, Owner.LocalScale.Y);
        if (scale == Vector2.One && Owner.LocalRotation.Z == 0)
            return Matrix3x2.CreateTranslation(rect.Min);

        var pivot = rect.Size * Pivot;
        return Matrix3x2.CreateTranslation(-pivot)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(-RollRadians)
            * Matrix3x2.CreateTranslation(rect.Min + pivot);
    }

    /// <summary>Sets the resolved size along one axis, whatever the anchors span.</summary>
    internal void Resize(int axis, float length)
    {
        var size = Size;
        size[axis] = length - (ResolvedSize[axis] - size[axis]);
        Size = size;
    }
}
