using Tessmoor.Game.Frame;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The taped box in which every item arrives. It shows its item's picture on all sides and on top.</summary>
public static class DeliveryBox
{
    private const float PictureSize = 0.27f;

    public static readonly Vector3 Size = new(0.6f, 0.46f, 0.6f);

    /// <summary>Where the white labels lie, and how they are turned.</summary>
    private static readonly (Vector3 Center, Vector3 Angles)[] Labels =
    [
        .. CartonShell.SidesOf(Size).Select(side => (side.Center with { Y = 0.2f }, new Vector3(0, side.Yaw, 0))),
        (new(0, Size.Y + 0.003f, 0), new(90, 0, 0)),
    ];

    public static Mesh Model { get; } = Mesh.Build(Shape);

    public static Template Template { get; } = new("Box", Build);

    private static void Shape(MeshBuilder b)
    {
        b.Box(new(0, Size.Y / 2, 0), Size, Palette.Cardboard, bevel: 0.014f);
        b.Block(new(0, Size.Y - 0.036f, 0), new(Size.X + 0.005f, 0.076f, 0.09f), Palette.Teal);
        foreach ((Vector3 center, Vector3 angles) in Labels)
        {
            using var label = b.At(center, angles);
            b.Panel(new(0, 0, -0.004f), 0.33f, 0.31f, Palette.White);
        }

        // "This way up" beside the front and back labels.
        b.MirrorZ(() =>
        {
            using var mark = b.At(new(0.228f, 0.1f, -Size.Z / 2 - 0.004f));
            b.Sheet(default, Palette.DarkWood, new(-0.028f, 0.02f), new(0.028f, 0.02f), new(0, 0.06f));
            b.Panel(default, 0.018f, 0.045f, Palette.DarkWood);
            b.Panel(new(0, -0.038f, 0), 0.056f, 0.012f, Palette.DarkWood);
        });
    }

    private static WorldObject Build()
    {
        var box = new WorldObject("Box");
        box.Add(new MeshRenderer(Model));
        box.Add(
                new Box
                {
                    itemName = "Box",
                    boxItemImages = [.. Labels.Select(label => AddPicture(box, label.Center, label.Angles))],

                    // Set down only on a trolley; anywhere else it stays in the hands until it is thrown or shelved.
                    canPlaceDynamically = true,
                    smoothMovement = false,
                    placableTags = [Tags.Trolley],
                    ignoredTags = [Tags.AreaTrigger, Tags.Floor, Tags.Player],
                }
            )
            .Carried(Size);
        return box;
    }

    private static SpriteRenderer AddPicture(WorldObject box, Vector3 center, Vector3 angles)
    {
        WorldObject picture = box.AddChild("Picture");
        picture.LocalEulerAngles = angles;
        picture.LocalPosition = center + picture.LocalRotation.Rotate(new(0, 0, -0.009f));
        picture.LocalScale = new(PictureSize);
        return picture.Add(new SpriteRenderer());
    }
}
