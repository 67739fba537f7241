using System.Reflection.PortableExecutable;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tessmoor.Platform.Interface.Text;

/// <summary>A typeface ready for shaping.</summary>
internal sealed class Face(SKTypeface typeface)
{
    /// <summary>Text is shaped once at this size and scaled, so trying another size is mere arithmetic.</summary>
    public const float ShapingSize = 100;

    internal SKTypeface Typeface { get; } = typeface;
    internal SKShaper Shaper { get; } = new(typeface);
    internal SKFont Font { get; } = new(typeface, ShapingSize);
}

/// <summary>The bundled typeface, and the system's for the scripts it lacks.</summary>
internal static class Fonts
{
    private static readonly Dictionary<FontWeight, Face> Bundled = [];
    private static readonly Dictionary<(int, FontWeight), Face> ByCharacter = [];
    private static readonly Dictionary<(string Family, int Weight), Face> SystemFaces = [];

    public static Face For(int character, FontWeight weight)
    {
        if (!Bundled.TryGetValue(weight, out var face))
            face = Bundled[weight] = new Face(LoadBundled($"/Assets/Inter-{weight}.ttf"));
        if (character < 128)
            return face;
        if (ByCharacter.TryGetValue((character, weight), out var known))
            return known;
        return ByCharacter[(character, weight)] = face.Font.ContainsGlyph(character)
            ? face
            : FromSystem(character, weight) ?? face;
    }

    private static Face? FromSystem(int character, FontWeight weight)
    {
        var style = weight >= FontWeight.SemiBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        if (SKFontManager.Default.MatchCharacter("sans-serif", style, null, character) is not { } typeface)
            return null;
        var key = (typeface.FamilyName, typeface.FontWeight);
        return SystemFaces.TryGetValue(key, out var face) ? face : SystemFaces[key] = new Face(typeface);
    }

    /// <summary>
    /// The font package keeps its files in its assembly's only resource: an index of names, offsets and lengths,
    /// followed by their bytes.
    /// </summary>
    private static SKTypeface LoadBundled(string name)
    {
        using var package = typeof(Fonts).Assembly.GetManifestResourceStream("Inter.dll")!;
        using var image = new PEReader(package, PEStreamOptions.LeaveOpen);
        image.PEHeaders.TryGetDirectoryOffset(image.PEHeaders.CorHeader!.ResourcesDirectory, out var resource);
        package.Position = resource + sizeof(int);

        using var reader = new BinaryReader(package);
        var indexLength = reader.ReadInt32();
        var files = package.Position + indexLength;
        reader.ReadInt32(); // the index's version
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (entry, offset, length) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (entry != name)
                continue;
            package.Position = files + offset;
            using var data = SKData.CreateCopy(reader.ReadBytes(length));
            return SKTypeface.FromData(data);
        }
        throw new InvalidDataException($"The font package holds no {name}.");
    }
}
