/*
 * Assembles a counter under a given root and returns the PosCounters that the game works with.
 * Build makes the desk, then AddCheckout wires the register display, camera, belt places and cash
 * keys into a CashCounterManager, and a counter with a price also gets a dust sheet and signs from
 * AddLock. Positions are local to the root and lean on the measures in TillModels, so desk and
 * parts have to change together. The index runs through it all: it is the id of the manager and of
 * the point of sale, the number on the lamp and the argument for unlocking.
 */
using System.Globalization;
using Tessmoor.Game.Frame;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Checkout;

/// <summary>Builds one checkout counter: desk, register, camera, queue and the sign that sells it.</summary>
public static class Till
{
    public const int QueueLength = 4;

    /// <summary>Where the cashier stands, locally; the cashier faces the way the counter does.</summary>
    public static readonly Vector3 CashierPlace = new(0, 0, -0.95f);

    /// <summary>
    /// The places run from x 0.2 to 0.82 in steps of 0.155, alternately 0.16 to either side of the
    /// belt's middle.
    /// </summary>
    private const int DeskPlaces = 5;
    private const float FieldOfView = 58;

    /// <summary>
    /// Shared by the camera and by the pose handed to the manager, so both start from the same
    /// point.
    /// </summary>
    private static readonly Vector3 Eye = new(-0.05f, 1.78f, -1.2f);
    private static readonly Vector3 EyeAngles = new(18, 0, 0);
    /// <summary>
    /// Static, so the tills share one pool; Reset blanks the old price before a tag is shown again.
    /// </summary>
    private static readonly Template PriceTags = Template.Pooled("Price tag", PriceTag.Build, PriceTag.Reset);

    /// <summary>A counter that costs nothing is open from the start.</summary>
    public static PosCounters Build(WorldObject root, int index, int cost, int level)
    {
        // Like the shop's signs, the desk casts no sun shadow: its sharp edge on the floor would give away the roof
        // that lets the sun in.
        var desk = root.AddModel("Desk", TillModels.Desk, castsShadow: false).Solid(TillModels.Size);
        // The first box ends at the desk top. This one stands on it and reaches 0.92 + 0.66 = 1.58
        // m, just over the register's screen.
        desk.Solid(new(0.6f, 0.66f, 0.3f), TillModels.Screen with { Y = TillModels.Top });
        desk.Add(new Outline { Enabled = false });
        foreach (int side in new[] { -1, 1 })
        {
            // The lamp is 0.14 deep, so 0.076 from its middle puts each number 6 mm in front of a
            // face. The two labels are turned to read from opposite sides.
            var place = TillModels.Lamp + new Vector3(0, 0, 0.076f * side);
            desk.AddWorldLabel($"{index + 1}", place, 0.3f, 0.3f, Palette.White, yaw: side < 0 ? 0 : 180);
        }

        var counter = new PosCounters
        {
            CashCounterManager = AddCheckout(root, desk, index),
            CounterQueue = [.. Enumerable.Range(0, QueueLength).Select(place => AddQueuePlace(root, place))],
            Cost = cost,
            requiredLevelToUnlock = level,
            isActive = cost == 0,
            counterMeshes = [desk],
        };
        // On a free counter the lock fields are left unset.
        if (!counter.isActive)
            AddLock(root, counter, index);
        return counter;
    }

    /// <summary>The queue runs along the belt's side of the desk, so that it hides nothing from the cashier.</summary>
    public static Vector3 QueuePlace(int place) => new(place == 0 ? 0.05f : 0.2f + place, 0, place == 0 ? 0.95f : 1.3f);

    /// <summary>
    /// The first shopper stands before the desk and faces it. The others stand at x 1.2, 2.2 and
    /// 3.2 and look along the queue towards its head.
    /// </summary>
    private static CounterPoint AddQueuePlace(WorldObject root, int place) =>
        new(root.AddPoint($"Queue {place}", QueuePlace(place), yaw: place == 0 ? 180 : 270));

    private static CashCounterManager AddCheckout(WorldObject root, WorldObject desk, int index)
    {
        var view = root.AddChild("Camera pose", Eye);
        view.LocalEulerAngles = EyeAngles;
        var display = new RegisterDisplay(root);
        return root.Add(
            new CashCounterManager
            {
                counterId = index,
                pos = desk.Add(new SuperStorePOS { counterId = index }),
                CashCounterCam = AddCamera(root),
                cameraTransforms = view,
                customerObjectsSpawnPoints =
                [
                    .. Enumerable
                        .Range(0, DeskPlaces)
                        .Select(place =>
                            root.AddChild("Desk place", OnBelt(0.2f + 0.155f * place, place % 2 == 0 ? 0.16f : -0.16f))
                        ),
                ],
                CustomerCartItemsCreationPoint = root.AddChild("Overflow", OnBelt(0.7f, 0)),
                CustomerCartItemsDestructionPoint = root.AddChild(
                    "Bag",
                    TillModels.Bag + new Vector3(-0.06f, 0.02f, 0)
                ),
                itemPricePrefab = PriceTags,
                moneyTreyPos = root.AddChild("Tray", TillModels.Tray),
                exchangedCurrencies = [.. Money.All.Select((money, key) => AddCashKey(root, money, key))],
                totalBillAmountScreen = display.BillScreen,
                totalBillAmountText = display.Bill,
                cashBillingScreen = display.CashScreen,
                cashBillingTotalBillText = display.Total,
                amountGivenByCustomer = display.Received,
                totalChangeRequiredByCustomer = display.ChangeDue,
                totalChangeGiventoCustomer = display.ChangeGiven,
            }
        );
    }

    /// <summary>
    /// The height of the slats that TillModels lays on the belt, so that goods neither sink in nor
    /// float.
    /// </summary>
    private static Vector3 OnBelt(float x, float z) => new(x, TillModels.Top + 0.014f, z);

    private static Camera AddCamera(WorldObject root)
    {
        // Switched off before its components are added, so that building a till does not take over
        // the view or the cursor.
        var eye = root.AddChild("Counter camera", Eye);
        eye.Tag = Tags.CounterCamera;
        eye.SetActive(false);
        eye.Add(new Countercamera { interactingLayer = LayerMask.Of(Layers.CounterTap) });
        // Here and not on the panel, so that the cursor is free during both easings as well.
        eye.Add(new FreesCursor());
        return eye.Add(new Camera { FieldOfView = FieldOfView, Order = 1 });
    }

    /// <summary>
    /// The invariant culture keeps the name "0.25" on systems that write a decimal comma. Pieces
    /// appear 2 cm above the compartment's own point.
    /// </summary>
    private static ExchangeCurrency AddCashKey(WorldObject root, Money.Denomination money, int key) =>
        new(
            money.Value.ToString(CultureInfo.InvariantCulture),
            root.AddChild($"Drawer {money.Caption}", TillModels.Compartment(key) + new Vector3(0, 0.02f, 0)),
            money.Template,
            money.IsCoin,
            money.IsCoin ? Sounds.Coins : Sounds.Banknote
        );

    private static void AddLock(WorldObject root, PosCounters counter, int index)
    {
        // As high as the hump of the sheet, which ends at 1.65 m.
        var cover = root.AddModel("Dust sheet", TillModels.Cover, castsShadow: false).Solid(new(3, 1.66f, 1.1f));
        cover.Add(new Outline { Enabled = false });
        cover.Add(
            new TapAction { caption = "Unlock Counter!", tapped = () => ShopManager.instance.UnlockCashCounter(index) }
        );
        // One sign faces the shoppers' side and one the bag end. They stand 0.2 and 0.25 m clear
        // of the cloth, which reaches 0.55 in z and 1.5 in x.
        LockSign[] signs =
        [
            LockSign.Build(cover, "Cash Counter", new(0.6f, 0, 0.75f), yaw: 180, castsShadow: false),
            LockSign.Build(cover, "Cash Counter", new(-1.75f, 0, -0.2f), yaw: 90, castsShadow: false),
        ];
        foreach (var sign in signs)
            sign.Root.LocalScale = new Vector3(0.75f);
        counter.lockImage = cover;
        counter.lockBtnImgs = [.. signs.Select(sign => sign.Plate)];
        counter.lockPriceTexts = [.. signs.Select(sign => sign.Price)];
    }
}
