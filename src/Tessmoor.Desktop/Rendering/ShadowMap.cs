using System.Drawing;
using Silk.NET.OpenGL;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Desktop.Rendering;

/// <summary>
/// The sun's shadows, as a map of the ground that holds the height of whatever shades each spot. Still things are kept
/// in one copy, redrawn only where they change. Moving things are drawn over a second copy, which is patched from the
/// first, tile by tile, where one of them has moved since; so the picture needs one look-up, and a frame pays only for
/// what has moved nearby. A map holds the nearest caster at each spot whatever the order they are drawn in, so moving
/// things that are drawn again over their own shadow change nothing.
/// </summary>
internal sealed class ShadowMap
{
    private const int Size = 4096;
    private const int TileSize = 64;
    private const int Tiles = Size / TileSize;
    private const float Lowest = -2f;
    private const float Highest = 38f;

    /// <summary>Parts smaller than this, in metres, throw no shadow.</summary>
    private const float StillDetail = 0.09f;

    /// <summary>A moving thing throws a shadow within this many times its own size of the eye.</summary>
    private const float MovingRange = 28f;

    private readonly GL gl;
    private readonly MeshDrawer drawer;
    private readonly ShaderProgram shader;
    private readonly (uint Framebuffer, uint Texture) kept;
    private readonly (uint Framebuffer, uint Texture) live;
    private readonly DrawList casters = new();
    private readonly List<Bounds> changes = [];
    private readonly List<Rectangle> outOfDate = [];

    /// <summary>For each row of tiles, a bit for each one in which the live copy must be patched from the kept one.</summary>
    private readonly ulong[] differing = new ulong[Tiles];

    /// <summary>The tiles patched in this frame, in which every moving thing must be drawn again.</summary>
    private readonly ulong[] patched = new ulong[Tiles];

    /// <summary>The moving things drawn over the live copy, and where; those of the frame before, and of this one.</summary>
    private Dictionary<MeshRenderer, Rectangle> drawn = [];

    private Dictionary<MeshRenderer, Rectangle> drawing = [];

    private Scenery? scenery;
    private Bounds area;

    public ShadowMap(GL gl, MeshDrawer drawer)
    {
        (this.gl, this.drawer) = (gl, drawer);
        shader = new ShaderProgram(gl, "Shape");
        kept = NewMap();
        live = NewMap();
    }

    public uint Texture => live.Texture;

    /// <summary>Takes a world point along the sun's rays to its place in the map, 0 to 1, and its depth there.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>Metres covered by one point of the map.</summary>
    public float Grain => MathF.Max(area.Size.X, area.Size.Z) / Size;

    public void Update(View view)
    {
        FindWhatIsOutOfDate();
        gl.Viewport(0, 0, Size, Size);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);

        // Casters are drawn without their bevels; sunk by some 6 cm, their square corners don't shade the real ones.
        gl.PolygonOffset(2f, 100f);
        shader.Use();
        shader.Set("worldToClip", WorldToMap * Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(-Vector3.One));
        foreach (var patch in outOfDate)
            RedrawStill(patch);
        FindMoving(view);
        PatchLiveCopy();
        DrawMoving();
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void FindWhatIsOutOfDate()
    {
        changes.Clear();
        outOfDate.Clear();
        Engine.Current.Scenery.Shadows.Update(changes);
        if (scenery != Engine.Current.Scenery || area != Daylight.CurrentArea)
        {
            (scenery, area) = (Engine.Current.Scenery, Daylight.CurrentArea);
            WorldToMap = Projection(area);
            outOfDate.Add(new Rectangle(0, 0, Size, Size));
            return;
        }

        foreach (var change in changes)
        {
            var patch = PatchOf(change);
            if (patch.Width <= 0 || patch.Height <= 0)
                continue;
            for (int i = outOfDate.Count - 1; i >= 0; i--)
            {
                if (!Rectangle.Inflate(outOfDate[i], TileSize / 2, TileSize / 2).IntersectsWith(patch))
                    continue;
                patch = Rectangle.Union(patch, outOfDate[i]);
                outOfDate.RemoveAt(i);
            }
            outOfDate.Add(patch);
        }
    }

    private static Matrix4x4 Projection(Bounds area)
    {
        var sun = Daylight.ToSun;
        var alongRays = Matrix4x4.Identity with { M21 = -sun.X / sun.Y, M23 = -sun.Z / sun.Y };
        var toMap = new Matrix4x4
        {
            M11 = 1f / area.Size.X,
            M32 = 1f / area.Size.Z,
            M23 = 1f / (Lowest - Highest),
            M44 = 1f,
        };
        return alongRays * Matrix4x4.CreateTranslation(-area.Min.X, -Highest, -area.Min.Z) * toMap;
    }

    /// <summary>The part of the map that a thing can shade.</summary>
    private Rectangle PatchOf(Bounds bounds)
    {
        var onMap = bounds.Transformed(WorldToMap);
        var low = Vector3.Clamp(onMap.Min * Size - Vector3.One, Vector3.Zero, new Vector3(Size));
        var high = Vector3.Clamp(onMap.Max * Size + new Vector3(2f), Vector3.Zero, new Vector3(Size));
        return Rectangle.FromLTRB((int)low.X, (int)low.Y, (int)high.X, (int)high.Y);
    }

    private void RedrawStill(Rectangle patch)
    {
        casters.Clear();
        foreach (var renderer in Engine.Current.Scenery.Shadows.Still)
        {
            if (!PatchOf(renderer.Bounds).IntersectsWith(patch))
                continue;
            ref readonly var pose = ref renderer.Owner.Matrix;
            foreach (var section in renderer.Mesh!.Sections)
            {
                if (Shades(section) && PatchOf(section.Bounds.Transformed(pose)).IntersectsWith(patch))
                    casters.AddShape(section, pose, StillDetail, Finish.Coarse);
            }
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(patch.X, patch.Y, (uint)patch.Width, (uint)patch.Height);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        patch = MarkDiffering(patch);
        gl.Scissor(patch.X, patch.Y, (uint)patch.Width, (uint)patch.Height);
        drawer.DrawAll(casters);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Finds the moving things to shade this frame, and marks the tiles to patch: where one was drawn and has moved
    /// or is no longer drawn, and where one is drawn for the first time or has moved to.
    /// </summary>
    private void FindMoving(View view)
    {
        (drawn, drawing) = (drawing, drawn);
        drawing.Clear();
        float range = Quality.Level == Quality.Low ? MovingRange / 2f : MovingRange;
        var shadows = Engine.Current.Scenery.Shadows;
        foreach (var renderer in shadows.Moving)
        {
            var bounds = renderer.Bounds;
            float distance = view.DistanceTo(bounds);
            if (distance > range * bounds.Size.Length() || !view.Sees(bounds.Expanded(bounds.Max.Y)))
                continue;
            if (distance < DrawList.Reach && renderer.Owner.GetInParents<Foreground>() != null)
                continue;
            var patch = PatchOf(bounds);
            drawing[renderer] = patch;
            if (!drawn.TryGetValue(renderer, out var before) || before != patch || shadows.Moved.Contains(renderer))
                MarkDiffering(patch);
        }
        foreach (var (renderer, before) in drawn)
        {
            if (!drawing.TryGetValue(renderer, out var patch) || before != patch || shadows.Moved.Contains(renderer))
                MarkDiffering(before);
        }
        drawn.Clear();
    }

    private void DrawMoving()
    {
        casters.Clear();
        foreach (var (renderer, patch) in drawing)
        {
            if (!IsPatched(patch))
                continue;
            foreach (var section in renderer.Mesh!.Sections)
            {
                if (Shades(section))
                    casters.AddShape(section, renderer.Owner.Matrix, StillDetail, Finish.Coarse);
            }
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, live.Framebuffer);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(2, 2, Size - 4, Size - 4);
        drawer.DrawAll(casters);
        gl.Disable(EnableCap.ScissorTest);
    }

    private static bool Shades(MeshSection section) => !section.IsSeeThrough && section.Picture == null;

    /// <summary>Notes the tiles of a patch, and returns the patch without the map's rim, which must stay sunlit.</summary>
    private Rectangle MarkDiffering(Rectangle patch)
    {
        if (patch.Width <= 0 || patch.Height <= 0)
            return Rectangle.Empty;
        int first = patch.Left / TileSize;
        int last = (patch.Right - 1) / TileSize;
        for (int row = patch.Top / TileSize; row <= (patch.Bottom - 1) / TileSize; row++)
            differing[row] |= ulong.MaxValue >> (63 - last + first) << first;
        return Rectangle.Intersect(patch, new Rectangle(2, 2, Size - 4, Size - 4));
    }

    private bool IsPatched(Rectangle patch)
    {
        if (patch.Width <= 0 || patch.Height <= 0)
            return false;
        int first = patch.Left / TileSize;
        int last = (patch.Right - 1) / TileSize;
        ulong columns = ulong.MaxValue >> (63 - last + first) << first;
        for (int row = patch.Top / TileSize; row <= (patch.Bottom - 1) / TileSize; row++)
        {
            if ((patched[row] & columns) != 0)
                return true;
        }
        return false;
    }

    private void PatchLiveCopy()
    {
        differing.CopyTo(patched, 0);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, kept.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, live.Framebuffer);
        for (int row = 0; row < Tiles; row++)
        {
            while (differing[row] != 0)
            {
                int first = BitOperations.TrailingZeroCount(differing[row]);
                int end = first + BitOperations.TrailingZeroCount(~(differing[row] >> first));
                differing[row] &= end == Tiles ? 0 : ulong.MaxValue << end;
                var (x0, y0, x1, y1) = (first * TileSize, row * TileSize, end * TileSize, (row + 1) * TileSize);
                gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
            }
        }
    }

    private unsafe (uint, uint) NewMap()
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.DepthComponent16,
            Size,
            Size,
            0,
            GLEnum.DepthComponent,
            GLEnum.UnsignedShort,
            null
        );
        SceneTextures.SetSampling(gl, GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareFunc, (int)GLEnum.Lequal);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (framebuffer, texture);
    }
}
