using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Supply;

namespace Tessmoor.Playtest.Touring;

/// <summary>Raw goods and their packaging, the office, the store and the storage room.</summary>
public sealed class SupplyTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [
            new("supply-crops", photo => photo.Studio("", Crops.All.Select(crop => crop.Whole))),
            new(
                "supply-cartons",
                photo =>
                    photo.Studio("", () => ItemCatalogue.OfKind(ItemKind.Goods).Select(item => item.itemPrefab.Build()))
            ),
        ];
}
