/*
 * Assembles the warehouse and hands its objects to the managers that run it. Build first makes the
 * lanes, furnishings, entrances and the advert button, because WarehouseManager receives
 * references to them. It then builds the vans and the order board, which reuse the same lanes for
 * their lists and drop points. The button finds the manager only when pressed, so it can be made
 * before the manager exists.
 */
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Lanes;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>The hall, the order board, the vans and the parcel corner, with their managers.</summary>
public static class WarehouseArea
{
    /// <summary>
    /// Both values go to WarehouseManager through its properties; the signs receive no price here.
    /// </summary>
    public const int Price = 5000;
    public const int RequiredLevel = 1;

    public static void Build(Scene scene, GameScreens screens)
    {
        var hall = scene.Add("Warehouse");
        // Four lists below are drawn from these lanes in the same order, so one index means the
        // same lane in lines, orderLists, spawnPoints and lineSpawnPoints.
        var lanes = ProductionLanes.Build(hall);
        HallFurnishing.Build(hall);
        ParcelCorner.Build(hall);

        // Stands 2.5 inside the hall door, turned by a yaw of 50 degrees.
        var inside = hall.AddChild("Inside point", SitePlan.HallDoor.Inside(2.5f));
        inside.LocalEulerAngles = new Vector3(0, 50, 0);
        var entrances = HallEntrances.Build(hall);
        var freeCash = AddFreeCashButton(screens);
        // The front and side entrances fill two parallel sets of fields, the second marked with a
        // 2. A new part of an entrance has to be passed for both.
        var manager = hall.Add(
            new WarehouseManager
            {
                lines =
                [
                    .. lanes.Select(lane => new ProductionLine
                    {
                        totalMachines = lane.MachineCount,
                        floor = lane.FloorMarker,
                    }),
                ],
                doorTrigger = entrances.Sensors,
                warehouseProperties = new WarehouseProperties
                {
                    warehousePrice = Price,
                    warehouseReqLevel = RequiredLevel,
                    warehouseWoodsLockParent = entrances.Front.Root,
                    warehouseLockBtnImg = entrances.Front.Sign.Plate,
                    warehouseLockPriceText = entrances.Front.Sign.Price,
                    warehouseWoodsLockParent2 = entrances.Side.Root,
                    warehouseLockBtnImg2 = entrances.Side.Sign.Plate,
                    warehouseLockPriceText2 = entrances.Side.Sign.Price,
                },
                warehouseNameTexts = HallFurnishing.AddNameSigns(hall),
                wareHouseSound = Music.Hall,
                playerInsideWearHousePosition = inside,
                rvResponseContianer = freeCash.Response,
                rvResponseText = freeCash.Text,
                uiButtonSound = Sounds.Click,
            }
        );
        // Registers the method itself, not its result, so the lookup runs when the saving manager
        // calls it. The scene must already hold an ItemsSavingManager at this point.
        scene.Require<ItemsSavingManager>().placedObjectFinders.Add(manager.GetBankMachine);

        var board = scene.Add("Order board");
        // Made before the order manager, whose OrderVanBridge needs it. The triggers come in the
        // order of SitePlan.Docks, so a van's place in the list is its slot.
        var vans = board.Add(new VanManager { vans = VanYard.Build(scene) });
        board.Add(
            new OrderManagmentManager
            {
                orderUI = board.Add(OrderScreen.Build(screens)),
                vanData = board.Add(new OrderVanBridge { vanManager = vans }),
                orderLists = [.. lanes.Select(lane => Cartons.OrderList(lane.Type))],
                dataCataLog = Cartons.Catalog,
                spawnPoints = [.. lanes.Select(lane => lane.DropPoint)],
                lineSpawnPoints =
                [
                    .. lanes.Select(lane => new LinesSpawnPoint
                    {
                        machineType = lane.Type,
                        spawnPoint = lane.DropPoint,
                    }),
                ],
            }
        );
    }

    /// <summary>Returns the box that tells how the ad went.</summary>
    private static (WorldObject Response, Label Text) AddFreeCashButton(GameScreens screens)
    {
        // Starts hidden; the manager receives its object and label.
        var response = screens.Corner.AddImage(Theme.Glass).Named("Free cash response").Sized(186, 40).Hidden();
        // The instance is read inside the click handler, not while the button is being built.
        screens
            .Corner.AddButton("Free cash", () => WarehouseManager.instance.OnPressRVInGamePlay(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .Sized(186, 44);
        return (response.Owner, response.AddText("", TextStyle.Strong.Sized(15).Light).Fill(8, 0, 8, 0));
    }
}
