using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Player;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Level.Progression.TutorialTable;

namespace Tessmoor.Level.Progression;

/// <summary>Finds the places and buttons that tutorial steps name, in a scene whose areas have all been built.</summary>
internal sealed class TutorialTargets(Scene scene, GameScreens screens, WorldObject bar)
{
    /// <summary>
    /// How far the tutorial's arrow hangs over the van's drop point, in metres, as far down as its tip: inside the hold,
    /// its top under the roof and clear of the order sign above it. A player who looks at the arrow from anywhere on the
    /// painted bay, standing or crouching, then holds the carton high enough to clear the bumper, as a throw goes
    /// straight ahead from the hands.
    /// </summary>
    private const float ArrowOverDropPoint = 0.12f;

    /// <summary>
    /// How far nearer the open doors than the drop point the arrow hangs, in metres: a line from a crouching eye to an
    /// arrow near the doors passes the bumper higher than one to an arrow deep in the hold.
    /// </summary>
    private const float ArrowTowardsDoors = 0.5f;

    /// <summary>
    /// How high over the floor the pointer at the line's end stands, in metres: on the top of a carton lying on the pad
    /// under the point the cartons fall from. Over that point itself, 1.4 m up, the arrow hung above the eye, and seemed
    /// to mark the van beyond.
    /// </summary>
    private const float CartonTop = 0.3f;

    private readonly UIController ui = scene.Require<UIController>();
    private readonly List<PlaceablePosition> slots = scene.FindAll<PlaceablePosition>();
    private readonly OrderManagmentManager orders = scene.Require<OrderManagmentManager>();
    private readonly FarmManager farm = scene.Require<FarmManager>();

    private WorldObject? ordersButton;
    private WorldObject? storeButton;
    private WorldObject? toolsButton;
    private WorldObject? waterCan;

    public WorldObject Bar => bar;

    public WorldObject NamingPanel => ui.flowScreen.namingPanel;

    public WorldObject Find(Place place) =>
        place switch
        {
            Place.FarmSign => Marker(farm.farmProperties.farmLockBtnImg.Owner),
            Place.WarehouseSign => Marker(
                scene.Require<WarehouseManager>().warehouseProperties.warehouseLockBtnImg.Owner
            ),
            Place.FirstPlot => farm.lands[0].Owner,
            Place.LineEnd => OnFloorUnder(
                orders.lineSpawnPoints.First(end => end.machineType == MachinesType.SaladLine).spawnPoint,
                CartonTop
            ),
            _ => VanMarker(scene.Require<VanManager>().vans[0].pointInVan),
        };

    public WorldObject Find(NamedButton button) =>
        button switch
        {
            NamedButton.Store => ButtonIn(bar, "Store"),
            NamedButton.Tools => ButtonIn(bar, "Tools"),
            NamedButton.StoreTab => ui.storeScreen.pcTabs[PCTabObjects.Store].tabBtn.Owner,
            NamedButton.Checkout => ButtonIn(ui.storeScreen.storeCartPanel, "Check out"),
            NamedButton.Orders => ButtonIn(screens.Display.Owner, "Orders"),
            NamedButton.AcceptOrder => orders.orderUI.miniOrderPanels[0].acceptBtn,
            _ => ButtonIn(orders.orderUI.orderPanel, "Close"),
        };

    /// <summary>The button that opens the screen on which a hidden button lies, if it is the screen that is closed.</summary>
    public WorldObject? WayTo(WorldObject hidden)
    {
        if (hidden.IsWithin(orders.orderUI.orderPanel))
            return orders.orderUI.orderPanel.IsShown ? null : ordersButton ??= Find(NamedButton.Orders);
        if (!hidden.IsWithin(ui.pcClickPanel))
            return null;
        if (!ui.pcClickPanel.IsShown)
            return storeButton ??= Find(NamedButton.Store);
        return ui.storeScreen.pcTabs[PCTabObjects.Store].tabPanel.IsShown ? null : Find(NamedButton.StoreTab);
    }

    /// <summary>The button to press next on the screen that a shown button has opened, while that screen is open.</summary>
    public WorldObject? Onward(WorldObject shown)
    {
        var tools = ui.hoverDisplay.toolOpenPanel;
        if (shown != (toolsButton ??= Find(NamedButton.Tools)) || !tools.IsShown)
            return null;
        return waterCan ??= ButtonIn(tools, HandTools.All.Single(tool => tool.Name == ToolNames.WaterCan).Caption);
    }

    /// <summary>The slot of the salad line on which this machine may be placed.</summary>
    public WorldObject SaladSlot(string machineName)
    {
        var surfaces = ItemCatalogue.Named(machineName).itemPrefab.Sample.Require<ItemPickandPlace>().placableTags;
        return slots.First(slot => slot.type == MachinesType.SaladLine && surfaces.Contains(slot.Owner.Tag)).Owner;
    }

    private WorldObject Marker(WorldObject thing, float height = 0) =>
        scene.Add("Tutorial marker", thing.Position + Vector3.UnitY * height);

    private WorldObject OnFloorUnder(WorldObject point, float height) =>
        scene.Add("Tutorial marker", point.Position with { Y = point.Parent!.Position.Y + height });

    private WorldObject VanMarker(WorldObject dropPoint) =>
        scene.Add(
            "Tutorial marker",
            dropPoint.Position
                + dropPoint.Rotation.Rotate(
                    new Vector3(0, ArrowOverDropPoint - TutorialGuidance.ArrowHover, -ArrowTowardsDoors)
                )
        );

    private static WorldObject ButtonIn(WorldObject panel, string name) =>
        panel.GetAllInChildren<Button>(includeHidden: true).Find(button => button.Owner.Name == name)?.Owner
        ?? throw new InvalidOperationException($"The tutorial needs a button named '{name}' in '{panel}'.");
}
