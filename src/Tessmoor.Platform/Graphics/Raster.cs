/*
 * Draws triangles in software and turns the result into image bytes. Fill walks a triangle's
 * bounding box, weighs its corners at each pixel centre and passes what survives the depth test to
 * Blend, which updates the shared colours and depths. Shrink then averages the colours down, so
 * filling at a multiple of the wanted size smooths edges.
 */
using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Graphics;

/// <summary>A square of pixels with depth, filled with triangles by the processor.</summary>
internal sealed class Raster
{
    /// <summary>Premultiplied by alpha, so that blending and averaging are plain sums.</summary>
    private readonly uint[] colors;
    private readonly float[] depths;

    public Raster(int size)
    {
        Size = size;
        colors = new uint[size * size];
        depths = new float[size * size];
        // Smaller depths are nearer, so the first triangle to reach a pixel passes the depth test.
        Array.Fill(depths, float.MaxValue);
    }

    public int Size { get; }

    /// <summary>Fills a triangle if it runs clockwise on the picture, whose Y points down.</summary>
    public void Fill(in Corner a, in Corner b, in Corner c, Texture? picture)
    {
        float area = Side(a.Point, b.Point, c.Point.X, c.Point.Y);
        // The negated test also turns away NaN, along with triangles that are edge-on or run the
        // other way.
        if (!(area > 0f))
            return;
        var low = Vector3.Max(Vector3.Min(a.Point, Vector3.Min(b.Point, c.Point)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a.Point, Vector3.Max(b.Point, c.Point)), new Vector3(Size - 1));
        for (int y = (int)low.Y; y <= (int)high.Y; y++)
        {
            for (int x = (int)low.X; x <= (int)high.X; x++)
            {
                float ofA = Side(b.Point, c.Point, x + 0.5f, y + 0.5f) / area;
                float ofB = Side(c.Point, a.Point, x + 0.5f, y + 0.5f) / area;
                float ofC = 1f - ofA - ofB;
                float depth = a.Point.Z * ofA + b.Point.Z * ofB + c.Point.Z * ofC;
                // The small tolerance keeps rounding from opening gaps between triangles that
                // share an edge. At equal depth the later triangle is drawn.
                if (ofA < -1e-5f || ofB < -1e-5f || ofC < -1e-5f || depth > depths[y * Size + x])
                    continue;
                var color = a.Color * ofA + b.Color * ofB + c.Color * ofC;
                if (picture != null)
                    color *= Sample(picture, a.Uv * ofA + b.Uv * ofB + c.Uv * ofC);
                Blend(y * Size + x, color, depth);
            }
        }
    }

    /// <summary>Averages blocks of pixels into RGBA bytes with straight alpha.</summary>
    public byte[] Shrink(int factor)
    {
        int side = Size / factor;
        var rgba = new byte[side * side * 4];
        var packed = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (int i = 0; i < packed.Length; i++)
        {
            var sum = Vector4.Zero;
            for (int sample = 0; sample < factor * factor; sample++)
                sum += Vertex.Unpack(
                    colors[(i / side * factor + sample / factor) * Size + i % side * factor + sample % factor]
                );
            // Dividing by the summed alpha undoes the premultiplying: one opaque red sample among
            // four gives pure red at alpha 0.25. Blocks with no alpha stay zero, which avoids
            // dividing by zero.
            if (sum.W > 0f)
                packed[i] = Vertex.Pack((sum / sum.W) with { W = sum.W / (factor * factor) });
        }
        return rgba;
    }

    /// <summary>
    /// Twice the signed area of the triangle: (0,0), (4,0), (0,4) gives 16, positive because it
    /// runs clockwise with Y down.
    /// </summary>
    private static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    private static Vector4 Sample(Texture picture, Vector2 uv)
    {
        // Takes the nearest pixel without filtering; a coordinate of 1 or more lands on the last
        // one instead of wrapping.
        int x = Math.Clamp((int)(uv.X * picture.Width), 0, picture.Width - 1);
        int y = Math.Clamp((int)(uv.Y * picture.Height), 0, picture.Height - 1);
        return Vertex.Unpack(BitConverter.ToUInt32(picture.Pixels, (y * picture.Width + x) * 4));
    }

    private void Blend(int pixel, Vector4 color, float depth)
    {
        var own = (color * color.W) with { W = color.W };
        colors[pixel] = Vertex.Pack(own + Vertex.Unpack(colors[pixel]) * (1f - color.W));
        // See-through colours leave the depth alone and hide nothing filled later, so what lies
        // behind them must be filled first.
        if (color.W > 0.99f)
            depths[pixel] = depth;
    }

    public readonly record struct Corner(Vector3 Point, Vector4 Color, Vector2 Uv);
}
