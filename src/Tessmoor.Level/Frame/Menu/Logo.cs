using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Menu;

/// <summary>The game's name, with a tomato and an orange for its two o's.</summary>
internal static class Logo
{
    private static readonly Sprite Fruit = Pictures.Named("logo-fruit");

    /// <summary>Adds the logo at a font size; it is about five times as wide.</summary>
    public static RowLayout AddLogo(this Component parent, float size)
    {
        var row = parent.AddRow(size * 1.2f, spacing: size * 0.02f).Snug().Named("Logo");
        AddLetters(row, "Tessm", size);
        row.AddImage(Fruit).Sized(size * 1.4f, size * 1.2f);
        AddLetters(row, "r", size);
        return row;
    }

    private static void AddLetters(RowLayout row, string letters, float size)
    {
        var shadow = row.AddLabel(letters, TextStyle.Huge.Sized(size).Outlined.In(Theme.Night)).Snug();
        shadow.AddLabel(letters, TextStyle.Huge.Sized(size).Outlined).Fill().Element.Position = new Vector2(
            0,
            -size * 0.06f
        );
    }
}
