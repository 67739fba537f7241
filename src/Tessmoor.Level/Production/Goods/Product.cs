using System.Globalization;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Level.Supply;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Interface.Drawing;

namespace Tessmoor.Level.Production.Goods;

/// <summary>What one line makes of one crop.</summary>
public sealed class Product
{
    private Product(LineRecipe recipe, Crop crop)
    {
        (Recipe, Crop) = (recipe, crop);
        CartonName = string.Format(CultureInfo.InvariantCulture, recipe.CartonName, crop.Name);
        Name = string.Format(CultureInfo.InvariantCulture, recipe.ProductName, crop.Name);
    }

    /// <summary>Line by line, each in the order of the crops.</summary>
    public static IReadOnlyList<Product> All { get; } =
    [
        .. from recipe in LineRecipe.All
        from crop in Crops.All
        where crop.Kind == recipe.Goods
        select new Product(recipe, crop),
    ];

    // By the crop's name: a crop fills in its picture when first asked, which changes what it hashes to.
    private static readonly Dictionary<(MachinesType, string), Product> ByLineAndCrop = All.ToDictionary(product =>
        (product.Line, product.Crop.Name)
    );

    public LineRecipe Recipe { get; }
    public Crop Crop { get; }
    public MachinesType Line => Recipe.Line;

    /// <summary>The name by which machines, vans and saves know its cartons.</summary>
    public string CartonName { get; }

    /// <summary>The name that the player reads.</summary>
    public string Name { get; }

    /// <summary>Products that go through a filler come two units to a container.</summary>
    public int UnitsPerCarton =>
        Recipe.Packaging is Packaging.Bottle or Packaging.PowderBag or Packaging.Jar or Packaging.PulpCan ? 6 : 12;

    /// <summary>One unit as it is sold.</summary>
    public Mesh Pack => field ??= PackModels.Of(Recipe.Packaging, Crop);

    public Sprite Picture => field ??= ModelPicture.Of(Pack, yaw: -18, pitch: 14);

    /// <summary>The label of its cartons.</summary>
    public Sprite Label => field ??= LabelArt.Card(Name, Recipe.Paint.Darker(0.12f), 0.32f, Crop.Picture, Picture);

    /// <summary>Asked several times for every unit that a line makes, so it is a look-up rather than a search.</summary>
    public static Product Of(MachinesType line, Crop crop) => ByLineAndCrop[(line, crop.Name)];
}
