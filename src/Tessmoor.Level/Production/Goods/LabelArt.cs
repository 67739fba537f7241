using SkiaSharp;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Text;

namespace Tessmoor.Level.Production.Goods;

/// <summary>The printed labels of packs and cartons.</summary>
internal static class LabelArt
{
    private const int Width = 224;
    private const int Height = 160;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static readonly Dictionary<string, Texture> Badges = [];

    /// <summary>A crop's picture on a round label.</summary>
    public static Texture Badge(Crop crop)
    {
        if (!Badges.TryGetValue(crop.Name, out var badge))
            Badges[crop.Name] = badge = Texture.Paint(64, 64, canvas => PaintBadge(canvas, crop.Picture));
        return badge;
    }

    /// <summary>A card with pictures side by side over a coloured band that carries the name.</summary>
    public static Sprite Card(string name, Color band, float metresWide, params Sprite[] pictures) =>
        new(Texture.Paint(Width, Height, canvas => PaintCard(canvas, name, band, pictures)), Width / metresWide);

    private static void PaintBadge(SKCanvas canvas, Sprite picture)
    {
        using var paper = Fill(Palette.White);
        canvas.DrawCircle(32, 32, 31, paper);
        canvas.DrawImage(picture.Texture.Image, new SKRect(7, 7, 57, 57), Smooth);
    }

    private static void PaintCard(SKCanvas canvas, string name, Color band, Sprite[] pictures)
    {
        const float Side = 104;
        using var border = Fill(band);
        using var paper = Fill(Palette.White);
        canvas.DrawRoundRect(new SKRect(0, 0, Width, Height), 16, 16, border);
        canvas.DrawRoundRect(new SKRect(6, 6, Width - 6, Side + 12), 11, 11, paper);
        for (var i = 0; i < pictures.Length; i++)
        {
            var left = (Width - Side * pictures.Length) / 2 + Side * i;
            canvas.DrawImage(pictures[i].Texture.Image, SKRect.Create(left, 9, Side, Side), Smooth);
        }

        Lettering.Print(canvas, name, new SKRect(10, Side + 21, Width - 10, Height - 9), Palette.White);
    }

    private static SKPaint Fill(Color color) =>
        new() { ColorF = new SKColorF(color.R, color.G, color.B), IsAntialias = true };
}
