using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Drawing;

namespace Tessmoor.Level.Supply;

/// <summary>Decides which lines a crop can be loaded on.</summary>
public enum CropKind
{
    Vegetable,
    Fruit,
    Coffee,
}

/// <summary>One kind of raw goods.</summary>
/// <param name="Name">As in the catalogue.</param>
/// <param name="Whole">One unit, resting on its pivot: at most 0.2 m long, along Z.</param>
public sealed record Crop(string Name, CropKind Kind, Color Skin, Color Flesh, Mesh Whole)
{
    /// <summary>The same unit with many more triangles, for pictures.</summary>
    public required Mesh CloseUp { get; init; }

    /// <summary>A long crop is pictured from the side and a round one from the front.</summary>
    public Sprite Picture =>
        field ??= ModelPicture.Of(CloseUp, size: 256, yaw: IsLong ? -58 : -30, pitch: IsLong ? 42 : 24);

    private bool IsLong => Whole.Bounds.Size.Z > Whole.Bounds.Size.X * 1.2f;
}
