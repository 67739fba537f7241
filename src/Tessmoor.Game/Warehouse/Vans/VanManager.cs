/*
 * Loads each van's saved cargo at startup and writes it back on saving. InitializeWarehouseData
 * must run first: it reads the file, has the vans spawn their boxes and only then registers
 * SaveVanData. Entries are matched to vans by vanID, not by slot.
 */
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Vans;

/// <summary>Lists the delivery vans and saves their cargo.</summary>
public sealed class VanManager : Singleton<VanManager>
{
    public const string SaveKey = "_VanData";

    /// <summary>The vans, in the order of their order slots.</summary>
    public required List<VanParcelTrigger> vans;

    public VanSavableData vanSaveableData = new();
    public bool isDataInitialized;

    public IEnumerable<Wait> InitializeWarehouseData()
    {
        // With no saved file it starts from empty data, and GetVanData adds entries as vans ask
        // for them.
        vanSaveableData = SerializationManager.LoadFile<VanSavableData>(SaveKey) ?? new();
        yield return Wait.Frame;

        LoadSavedVanData();
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveVanData);
    }

    public void LoadSavedVanData()
    {
        foreach (var van in vans)
            van.spawnBoxInTruck(GetVanData(van.vanID).parcelCount);
    }

    public void SaveVanData()
    {
        // Saving before loading has finished would overwrite the stored cargo with incomplete
        // data.
        if (!isDataInitialized)
            return;
        foreach (var van in vans)
            van.SyncRuntimeToSave();
        SerializationManager.Save(vanSaveableData, SaveKey);
    }

    /// <summary>A van's saved entry, made on first use.</summary>
    public VanData GetVanData(string id)
    {
        foreach (var entry in vanSaveableData.vans)
        {
            if (entry.vanID == id)
                return entry;
        }
        // Added to the list at once, so the next call with this id finds it and the next save
        // includes it.
        var created = new VanData { vanID = id };
        vanSaveableData.vans.Add(created);
        return created;
    }
}
