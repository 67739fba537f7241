/*
 * Saves a shelf's places to preferences and rebuilds them from there. SaveShelf writes one entry
 * per place, in list order, so a place is known only by its position in rackItemPlacers.
 * LoadWhenRackIdReady delays LoadShelf until the rack has its id, because the id is part of every
 * key. LoadShelf restores the flags, then SpawnMissingPlacedItems makes new parcels for the
 * occupied places.
 */
using System.Globalization;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Warehouse.Parcels;

// A shelf is kept in six preference strings, each with one entry for every place.
public sealed partial class RackShelf
{
    private const char Separator = '|';

    /// <summary>
    /// A rack with id 7 gives "7"; a free-standing shelf, or a rack whose id is still below 1,
    /// gives "RackUNK". Shelf 2 of rack 7 thus has keys that contain ":SHELF:7:2".
    /// </summary>
    public string RackKey => Storage is { rackId: > 0 } storage ? $"{storage.rackId}" : "RackUNK";
    public string PrefKeyBase => $"{Device.ProductName}:SHELF:{RackKey}:{shelfIndex}";
    public string PrefKeyOcc => PrefKeyBase + ":OCC";
    public string PrefKeyValid => PrefKeyBase + ":VALID";
    public string PrefKeyRoute => PrefKeyBase + ":ROUTE";
    public string PrefKeyWeight => PrefKeyBase + ":WGT";
    public string PrefKeyStkValid => PrefKeyBase + ":STKVALID";
    public string PrefKeyStkHave => PrefKeyBase + ":STKHAVE";

    public void SaveShelf()
    {
        if (rackItemPlacers.Count == 0)
            return;
        WriteFlags(PrefKeyOcc, place => place.isOccupied);
        WriteFlags(PrefKeyValid, place => place.isRackParcelValid);
        Write(PrefKeyRoute, place => (int)place.validRouteType);
        WriteFlags(PrefKeyWeight, place => place.weightValid);
        WriteFlags(PrefKeyStkValid, place => place.stickerValid);
        WriteFlags(PrefKeyStkHave, place => place.stickerHave);
        Preferences.Save();
    }

    public void LoadShelf()
    {
        // A shelf that was never saved keeps the places as they are and spawns nothing.
        if (!Preferences.HasKey(PrefKeyOcc))
            return;
        // Limits loading to places that have a saved entry. With 4 entries and 6 places, the last
        // 2 keep their current state.
        var saved = rackItemPlacers.Take(Entries(PrefKeyOcc).Length).ToList();
        Read(PrefKeyOcc, (place, entry) => place.isOccupied = entry == "1");
        Read(PrefKeyValid, (place, entry) => place.isRackParcelValid = entry == "1");
        Read(PrefKeyRoute, ReadRoute);
        Read(PrefKeyWeight, (place, entry) => place.weightValid = entry == "1");
        Read(PrefKeyStkValid, (place, entry) => place.stickerValid = entry == "1");
        Read(PrefKeyStkHave, (place, entry) => place.stickerHave = entry == "1");
        // Empty places drop their reference before spawning, which fills only places that are
        // occupied and have no object.
        foreach (var place in saved.Where(place => !place.isOccupied))
            place.placedItemRef = null;
        SpawnMissingPlacedItems(0);

        void Read(string key, Action<StorageRackItemPlacer, string> apply)
        {
            // Zip stops at the shorter side, so a missing key, which yields no entries, leaves
            // that field unchanged.
            foreach (var (place, entry) in saved.Zip(Entries(key)))
                apply(place, entry);
        }
    }

    /// <summary>Puts a new parcel on every place that is occupied but has none.</summary>
    public void SpawnMissingPlacedItems(int prefabIndex)
    {
        // An index outside the list falls back to the first template; with no templates nothing is
        // spawned.
        if ((parcelPrefabs.ElementAtOrDefault(prefabIndex) ?? parcelPrefabs.FirstOrDefault()) is not { } template)
            return;
        foreach (var place in rackItemPlacers)
        {
            if (place.isOccupied && place.placedItemRef.IsNone())
                Stand(template.Spawn(place.placerPoint).Require<Parcel>(), place);
        }
    }

    private IEnumerable<Wait> LoadWhenRackIdReady()
    {
        // Only a rack with an unset id is waited for. A shelf without a rack doesn't match the
        // pattern and loads at once.
        while (Storage is { rackId: < 1 })
            yield return Wait.Frame;
        LoadShelf();
    }

    private void WriteFlags(string key, Func<StorageRackItemPlacer, bool> flag) =>
        Write(key, place => flag(place) ? 1 : 0);

    /// <summary>
    /// Three places with the middle one empty give "1|0|1" for the occupied flag.
    /// </summary>
    private void Write(string key, Func<StorageRackItemPlacer, int> entry) =>
        Preferences.SetString(key, string.Join(Separator, rackItemPlacers.Select(entry)));

    private static string[] Entries(string key) =>
        Preferences.HasKey(key) ? Preferences.GetString(key, "").Split(Separator) : [];

    private static void ReadRoute(StorageRackItemPlacer place, string entry)
    {
        // Text that isn't a whole number leaves the place's route as it was.
        if (int.TryParse(entry, CultureInfo.InvariantCulture, out var route))
            place.validRouteType = (ValidAreaType)route;
    }
}
