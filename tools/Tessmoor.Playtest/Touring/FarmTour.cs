using Tessmoor.Level.Farm;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Supply;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Playtest.Touring;

/// <summary>The crops, and a plot from sowing to harvest.</summary>
public sealed class FarmTour : ITour
{
    public IEnumerable<Stop> Stops => [new("farm-crops", ShowCrops)];

    private static void ShowCrops(Photographer photo)
    {
        var seeds = ItemCatalogue.OfKind(ItemKind.Seeds).ToList();
        var plants = Crops.All.Select(crop => CropPlants.Of(crop.Name)).ToList();
        photo.Studio(
            "ripe",
            plants.Select(plant =>
                Mesh.Build(b =>
                {
                    b.Add(plant.Foliage);
                    b.Add(plant.Produce);
                })
            ),
            columns: 4
        );
        photo.Studio("seedlings", plants.Select(plant => plant.Seedling), columns: 4);
        photo.Studio(
            "packets",
            seeds.Select(item => Mesh.Build(b => b.Picture(default, 1, 1, item.itemSprite!.Texture).Glow())),
            yaw: 0,
            columns: 4
        );
    }
}
