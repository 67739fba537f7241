/*
 * Works through the scene's outlines one at a time. Gather collects an owner's meshes into a
 * shared draw list and returns the box round them; if the view passes that box, the private Draw
 * clears part of the mask target, draws the list there, and then covers the same part of the
 * picture with one triangle that reads the mask. Because the list and the mask are reused for each
 * outline, an outline must be finished before the next is gathered.
 */
using Silk.NET.OpenGL;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Draws each outlined thing as a flat mask, then paints the pixels just outside the mask.</summary>
internal sealed class OutlinePass(GL gl, MeshDrawer drawer, View view)
{
    /// <summary>Width of the line as a share of the picture's height.</summary>
    private const float LineWidth = 3f / 720f;

    /// <summary>Beyond this many metres the line thins, or it would swallow the thing inside.</summary>
    private const float FullWidthDistance = 5f;

    private readonly ShaderProgram shape = new(gl, "Shape");
    private readonly ShaderProgram rim = new(gl, "Outline");
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly List<MeshRenderer> renderers = [];
    private readonly DrawList list = new();

    public void Draw(RenderTarget picture, RenderTarget mask)
    {
        gl.Enable(EnableCap.DepthTest);
        foreach (var outline in Engine.Current.Scenery.Outlines)
        {
            // Gather also fills the list that Draw then uses. Its null, for an owner without
            // meshes, fails the pattern and skips the outline.
            if (Gather(outline) is { } bounds && (outline.ShowsThroughWalls ? view.Faces(bounds) : view.Sees(bounds)))
                Draw(outline, bounds, picture, mask);
        }
    }

    private Bounds? Gather(Outline outline)
    {
        renderers.Clear();
        list.Clear();
        outline.Owner.CollectInChildren(renderers);
        Bounds? all = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh == null)
                continue;
            // The first mesh finds no box yet and supplies its own; later ones widen it.
            all = all?.Including(renderer.Bounds) ?? renderer.Bounds;
            float detail = view.DetailAt(view.DistanceTo(renderer.Bounds));
            var finish = View.FinishFor(renderer.Bounds.Size.Length(), detail);
            foreach (var section in renderer.Mesh.Sections)
                list.AddShape(section, renderer.Owner.Matrix, detail, finish);
        }
        return all;
    }

    private void Draw(Outline outline, Bounds bounds, RenderTarget picture, RenderTarget mask)
    {
        // Up to 5 m the factor is 1, at 10 m it is 0.5, and from about 14.3 m it stays at 0.35.
        float thinning = outline.ShowsThroughWalls
            ? 1f
            : Math.Clamp(FullWidthDistance / view.DistanceTo(bounds), 0.35f, 1f);
        // In pixels: 3 on a picture 720 high, with no thinning and an outline width of 1.
        float width = LineWidth * picture.Height * thinning * outline.Width;
        gl.Enable(EnableCap.ScissorTest);
        mask.Bind();
        // The scissor limits the clear as well. The margin is over twice the line's width because
        // painted pixels lie up to a width outside the box and look a further width away, where an
        // earlier outline's mask must be gone.
        Confine(bounds, mask, width * 2f + 3f);
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        shape.Use();
        shape.Set("worldToClip", view.WorldToClip);
        gl.Disable(EnableCap.Blend);
        drawer.DrawAll(list);
        gl.Enable(EnableCap.Blend);

        picture.Bind();
        Confine(bounds, picture, width + 1f);
        rim.Use();
        rim.Set("reach", mask.PixelSize * width);
        // Premultiplied by alpha: red at half alpha becomes (0.5, 0, 0, 0.5).
        rim.Set("color", new Vector4(outline.Color.R, outline.Color.G, outline.Color.B, 1f) * outline.Color.A);
        // A depth of -1 is the near plane, so walls can't hide the line.
        rim.Set("depth", outline.ShowsThroughWalls ? -1f : NearestDepth(bounds));
        gl.BindTexture(TextureTarget.Texture2D, mask.Texture);
        // The core profile refuses to draw without a vertex array bound, even an empty one.
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The line lies at the depth of the box's nearest corner, so only what stands before the whole thing hides it.</summary>
    private float NearestDepth(Bounds bounds)
    {
        var inClip = bounds.Transformed(view.WorldToClip);
        var ahead = Vector3.Cross(view.Right, view.Up);
        // The centre's distance along the view, less the box's half-depth in that direction: 10 m
        // and 1 m give 9. This is also the divisor that turns clip depth into screen depth. A box
        // that reaches the near plane gets -1 instead.
        float distance = Vector3.Dot(bounds.Center - view.Eye, ahead) - Vector3.Dot(bounds.Extents, Vector3.Abs(ahead));
        return distance > Camera.NearClip ? inClip.Min.Z / distance - 0.0005f : -1f;
    }

    /// <summary>Keeps drawing to the pixels that a box can cover, and a margin round them.</summary>
    private void Confine(Bounds bounds, RenderTarget target, float margin)
    {
        var size = new Vector2(target.Width, target.Height);
        // Starts inside out, so that the first corner sets both ends.
        var (low, high) = (size, Vector2.Zero);
        for (int corner = 0; corner < 8; corner++)
        {
            // The bits of the number pick the low or high side on each axis: 5 is high X, low Y,
            // high Z.
            var point = bounds.Min + bounds.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            var clip = Vector4.Transform(point, view.WorldToClip);
            var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2f * size;
            (low, high) =
                clip.W < Camera.NearClip ? (Vector2.Zero, size) : (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        low = Vector2.Clamp(low - new Vector2(margin), Vector2.Zero, size);
        // Held at or above low, so the size cast to unsigned is at least one pixel.
        high = Vector2.Clamp(high + new Vector2(margin), low, size);
        gl.Scissor((int)low.X, (int)low.Y, (uint)(high.X - low.X + 1f), (uint)(high.Y - low.Y + 1f));
    }
}
