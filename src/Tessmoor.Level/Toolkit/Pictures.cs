using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

/// <summary>The larger drawings, kept as SVG files under Data/Pictures.</summary>
public static class Pictures
{
    public static Sprite Named(string name) => new VectorSprite(() => Table.Files.ReadText($"Pictures/{name}.svg"));
}
