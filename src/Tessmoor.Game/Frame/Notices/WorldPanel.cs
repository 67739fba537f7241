using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Notices;

/// <summary>The pieces of the small panels that rules hang in the world.</summary>
internal static class WorldPanel
{
    public static WorldObject Create(string name, Vector2 size, int order, bool facesCamera = true)
    {
        var panel = new WorldObject(name);
        panel.Add(new Element { Size = size });
        panel.Add(
            new Canvas
            {
                InWorld = true,
                Order = order,
                FacesCamera = facesCamera,
            }
        );
        return panel;
    }

    public static Image AddBox(
        this WorldObject panel,
        string name,
        Color color,
        float radius,
        Insets margins = default
    ) =>
        panel
            .AddPart(name, margins)
            .Add(
                new Image
                {
                    Sprite = new BoxSprite { Radius = radius },
                    Color = color,
                }
            );

    /// <summary>Bold, centred text that shrinks to fit, and is cut short when even that is not enough.</summary>
    public static Label AddText(this WorldObject panel, float fontSize, float minFontSize, Insets margins = default) =>
        panel
            .AddPart("Label", margins)
            .Add(
                new Label
                {
                    FontSize = fontSize,
                    MinFontSize = MathF.Min(minFontSize, fontSize),
                    Weight = FontWeight.Bold,
                    Ellipsis = true,
                    Outline = Color.Black.WithAlpha(0.75f),
                }
            );

    /// <summary>A child that fills the panel but for its margins.</summary>
    public static WorldObject AddPart(this WorldObject panel, string name, Insets margins)
    {
        var part = panel.AddChild(name);
        part.Add(new Element()).Stretch(margins);
        return part;
    }
}
