/*
 * Turns an order slot into a van through GetVan, which gives null for an unknown slot, so the
 * getters fall back to an empty string or null and the setters do nothing.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Vans;

/// <summary>Lets the order board reach the vans by order slot. An unknown slot changes nothing.</summary>
public sealed class OrderVanBridge : Component
{
    public required VanManager vanManager;

    public int VanCount => vanManager.vans.Count;

    /// <summary>
    /// With 3 vans, slots 0 to 2 pass, provided the van object still exists.
    /// </summary>
    public bool IsValidVanIndex(int slot) => slot >= 0 && slot < VanCount && vanManager.vans[slot].Exists();

    public VanParcelTrigger? GetVan(int slot) => IsValidVanIndex(slot) ? vanManager.vans[slot] : null;

    public string GetVanId(int slot) => GetVan(slot)?.vanID ?? "";

    public string GetVanOrderName(int slot) =>
        GetVan(slot) is { } van ? vanManager.GetVanData(van.vanID).currentOrderName : "";

    public WorldObject? GetVanObject(int slot) => GetVan(slot)?.Owner;

    public void SetCurrentItemData(int slot, ItemData item) => GetVan(slot)?.currentItemData = item;

    public void SetVanOrder(int slot, ItemData item, int cartons)
    {
        if (GetVan(slot) is not { } van)
            return;
        van.UpdateParcelCountText(cartons);
        // The van compares this name with a carton's slicedItemName, so it must be the internal
        // name; the product name is only for display.
        van.SetCurrentOrderName(item.finalPrefaborLineName);
        van.nameTxt.Text = item.finalProductName;
        van.itemImage.Sprite = item.itemSprite;
    }

    public void EnsureVanSaveData()
    {
        // Called for its side effect: GetVanData adds an entry for a van that has none.
        foreach (var van in vanManager.vans)
            vanManager.GetVanData(van.vanID);
    }
}
