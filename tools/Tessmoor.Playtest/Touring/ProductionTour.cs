using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Lanes;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>The machines, the goods at every stage, and the lanes.</summary>
public sealed class ProductionTour : ITour
{
    public IEnumerable<Stop> Stops => [new("production-goods", ShowGoods), new("production-pads", ShowPads)];

    private static void ShowGoods(Photographer photo)
    {
        photo.Studio("packs", Product.All.Select(product => product.Pack), yaw: -12, columns: 9);
        photo.Studio("stages", () => Crops.All.SelectMany(crop => Stages(Units.Raw(crop.Name))), yaw: -12, columns: 8);
        photo.Studio("supplies", () => SupplyKind.All.Select(supply => Still(supply.Item.itemPrefab)), columns: 4);
        photo.Studio(
            "cartons",
            () => Product.All.DistinctBy(product => product.Line).Select(product => Still(Cartons.Of(product))),
            columns: 4
        );
    }

    private static IEnumerable<WorldObject> Stages(Template? unit) =>
        unit is null ? [] : [Still(unit), .. Stages(unit.Sample.Require<ProcessingItems>().slicedObject)];

    /// <summary>A copy that only stands there, as there is no game around it.</summary>
    private static WorldObject Still(Template template)
    {
        var copy = template.Build();
        copy.LocalScale = new Vector3(copy.Get<ItemPickandPlace>()?.normalScale ?? 1);
        foreach (var component in copy.Components.Where(component => component is not Renderer).ToList())
            component.Destroy();
        return copy;
    }

    private static void ShowPads(Photographer photo)
    {
        photo.Open(scene =>
        {
            SiteScenery.Build(scene);
            var r = scene.Add("x");
            r.SetActive(true);
            ProductionLanes.Build(r);
            r.Child(0).Child(0).SetActive(false);
        });
        photo.TakeFrom("a", new(3, 1.7f, 2), new(10, 0, 5));
        photo.TakeFrom("b", new(10, 1.7f, 2), new(11, 0, 5));
        photo.TakeFrom("c", new(30, 4, 2), new(5, 1, 15));
    }
}
