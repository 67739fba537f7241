/*
 * Credits work that the player finished before its objective came up. Credit finds the objective
 * now open on the ladder, looks up its row in Checks and runs that row's action. The action either
 * has a manager examine what is placed or owned, or reports the task to GameObjectiveManager
 * itself. Objectives without a row are left alone.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Game.Warehouse.Hall;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>
/// Work that can be done only once, such as placing a machine, is looked for when the objective that asks for it begins.
/// </summary>
internal static class EarlyWork
{
    /// <summary>By the number of the objective that is credited, in ladder order.</summary>
    private static readonly (int Objective, Action Check)[] Checks =
    [
        (2, Machines(JuiceLine, ("CanPackingTag", "1_canpackm"), ("JuicerMachineTag", "1_juicerm"))),
        (4, WholeLine(JuiceLine)),
        (5, StorageRoom),
        (7, StorageRacks),
        (9, () => Playervehiclemanager.instance.IsVehiclePurchased(VehicleType.HoverBoard)),
        (10, Machines(DehydrateLine, ("GrinderMachineTag", "1_PlcGrinder"), ("DehydrateMachineTag", "1_PlcDhydrted"))),
        (11, Machines(DehydrateLine, ("PackingMachineTag", "1_PlcboxPack"), ("StickerMachineTag", "1_PlclabelM"))),
        (12, Machines(DehydrateLine, (Washer, "1_PlcWashM_powder"), (Dryer, "1_drying_Powder"))),
        (13, WholeLine(DehydrateLine)),
        (14, Machines(PureDehydratedLine, (Washer, "1_wash_dhyd"), (Dryer, "1_drying_dhyd"))),
        (15, Machines(PureDehydratedLine, (Slicer, "1_slic_dhyd"))),
        (16, Machines(PureDehydratedLine, ("DehydrateMachineTag", "1_dhy_dhyd"), ("PackingMachineTag", "1_Bpak_dhyd"))),
        (17, WholeLine(PureDehydratedLine)),
        (18, Machines(PickledLine, ("PickleMachineTag", "pkl_pkl"), ("BoilerMachineTag", "boil_pkl"))),
        (20, Machines(PickledLine, (Starter, "start_pkl"), (Slicer, "slc_pkl"), (Washer, "wsh_pkl"))),
        (21, Machines(PickledLine, (Dryer, "dry_pkl"))),
        (22, WholeLine(PickledLine)),
        (24, Machines(ChipsLine, (Starter, "start_chps"), (Slicer, "slc_chps"))),
        (25, Machines(ChipsLine, ("FryingMachineTag", "fry_chps"))),
        (26, Machines(ChipsLine, (Washer, "wsh_chps"), (Dryer, "dry_chps"))),
        (27, WholeLine(ChipsLine)),
        (28, Machines(PulpLine, ("PulpMachineTag", "plp_plp"), ("PulpFillingMachineTag", "plpFil_plp"))),
        (30, Machines(PulpLine, (Starter, "start_plp"), (Washer, "wsh_plp"))),
        (31, WholeLine(PulpLine)),
    ];

    private const string Starter = "StarterMachineTag";
    private const string Slicer = "SlicingMachineTag";
    private const string Washer = "WashingMachineTag";
    private const string Dryer = "DryerMachineTag";

    public static void Credit(GameObjectiveManager ladder)
    {
        // Objectives are known to the ladder by ids such as Objective_4, built from the row's
        // number.
        bool IsDone(int number) => ladder.IsObjectiveCompleted($"Objective_{number}");
        // The open objective is the one not completed whose predecessor is. With 1 to 3 completed,
        // row 4 matches and the juice line is checked. With 1 to 5 completed nothing runs: 6 has
        // no row, and row 7 still waits for 6. Find then returns a default row whose Check is
        // null, hence the null test.
        Array.Find(Checks, row => IsDone(row.Objective - 1) && !IsDone(row.Objective)).Check?.Invoke();
    }

    /// <summary>
    /// Returns an action instead of checking at once: the table is built when the class is
    /// initialised, and the manager's instance must be read only when the check runs.
    /// </summary>
    private static Action Machines(MachinesType line, params (string Tag, string TaskId)[] machines) =>
        () =>
        {
            foreach (var (tag, taskId) in machines)
                WarehouseManager.instance.CheckMachinePlaceInTheLine(line, tag, taskId);
        };

    private static Action WholeLine(MachinesType line) => () => WarehouseManager.instance.CheckLineProgress(line);

    private static void StorageRoom()
    {
        if (StorageRoomManager.instance.storageData.isStoragePurchased)
            GameObjectiveManager.instance.OnPerformTask("1_Unlockstorage");
    }

    /// <summary>
    /// Reports the task once for each rack in the list, so three racks count as three placements
    /// and an empty list reports nothing.
    /// </summary>
    private static void StorageRacks()
    {
        for (var rack = 0; rack < StorageRoomManager.instance.storageRacks.Count; rack++)
            GameObjectiveManager.instance.OnPerformTask("1_PlaceRack");
    }
}
