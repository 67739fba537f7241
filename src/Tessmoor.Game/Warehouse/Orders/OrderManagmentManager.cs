/*
 * Runs the order board, where one slot number links a van, its panel and its saved order.
 * CreateNewOrder draws a line, product and carton count, and hands them to the van and the panel.
 * Accepting sets the van's count of cartons to be made and calls StartOrder, which gives the
 * suppliers a job; a restored order joins at StartOrder too. Rejecting hides the order and draws
 * another after a wait.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

/// <summary>The order board: one order for each van, which the player accepts or rejects.</summary>
public sealed partial class OrderManagmentManager : Singleton<OrderManagmentManager>
{
    public const float XpPerCarton = 1.5f;
    private const int FewestCartons = 5;
    public const int MostCartons = 9;
    private const string OrderButtonTask = "press_orderbtn";

    public required OrderUIHandler orderUI;
    public required OrderVanBridge vanData;

    /// <summary>The products that may be ordered from each line, in the order of <see cref="MachinesType"/>.</summary>
    public required IReadOnlyList<ItemData>[] orderLists;

    /// <summary>Seconds before a rejected order is replaced.</summary>
    public float rejectWaitTime = 10;

    public AllVansOrderData allVanOrders = new();
    public bool anyOrderInProgress;

    private static bool KnowsHowToAccept =>
        GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.OrderAccept);

    public bool IsAnyOrderInProgress() => anyOrderInProgress;

    /// <summary>
    /// A slot needs both a panel on the board and a saved order; either list may be the shorter
    /// one.
    /// </summary>
    public bool IsValidOrderIndex(int slot) =>
        slot >= 0 && slot < orderUI.miniOrderPanels.Count && slot < allVanOrders.vanOrders.Count;

    public bool IsOrderAccepted(int slot) => IsValidOrderIndex(slot) && allVanOrders.vanOrders[slot].isOrderAccepted;

    /// <summary>The products of a line; the salad list for an unknown line.</summary>
    public IReadOnlyList<ItemData> GetItemList(int line) => orderLists[(uint)line < orderLists.Length ? line : 0];

    /// <summary>
    /// Gives null for an index outside the list, so a saved order whose product no longer exists
    /// can be recognised.
    /// </summary>
    public ItemData? GetItemData(int line, int itemIndex) => GetItemList(line).ElementAtOrDefault(itemIndex);

    /// <summary>
    /// Overwrites the slot's order but not its isOrderAccepted flag, which the caller must have
    /// cleared. The slot is not checked either.
    /// </summary>
    public void CreateNewOrder(int slot)
    {
        var order = allVanOrders.vanOrders[slot];
        order.itemLists = DrawLine();
        var products = GetItemList(order.itemLists);
        order.itemIndex = Dice.Range(0, products.Count);
        // The upper bound is exclusive, hence the + 1: 5 to 9 cartons.
        order.maxParcelInTruck = Dice.Range(FewestCartons, MostCartons + 1);
        if (!KnowsHowToAccept)
        {
            // The tutorial has made one carton of the first product, and sends it with the first van.
            order.itemIndex = 0;
            // Has to come before cartons is read below, so that the first van's panel and pay are
            // for one carton.
            allVanOrders.vanOrders[0].maxParcelInTruck = 1;
        }

        var item = products[order.itemIndex];
        var cartons = order.maxParcelInTruck;
        vanData.SetVanOrder(slot, item, cartons);
        UIController.instance.DisplayInstructions("New order! Check the Order tab.");
        // Six cartons at a price of 4 pay 2 * 6 * 4 = 48 and bring 6 * 1.5 = 9 XP.
        orderUI.ShowNewOrder(slot, cartons, item, 2 * cartons * item.itemPrice, cartons * XpPerCarton);
        // Can only turn the flag off, once no van has an accepted order; StartOrder turns it on.
        anyOrderInProgress = anyOrderInProgress && Enumerable.Range(0, vanData.VanCount).Any(IsOrderAccepted);
    }

    public void OnPressOrderBtn()
    {
        if (!GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FirstLine))
        {
            UIController.instance.DisplayInstructions("Follow Tutorial Instruction");
            return;
        }
        ReportTutorialStep("B1_press");
        orderUI.orderPanel.SetActive(true);
    }

    public void OnPressCloseBtn()
    {
        if (!KnowsHowToAccept)
            ReportTutorialStep("B1_close");
        orderUI.orderPanel.SetActive(false);
    }

    public void OnPressAcceptOrder(int slot)
    {
        if (!IsValidOrderIndex(slot))
            return;
        if (!KnowsHowToAccept)
            ReportTutorialStep("B1_accept");

        var order = allVanOrders.vanOrders[slot];
        var vanId = vanData.GetVanId(slot);
        // FindBoxCount takes the first entry for a van, so a leftover one would hide the new
        // count.
        allVanOrders.vanBoxCounts.RemoveAll(entry => entry.vanID == vanId);
        allVanOrders.vanBoxCounts.Add(new VanBoxCountData { vanID = vanId, boxCount = order.maxParcelInTruck });
        StartOrder(slot, order);

        // Asked afresh, because the step reported above may have completed the tutorial.
        if (KnowsHowToAccept)
            WarehouseManager.instance.DamagedMachines(1);
    }

    public void OnPressRejectOrder(int slot)
    {
        if (!IsValidOrderIndex(slot))
            return;
        orderUI.HideOrder(slot);
        allVanOrders.vanOrders[slot].isOrderAccepted = false;
        StartRoutine(RejectCooldown(slot));
    }

    private void StartOrder(int slot, AllOrderSavedData order)
    {
        if (GetItemData(order.itemLists, order.itemIndex) is { } item)
        {
            // Adds nothing if this van already has a job for the same product.
            AddItemDataToSupplier(item, order.maxParcelInTruck, vanData.GetVanObject(slot), vanData.GetVanId(slot));
            vanData.SetCurrentItemData(slot, item);
        }
        order.isOrderAccepted = true;
        orderUI.ShowOrderInProgress(slot);
        anyOrderInProgress = true;
    }

    private IEnumerable<Wait> RejectCooldown(int slot)
    {
        orderUI.SetRejectWait(rejectWaitTime, slot);
        // Counts down in game frames: 10 seconds at 0.5 a frame take 20 frames. At zero or less
        // the new order comes without a wait.
        for (var left = rejectWaitTime; left > 0; left -= Time.Delta)
            yield return Wait.Frame;
        CreateNewOrder(slot);
    }

    // Salad is always on offer, so that there is always a way to earn.
    private static int DrawLine()
    {
        var candidates = Enum.GetValues<MachinesType>()
            .Where(line => line == MachinesType.SaladLine || WarehouseManager.instance.IsLineComplete(line))
            .ToList();
        // The list holds at least the salad line, so the draw has a candidate. The line's number
        // then serves as the index into orderLists.
        return (int)candidates[Dice.Range(0, candidates.Count)];
    }

    private static void ReportTutorialStep(string step) =>
        GameTutorialManager.instance.OnSubTaskComplete(OrderButtonTask, step, TutorialAreas.OrderAccept);
}
