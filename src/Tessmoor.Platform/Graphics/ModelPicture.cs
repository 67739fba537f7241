/*
 * Renders a mesh, or the active meshes of an object tree, into a square sprite without the
 * graphics device. Both public overloads wrap their source in a function that the texture calls
 * when it needs its pixels, so the tree is read at that moment. Drawing then takes two passes over
 * the same sections: one measures them as seen by the viewer, the other shades and fills their
 * triangles, scaled to fit.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// Pictures of models, for store cards, orders and labels: the model fills a clear square. They are drawn on the
/// processor when first shown, so they need no window.
/// </summary>
public static class ModelPicture
{
    /// <summary>
    /// The raster is this many times wider and higher than the picture, so 192 pixels are drawn as
    /// 576 and then shrunk, which smooths the edges.
    /// </summary>
    private const int Oversampling = 3;
    private const float Margin = 0.05f;

    /// <summary>
    /// Both directions are in view space, like the normals they are compared with, so the light
    /// stays put in the picture whatever the yaw and pitch.
    /// </summary>
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.6f));
    private static readonly Vector3 Halfway = Vector3.Normalize(ToLight - Vector3.UnitZ);

    /// <summary>Seen from -Z, from a little above and to the right, unless other angles are given.</summary>
    public static Sprite Of(Mesh mesh, int size = 192, float yaw = -30f, float pitch = 22f) =>
        Of(() => [new Piece(mesh, Matrix4x4.Identity, null)], size, yaw, pitch);

    /// <summary>The active meshes of an object tree, which is only asked for when the picture is needed.</summary>
    public static Sprite Of(Func<WorldObject> model, int size = 192, float yaw = -30f, float pitch = 22f) =>
        Of(() => PiecesOf(model()), size, yaw, pitch);

    private static Sprite Of(Func<List<Piece>> pieces, int size, float yaw, float pitch)
    {
        // The conjugate undoes the viewer's rotation, turning the model instead of a camera.
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.FromEuler(pitch, yaw, 0f)));
        return new Sprite(new Texture(size, size, () => Draw(pieces(), view, size)), size);
    }

    private static List<Piece> PiecesOf(WorldObject model)
    {
        var pieces = new List<Piece>();
        if (model.Get<MeshRenderer>() is { Enabled: true, Mesh: { } mesh } renderer)
            pieces.Add(new Piece(mesh, model.Matrix, renderer));
        // A switched-off renderer hides only its own mesh; the children are still visited.
        foreach (var child in model.Children.Where(child => child.IsActive))
            pieces.AddRange(PiecesOf(child));
        return pieces;
    }

    private static byte[] Draw(List<Piece> pieces, Matrix4x4 view, int size)
    {
        var low = new Vector3(float.MaxValue);
        var high = -low;
        // False sorts before true, so solid sections are drawn first and glass can blend over
        // them.
        var layers = pieces
            .SelectMany(piece => piece.Mesh.Sections.Select(section => (Piece: piece, Section: section)))
            .OrderBy(layer => layer.Section.IsSeeThrough)
            .ToList();
        foreach (var (piece, section) in layers)
        {
            var toView = piece.Pose * view;
            foreach (var vertex in section.Fine.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toView);
                (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
            }
        }

        var raster = new Raster(size * Oversampling);
        // The longer of width and height decides: at 576 with both margins off, it spans 518.4
        // pixels.
        float zoom = raster.Size * (1f - 2f * Margin) / MathF.Max(high.X - low.X, high.Y - low.Y);
        var fit =
            Matrix4x4.CreateTranslation(-(low + high) / 2f)
            * Matrix4x4.CreateScale(zoom, -zoom, zoom)
            * Matrix4x4.CreateTranslation(raster.Size / 2f, raster.Size / 2f, 0f);
        foreach (var (piece, section) in layers)
            Draw(raster, piece, section, piece.Pose * view, fit);
        return raster.Shrink(Oversampling);
    }

    private static void Draw(Raster raster, Piece piece, MeshSection section, Matrix4x4 toView, Matrix4x4 fit)
    {
        var tint = piece.Renderer is { } renderer ? renderer.Tint * renderer.MaterialOf(section).Color : Color.White;
        // The renderer's texture only replaces a picture the section already has; plain sections
        // stay plain.
        var picture = section.Picture == null ? null : piece.Renderer?.Texture ?? section.Picture;
        var corners = Array.ConvertAll(
            section.Fine.Vertices,
            vertex => new Raster.Corner(
                Vector3.Transform(vertex.Position, toView * fit),
                Shade(vertex, Vector3.TransformNormal(vertex.Normal, toView).Normalized(), tint),
                vertex.Uv
            )
        );
        int[] indices = section.Fine.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            raster.Fill(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]], picture);
    }

    private static Vector4 Shade(Vertex vertex, Vector3 normal, Color tint)
    {
        // Facing the light gives about 1.11, facing straight down 0.56.
        float light = 0.64f + 0.08f * normal.Y + 0.42f * MathF.Max(0f, Vector3.Dot(normal, ToLight));
        float highlight = vertex.Gloss * 0.3f * MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Halfway)), 14f);
        // Full glow cancels the shading, and the highlight is added last so that the tint doesn't
        // colour it.
        return Vertex.Unpack(vertex.Color)
                * new Vector4(tint.R, tint.G, tint.B, tint.A)
                * new Vector4(new Vector3(float.Lerp(light, 1f, vertex.Glow)), 1f)
            + new Vector4(new Vector3(highlight), 0f);
    }

    private readonly record struct Piece(Mesh Mesh, Matrix4x4 Pose, MeshRenderer? Renderer);
}
