/*
 * Turns the shown canvases into two draw lists, one for the screen and one for the world.
 * PaintScreen takes the canvases in the order the Gui lists them, while PaintWorld first drops
 * those out of sight and sorts the rest. Both hand over to Paint, which draws an element and
 * reaches its children through PaintChildren. Each child gets a copy of the brush, so fades,
 * clips, brightness and placement pass down a branch but not across to siblings. PaintWorld uses
 * the hovered control that PaintScreen last found.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface.Drawing;

/// <summary>Walks the shown canvases and lists what the host must draw. Only a host with a window calls it.</summary>
public sealed class CanvasPainter
{
    private const float HoverBrightness = 1.07f;
    private const float PressedBrightness = 0.9f;
    private const float UnusableAlpha = 0.45f;

    /// <summary>How far a pressed control sinks, in canvas units.</summary>
    private const float PressedDrop = 1.5f;

    /// <summary>How far shadows and outlines may reach beyond an element, in pixels.</summary>
    private const float Overhang = 48;

    private readonly DrawList screen = new();
    private readonly DrawList world = new();
    private readonly List<(Canvas Canvas, float Distance, Matrix4x4 ToClip)> inView = [];
    private Control? hovered;

    /// <summary>The list is valid until the next call, and a call of <see cref="PaintWorld"/> leaves it be.</summary>
    public DrawList PaintScreen()
    {
        screen.Clear();
        hovered = PointerRouter.FindHovered();
        // Pixels count downwards from the top left, so bottom and top are given swapped: pixel (0,
        // 0) lands at (-1, 1) in clip space.
        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, Screen.Size.X, Screen.Size.Y, 0, -1, 1);
        foreach (var canvas in Engine.Current.Gui.Screens)
        {
            var brush = new Brush(screen, toClip, InWorld: false, TestsDepth: false)
            {
                Transform = canvas.Element.ToScreen,
            };
            Paint(canvas.Element, canvas.Element.ResolvedSize, brush);
        }
        return screen;
    }

    /// <summary>The list is valid until the next call, and a call of <see cref="PaintScreen"/> leaves it be.</summary>
    public DrawList PaintWorld(Matrix4x4 worldToClip, Vector3 eye)
    {
        world.Clear();
        inView.Clear();
        foreach (var canvas in Engine.Current.Gui.WorldCanvases)
            AddIfInView(canvas, worldToClip, eye);
        // Lower orders come first. Within one order the distances are compared crosswise, so a
        // canvas at 12 metres is painted before one at 5, which then blends over it.
        inView.Sort(static (a, b) => (a.Canvas.Order, b.Distance).CompareTo((b.Canvas.Order, a.Distance)));

        foreach (var (canvas, _, toClip) in inView)
        {
            var brush = new Brush(world, toClip, InWorld: true, !canvas.DrawsOnTop) { Transform = Matrix3x2.Identity };
            Paint(canvas.Element, canvas.Element.Size, brush);
        }
        return world;
    }

    private void AddIfInView(Canvas canvas, Matrix4x4 worldToClip, Vector3 eye)
    {
        var owner = canvas.Owner;
        var sight = owner.Position - eye;
        var distance = sight.Length();
        if (distance > canvas.ViewDistance)
            return;

        var rotation = canvas.FacesCamera && Camera.Shown is { } camera ? camera.Owner.Rotation : owner.Rotation;
        // The +Z axis must point away from the eye for the readable side to show; a canvas seen
        // edge on or from behind is skipped.
        if (Vector3.Dot(Vector3.Transform(Vector3.UnitZ, rotation), sight) <= 0)
            return;

        var size = canvas.Element.Size;
        // Applied from top to bottom: the pivot moves to the origin, then Y is flipped because
        // canvas units run down. With size 200 by 100 and a central pivot, the top left corner
        // becomes (-100, -50) and then (-100, 50), before scale, rotation and position.
        var toClip =
            Matrix4x4.CreateTranslation(new Vector3(-size * canvas.Element.Pivot, 0))
            * Matrix4x4.CreateScale(owner.WorldScale * new Vector3(1, -1, 1))
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(owner.Position)
            * worldToClip;
        if (!IsBesideView(new Rect(default, size), toClip))
            inView.Add((canvas, distance, toClip));
    }

    /// <summary>All four corners lie beyond one and the same side of the view.</summary>
    private static bool IsBesideView(Rect rect, Matrix4x4 toClip)
    {
        // Holds, for each side, the smallest excess over W among the corners; above zero means
        // that all are beyond that side. Corners at X 3 and 5 with W 2 give 1, so the canvas is
        // dropped. Comparing with W avoids a division that fails at zero.
        var nearest = new Vector4(float.PositiveInfinity);
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector4.Transform(rect.Min + rect.Size * new Vector2(i % 2, i / 2), toClip);
            nearest = Vector4.Min(
                nearest,
                new Vector4(corner.X, -corner.X, corner.Y, -corner.Y) - new Vector4(corner.W)
            );
        }
        return nearest.X > 0 || nearest.Y > 0 || nearest.Z > 0 || nearest.W > 0;
    }

    private void Paint(Element element, Vector2 size, Brush brush)
    {
        var owner = element.Owner;
        if (owner.Get<Fader>() is { } fader)
            brush.Alpha *= Math.Clamp(fader.Alpha, 0, 1);
        if (brush.Alpha <= 0)
            return;
        if (owner.Get<Control>() is { } control)
            ShowState(control, ref brush);

        // Measured after ShowState, which may move the brush. An element out of view skips only
        // its own drawing, since its children may lie elsewhere.
        var bounds = new Rect(default, size).Transformed(brush.Transform);
        var view = brush.Clip ?? new Rect(default, Screen.Size);
        if (brush.InWorld || bounds.Grown(Overhang).Overlaps(view))
        {
            if (owner.Get<Image>() is { Enabled: true } image)
                brush.Draw(image, size);
            if (owner.Get<Label>() is { Enabled: true } label)
                brush.Draw(label, size);
        }

        // Set after the element's own drawing, so it limits only the children, and intersected, so
        // nested clips can only narrow. Clips are in pixels, which a world brush does not use.
        if (element.ClipsChildren && !brush.InWorld)
            brush.Clip = view.Intersect(bounds);
        if (brush.Clip is not { IsEmpty: true })
            PaintChildren(owner, size, brush);
    }

    private void PaintChildren(WorldObject parent, Vector2 size, Brush brush)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.Child(i);
            // A child with its own canvas is left to that canvas's turn. Skipping a child skips
            // its whole branch.
            if (!child.IsActive || child.Get<Element>() is not { } element || child.Get<Canvas>() is not null)
                continue;
            var rect = element.RectWithin(size);
            Paint(element, rect.Size, brush with { Transform = element.ToParent(rect) * brush.Transform });
        }
    }

    private void ShowState(Control control, ref Brush brush)
    {
        if (!control.Interactable)
        {
            brush.Alpha *= control.DimsWhenUnusable ? UnusableAlpha : 1;
            return;
        }
        if (!control.ShowsFeedback || control != hovered)
            return;

        // A pressed control looks pressed only while it is also hovered, so dragging off it
        // restores its normal look.
        var isPressed = control == Engine.Current.Gui.Pointer.Pressed;
        brush.Brightness = isPressed ? PressedBrightness : HoverBrightness;
        // Multiplied in front, so the drop is in the element's units: 3 pixels at scale 2. The
        // children sink with it.
        if (isPressed && control is Button)
            brush.Transform = Matrix3x2.CreateTranslation(0, PressedDrop) * brush.Transform;
    }
}
