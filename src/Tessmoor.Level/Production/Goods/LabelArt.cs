/*
 * Paints label textures in code: round badges for single packs and wide cards for cartons. Badges
 * are kept by crop name and shared, whereas Card paints a new texture on every call, so its caller
 * should hold on to the result, as Product.Label does.
 */
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Production.Goods;

/// <summary>The printed labels of packs and cartons.</summary>
internal static class LabelArt
{
    /// <summary>
    /// Pixels, not metres. Card divides by the wanted width: 224 / 0.32 gives 700 pixels to the
    /// metre.
    /// </summary>
    private const int Width = 224;
    private const int Height = 160;

    /// <summary>
    /// Keyed by name because a crop's hash changes once its picture is filled in.
    /// </summary>
    private static readonly Dictionary<string, Texture> Badges = [];

    /// <summary>A crop's picture on a round label.</summary>
    public static Texture Badge(Crop crop)
    {
        if (!Badges.TryGetValue(crop.Name, out var badge))
            Badges[crop.Name] = badge = Texture.Paint(64, 64, painter => PaintBadge(painter, crop.Picture));
        return badge;
    }

    /// <summary>A card with pictures side by side over a coloured band that carries the name.</summary>
    public static Sprite Card(string name, Color band, float metresWide, params Sprite[] pictures) =>
        new(Texture.Paint(Width, Height, painter => PaintCard(painter, name, band, pictures)), Width / metresWide);

    private static void PaintBadge(Painter painter, Sprite picture)
    {
        painter.Circle(new Vector2(32), 31, Palette.White);
        painter.Picture(picture.Texture, new Rect(7, 7, 50, 50));
    }

    private static void PaintCard(Painter painter, string name, Color band, Sprite[] pictures)
    {
        const float Side = 104;
        painter.RoundedBox(new Rect(0, 0, Width, Height), 16, band);
        // The white area ends at Y 116, leaving the band's colour below it for the name.
        painter.RoundedBox(Rect.Between(new Vector2(6), new Vector2(Width - 6, Side + 12)), 11, Palette.White);
        for (var i = 0; i < pictures.Length; i++)
        {
            // Centres the row: two pictures start at 8 and 112. A third would start the row at
            // -44, off the card.
            var left = (Width - Side * pictures.Length) / 2 + Side * i;
            painter.Picture(pictures[i].Texture, new Rect(left, 9, Side, Side));
        }

        painter.Lettering(
            name,
            Rect.Between(new Vector2(10, Side + 21), new Vector2(Width - 10, Height - 9)),
            Palette.White
        );
    }
}
