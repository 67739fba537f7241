using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Production;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Level.Progression.TutorialTable;

namespace Tessmoor.Level.Progression;

/// <summary>Finds the places and buttons that tutorial steps name, in a scene whose areas have all been built.</summary>
internal sealed class TutorialTargets(Scene scene, GameScreens screens, WorldObject bar)
{
    private const float AboveSign = 0.2f;

    private readonly UIController ui = scene.Require<UIController>();
    private readonly List<PlaceablePosition> slots = scene.FindAll<PlaceablePosition>();
    private readonly OrderManagmentManager? orders = scene.FindAll<OrderManagmentManager>().FirstOrDefault();
    private readonly FarmManager? farm = scene.FindAll<FarmManager>().FirstOrDefault();

    public WorldObject Bar => bar;

    public WorldObject NamingPanel => ui.flowScreen.namingPanel;

    public WorldObject? Find(Place place) =>
        place switch
        {
            Place.FarmSign => Above(farm?.farmProperties.farmLockBtnImg.Owner),
            Place.WarehouseSign => Above(
                scene.FindAll<WarehouseManager>().FirstOrDefault()?.warehouseProperties.warehouseLockBtnImg.Owner
            ),
            Place.FirstPlot => farm?.lands[0].Owner,
            Place.LineEnd => orders?.lineSpawnPoints.Find(end => end.machineType == MachinesType.SaladLine)?.spawnPoint,
            _ => scene.FindAll<VanManager>().FirstOrDefault()?.vans[0].pointInVan,
        };

    public WorldObject? Find(NamedButton button) =>
        button switch
        {
            NamedButton.Store => bar.Find("Store"),
            NamedButton.Tools => bar.Find("Tools"),
            NamedButton.StoreTab => ui.storeScreen?.pcTabs[PCTabObjects.Store].tabBtn.Owner,
            NamedButton.Checkout => ButtonIn(ui.storeScreen?.storeCartPanel, "Check out"),
            NamedButton.Orders => ButtonIn(screens.Display.Owner, "Orders"),
            NamedButton.AcceptOrder => orders?.orderUI.miniOrderPanels[0].acceptBtn,
            _ => ButtonIn(orders?.orderUI.orderPanel, "Close"),
        };

    /// <summary>The slot of the salad line on which this machine may be placed.</summary>
    public WorldObject? SaladSlot(string machineName)
    {
        var surfaces =
            ItemCatalogue.Named(machineName).itemPrefab?.Sample.Require<ItemPickandPlace>().placableTags ?? [];
        return slots.Find(slot => slot.type == MachinesType.SaladLine && surfaces.Contains(slot.Owner.Tag))?.Owner;
    }

    private WorldObject? Above(WorldObject? sign) =>
        sign is null ? null : scene.Add("Above a sign", sign.Position + Vector3.UnitY * AboveSign);

    private static WorldObject? ButtonIn(WorldObject? panel, string name) =>
        panel?.GetAllInChildren<Button>(includeHidden: true).Find(button => button.Owner.Name == name)?.Owner;
}
