/*
 * Turns the scene's sprites and effect particles into camera-ready squares and draws them with one
 * vertex buffer. Prepare gathers the visible squares, sorts an array of their indices and writes
 * six corners for each in that sorted order. Draw then uploads the corners and issues one call for
 * each run of neighbours that share a texture. The lists and arrays are kept between frames to
 * spare allocations, so Draw shows whatever the last Prepare left in them.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Scenes;
using Texture = Tessmoor.Platform.Graphics.Texture;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Draws sprites and particles: unlit squares, blended far to near.</summary>
internal sealed unsafe class SpritePass
{
    private const int ShapeSize = 64;
    /// <summary>
    /// The number of cells side by side in the shape texture. ShapePixel picks a cell's shape, and
    /// GatherParticles its U range, by the value of ParticleShape, so both rest on this count.
    /// </summary>
    private const int ShapeCount = 4;

    /// <summary>Effects further than this many metres from the eye are not drawn.</summary>
    private const float EffectRange = 45f;

    private static readonly Texture Shapes = Texture.FromPixels(ShapeSize * ShapeCount, ShapeSize, ShapePixel);

    private readonly GL gl;
    private readonly SceneTextures textures;
    private readonly View view;
    private readonly ShaderProgram shader;
    private readonly uint layout;
    private readonly uint buffer;
    private readonly List<Particle> particles = [];
    private readonly List<Square> squares = [];
    private readonly List<Corner> corners = [];
    /// <summary>
    /// Sort keys, matched entry by entry with the order array. Both may be longer than the list of
    /// squares, and only the first squares.Count entries count.
    /// </summary>
    private ulong[] keys = [];

    /// <summary>The squares' places in the list, in the order they are drawn.</summary>
    private int[] order = [];

    public SpritePass(GL gl, SceneTextures textures, View view)
    {
        (this.gl, this.textures, this.view) = (gl, textures, view);
        shader = new ShaderProgram(gl, "Sprite");
        (layout, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        // The layout records the buffer bound at the time of each pointer call, so both must be
        // bound first. The offsets follow Corner: the position takes bytes 0 to 11, the UV 12 to
        // 19, and the colour starts at 20.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.VertexAttribPointer(0, 3, GLEnum.Float, false, (uint)sizeof(Corner), null);
        gl.VertexAttribPointer(1, 2, GLEnum.Float, false, (uint)sizeof(Corner), (void*)12);
        gl.VertexAttribPointer(2, 4, GLEnum.Float, false, (uint)sizeof(Corner), (void*)20);
        for (uint attribute = 0; attribute < 3; attribute++)
            gl.EnableVertexAttribArray(attribute);
    }

    /// <summary>Works out the squares in view for the next <see cref="Draw"/>. Touches no driver state.</summary>
    public void Prepare()
    {
        squares.Clear();
        GatherSprites();
        GatherParticles();
        SortFarToNear();
        // Corners are written only after sorting, so the square at place i of the order owns
        // vertices i * 6 to i * 6 + 5, which Draw relies on.
        corners.Clear();
        for (int i = 0; i < squares.Count; i++)
            squares[order[i]].AddCorners(corners);
    }

    /// <summary>
    /// Puts the squares in their order of drawing, and far ones before near ones within it. Their keys are sorted,
    /// not the squares themselves: a frame holds a few thousand specks, and moving each whole square costs more than
    /// comparing it.
    /// </summary>
    private void SortFarToNear()
    {
        // Growing to twice the need keeps a slowly rising count from allocating each frame. The
        // old contents can go, since both arrays are refilled below.
        if (keys.Length < squares.Count)
            (keys, order) = (new ulong[squares.Count * 2], new int[squares.Count * 2]);
        for (int i = 0; i < squares.Count; i++)
        {
            // A distance is never negative, so its bits rank as it does; flipped, the farthest comes first.
            uint nearness = ~BitConverter.SingleToUInt32Bits(MathF.Max(squares[i].Distance, 0f));
            // The drawing order fills the high half and so outranks distance. Subtracting
            // int.MinValue wraps the signed order into an unsigned one that ranks alike:
            // int.MinValue becomes 0, and 0 becomes 0x80000000. Within one order, distance 2 gives
            // 0xBFFFFFFF and distance 1 gives 0xC07FFFFF, so the farther comes first.
            keys[i] = (ulong)(uint)(squares[i].Order - int.MinValue) << 32 | nearness;
            order[i] = i;
        }
        // Sorts the keys and moves the indices along with them. The sort is not stable, so squares
        // with equal keys may come in either order.
        Array.Sort(keys, order, 0, squares.Count);
    }

    public void Draw()
    {
        if (squares.Count == 0)
            return;
        shader.Use();
        shader.Set("worldToClip", view.WorldToClip);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Corner>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(corners),
            BufferUsageARB.StreamDraw
        );
        // Extends a run until the texture changes or the squares end. With textures A, A, B it
        // draws 12 vertices from 0, then 6 from 12. Only neighbours are joined, because grouping
        // all squares of a texture would break the far to near order.
        for (int first = 0, end = 1; first < squares.Count; end++)
        {
            var texture = squares[order[first]].Texture;
            if (end < squares.Count && squares[order[end]].Texture == texture)
                continue;
            textures.Bind(texture);
            gl.DrawArrays(PrimitiveType.Triangles, first * 6, (uint)(end - first) * 6);
            first = end;
        }
    }

    private static Color ShapePixel(int x, int y)
    {
        // Maps the pixel's centre within its cell to about -1.03 to 1.03 on both axes. A shape
        // that ends at 1 thus stays just inside its cell.
        var point = (new Vector2(x % ShapeSize, y) + new Vector2(0.5f)) / ShapeSize * 2.1f - new Vector2(1.05f);
        var far = Vector2.Abs(point);
        // Each formula is positive inside the shape and falls through zero at its rim, and the
        // factor sets how sharp the edge is. A drop gives 8 at its centre, 1 at radius 0.875 and 0
        // at radius 1.
        float alpha = (ParticleShape)(x / ShapeSize) switch
        {
            ParticleShape.Cloud => (0.92f + 0.07f * MathF.Cos(5f * MathF.Atan2(point.Y, point.X)) - point.Length())
                * 2.6f,
            ParticleShape.Drop => (1f - point.Length()) * 8f,
            ParticleShape.Star => (1f - MathF.Pow(far.X, 0.55f) - MathF.Pow(far.Y, 0.55f)) * 10f,
            _ => MathF.Min(0.85f - far.X, 0.5f - far.Y) * 20f,
        };
        return Color.White.WithAlpha(alpha);
    }

    private void GatherSprites()
    {
        foreach (var renderer in Engine.Current.Scenery.Sprites)
        {
            if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0f || !view.Sees(renderer.Bounds))
                continue;
            var owner = renderer.Owner;
            // Half the size, because AddCorners steps from the centre to both sides.
            var half = new Vector3(sprite.Size / 2f, 0f) * owner.WorldScale;
            var (right, up) = renderer.FacesCamera ? (view.Right, view.Up) : (owner.Right, owner.Up);
            squares.Add(
                new Square(sprite.Texture, owner.Position, right * half.X, up * half.Y, renderer.Color, 0f, 1f)
                {
                    Order = renderer.Order,
                    Distance = Vector3.Distance(owner.Position, view.Eye),
                }
            );
        }
    }

    private void GatherParticles()
    {
        particles.Clear();
        foreach (var effect in Engine.Current.Scenery.Effects)
        {
            // The whole effect is tested by a box around its owner before any of its particles are
            // collected, so particles that stray outside the box vanish with it.
            var around = Bounds.Around(effect.Owner.Position, new Vector3(8f));
            if (view.Sees(around) && view.DistanceTo(around) < EffectRange)
                effect.Collect(particles);
        }
        foreach (var particle in particles)
        {
            // A soft speck under two pixels wide shows as nothing but costs as much as a big one to set up.
            float distance = Vector3.Distance(particle.Position, view.Eye);
            if (particle.Size < view.DetailAt(distance))
                continue;
            var (sin, cos) = MathF.SinCos(particle.Angle);
            // Turns both axes by the same angle in the camera's plane, so they stay at right
            // angles: at 90 degrees, right becomes the view's up, and up the view's left.
            var right = (view.Right * cos + view.Up * sin) * particle.Size / 2f;
            var up = (view.Up * cos - view.Right * sin) * particle.Size / 2f;
            // Squeezes the flake's height through zero and back as its angle changes, so that it
            // seems to tumble.
            if (particle.Shape == ParticleShape.Flake)
                up *= MathF.Cos(particle.Angle * 1.7f);
            // The shape's value picks its cell: value 2 spans U from 0.5 to 0.75.
            float left = (float)particle.Shape / ShapeCount;
            squares.Add(
                new Square(Shapes, particle.Position, right, up, particle.Color, left, left + 1f / ShapeCount)
                {
                    Order = short.MaxValue,
                    Distance = distance,
                }
            );
        }
    }

    /// <summary>
    /// The field order is what the vertex pointers in the constructor describe; change both
    /// together.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);

    /// <summary>
    /// Right and Up are half extents in world space, reaching from the centre to the edges.
    /// </summary>
    private readonly record struct Square(
        Texture Texture,
        Vector3 Center,
        Vector3 Right,
        Vector3 Up,
        Color Color,
        float LeftU,
        float RightU
    )
    {
        public int Order { get; init; }
        public float Distance { get; init; }

        public void AddCorners(List<Corner> corners)
        {
            var topLeft = new Corner(Center - Right + Up, new Vector2(LeftU, 0f), Color);
            var topRight = new Corner(Center + Right + Up, new Vector2(RightU, 0f), Color);
            var bottomRight = new Corner(Center + Right - Up, new Vector2(RightU, 1f), Color);
            var bottomLeft = new Corner(Center - Right - Up, new Vector2(LeftU, 1f), Color);
            // Two triangles that share the diagonal from top left to bottom right. Draw counts on
            // six corners for each square.
            corners.AddRange(topLeft, topRight, bottomRight, topLeft, bottomRight, bottomLeft);
        }
    }
}
