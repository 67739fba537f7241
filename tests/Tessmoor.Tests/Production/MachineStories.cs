using System.Globalization;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production;
using Tessmoor.Game.Production.Lanes;
using Tessmoor.Game.Production.Stations;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Lanes;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;
using static Tessmoor.Playtest.Piloting.ProductionMoves;

namespace Tessmoor.Tests.Production;

public sealed class MachineStories
{
    private const string RepairCaption = "Tap the machine 5 times with the hammer to repair it.";

    /// <summary>
    /// How high over the slot of the machine that is carried the gold arrow of the tutorial's pointer stands, at its
    /// tip and halfway up, in metres.
    /// </summary>
    private static readonly float[] TutorialPointer = [1.1f, 1.5f];

    private static int Xp => PlayerDataManager.instance.playerData.playerXP;

    [Fact]
    public void AMachineIsPlacedOnItsOwnSlotOnlyAndStaysThere()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithBox("Box Packer", 2).Write);
        pilot.Fetch("Box Packer");
        var packer = Hands.Holding<PackingMachine>()!;
        pilot.AimAtSlot(SaladLine, MachineKind.Slicer);
        pilot.RightClick();
        pilot.Expect("Selected Place Is Occupied");

        var xp = Xp;
        pilot.PlaceMachine(SaladLine, MachineKind.Packer);
        Assert.True(packer.Owner.LocalScale.X < 1);
        pilot.Wait(1);
        Assert.Equal(Vector3.One, packer.Owner.LocalScale);
        Assert.Equal(Lane.SlotPosition(SaladLine, MachineKind.Packer), packer.Owner.Position);
        Assert.Equal(xp + 233, Xp);

        var cash = PlayerDataManager.instance.playerData.playerCash;
        pilot.Tap(packer.Owner);
        pilot.Press(Key.X);
        Assert.True(Hands.AreEmpty);
        Assert.False(pilot.Sees("Tap To Pick"));
        Assert.Equal(cash, PlayerDataManager.instance.playerData.playerCash);

        pilot.Fetch("Box Packer");
        pilot.AimAtSlot(SaladLine, MachineKind.Packer);
        pilot.RightClick();
        pilot.Expect("Selected Place Is Occupied");
        Assert.Single(WarehouseManager.instance.Line(SaladLine).machines);
    }

    /// <summary>
    /// A player who opens a machine's box on the delivery pad, among the other boxes, and looks round and down with the
    /// machine in hand never has the view inside any part of its preview: backed out of the boxes it stood in, the
    /// preview came round the eye, and one part of it was drawn there, filling the view with red; where the preview was
    /// not drawn, its yellow outline still lay across the view.
    /// </summary>
    [Theory]
    [InlineData("the tutorial's starter")]
    [InlineData("a slicer")]
    public void LookingRoundWithAMachineAmongTheBoxesOnThePadNeverPutsTheViewInsideItsPreview(string held)
    {
        // The tutorial's pile of the line's boxes, the starter's box marked and opened in the hands; or a slicer,
        // whose moving part is a model of its own, among boxes of washers.
        using var pilot =
            held == "a slicer"
                ? Pilot.Play(NamedSaves.Quiet().WithBox("Slicer").WithBox("Washer", 6).Write)
                : Pilot.Play();
        if (held == "a slicer")
            pilot.Fetch("Slicer");
        else
            pilot.PlayTutorial("B1PlaceS_Racks_0_0");
        var machine = Hands.Holding<ProcessingMachines>()!.Owner;
        var parts = machine.GetAllInChildren<MeshRenderer>();
        var seen = new List<string>();
        for (var yaw = 0; yaw < 360; yaw += 20)
            foreach (var pitch in (ReadOnlySpan<float>)[0, 25, 45, 65])
            {
                pilot.Look(yaw, pitch);
                pilot.Step(3);
                foreach (var part in parts)
                {
                    if (part.Enabled && part.Owner.IsShown && part.Bounds.Expanded(0.1f).Contains(pilot.Eye))
                        seen.Add($"{part.Owner.Name} looking {yaw}° round and {pitch}° down");
                }
                // Nor is its outline left lying across the view where the preview itself is not drawn.
                if (!machine.Require<MeshRenderer>().Enabled && machine.Get<Outline>() is { Enabled: true })
                    seen.Add($"the outline alone looking {yaw}° round and {pitch}° down");
            }
        Assert.True(seen.Count == 0, "Drawn round the eye: " + string.Join("; ", seen));
    }

    /// <summary>
    /// A player who walks on into the slot while the preview stands on it never has the view inside the preview: it is
    /// not drawn while the eye is in it or nearly so, and is again once the player steps back out.
    /// </summary>
    [Fact]
    public void WalkingIntoAMachinesPreviewOnItsSlotNeverPutsTheViewInsideIt()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithBox("Slicer").Write);
        pilot.Fetch("Slicer");
        var machine = Hands.Holding<ProcessingMachines>()!;
        var look = machine.Owner.Require<MeshRenderer>();
        var slot = Lane.SlotPosition(SaladLine, MachineKind.Slicer);
        pilot.AimAtSlot(SaladLine, MachineKind.Slicer);
        pilot.Wait(0.3f);
        Assert.True(
            look.Enabled && Vector3.Distance(machine.Owner.Position.Flat(), slot) < 0.1f,
            $"Aimed at its slot at {slot}, the preview stands at {machine.Owner.Position}, drawn: {look.Enabled}"
        );

        var inside = 0;
        var shown = new List<Vector3>();
        pilot.Engine.Input.KeyDown(Key.W);
        for (var frame = 0; frame < 90; frame++)
        {
            pilot.Step();
            var onSlot = Vector3.Distance(machine.Owner.Position.Flat(), slot) < 0.1f;
            var eyeIn = machine.Owner.Require<BoxCollider>().Bounds.Expanded(0.15f).Contains(pilot.Eye);
            if (onSlot && eyeIn)
            {
                inside++;
                if (look.Enabled)
                    shown.Add(pilot.Eye);
            }
        }
        pilot.Engine.Input.KeyUp(Key.W);
        Assert.True(inside > 10, $"The eye was in the preview on its slot for only {inside} frames.");
        Assert.True(shown.Count == 0, $"The preview was drawn round the eye at {string.Join(", ", shown)}");

        pilot.AimAtSlot(SaladLine, MachineKind.Slicer);
        Assert.True(look.Enabled, "Stepping back out, the preview on the slot is not drawn again.");
    }

    /// <summary>
    /// Wherever a person would stand to set a machine down on its marked slot, on either side of the lane, one to three
    /// metres from it, straight in front or a step aside, or along the lane from the empty slots after it, and whichever
    /// part of the mark they look at (its middle, its near or far edge, either end, the floor a step before it, where
    /// the body will stand over it, or the tutorial's pointer), the machine's preview stands on the slot, where it will
    /// be set down, is drawn there and shows that it may be placed: among all its neighbours, and with only the
    /// machines before it placed, as the tutorial has them. The preview stood where the gaze met the mark or the floor,
    /// up to a metre off the slot, in front of the mark and hiding it, and close to it was red or not drawn.
    /// </summary>
    [Theory]
    [InlineData("Slicer", MachineKind.Slicer, false)]
    [InlineData("Box Packer", MachineKind.Packer, false)]
    [InlineData("Labeller", MachineKind.Labeller, false)]
    [InlineData("Pouch Machine", MachineKind.PouchMachine, true)]
    public void AMachineMayBePlacedFromAnywhereInFrontOfItsSlot(string name, MachineKind kind, bool inTutorial)
    {
        var line = LineRecipe.Of(SaladLine).Machines;
        var neighbours = inTutorial ? line.TakeWhile(step => step.Kind != kind) : line.Where(step => step.Kind != kind);
        var save = inTutorial
            ? new PreparedSave().WithLand().WithTutorialUpTo($"B1Place_Racks_{(int)kind}_0")
            : NamedSaves.Quiet();
        save.WithBox(name);
        foreach (var neighbour in neighbours)
            save.WithMachine(SaladLine, neighbour.Kind);
        using var pilot = Pilot.Play(save.Write);
        pilot.Fetch(name);
        var machine = Hands.Holding<ProcessingMachines>()!;
        var look = machine.Owner.Require<MeshRenderer>();
        var slot = Lane.SlotPosition(SaladLine, kind);
        var spots = new List<(string Where, Vector3 At, Vector3 Toward)>();
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        foreach (var back in (ReadOnlySpan<float>)[1, 2, 3])
        foreach (var aside in (ReadOnlySpan<float>)[-1, 0, 1])
        {
            var where = $"{back} m {(side < 0 ? "south" : "north")}, {aside} m aside";
            spots.Add((where, slot + new Vector3(aside, 0, side * back), -side * Vector3.UnitZ));
        }
        // Along the lane, from the empty slots after it, as the tutorial leaves them.
        if (inTutorial)
            foreach (var back in (ReadOnlySpan<float>)[2, 3])
                spots.Add(($"{back} m along the lane", slot + Vector3.UnitX * back, -Vector3.UnitX));

        var wrong = new List<string>();
        foreach (var (where, at, toward) in spots)
        {
            pilot.WalkTo(at, 0.15f);
            // A little inside the mark's edges, which is 1.8 m along the lane and 1.16 m across it.
            static Vector3 Edge(Vector3 way) => way * (MathF.Abs(way.X) * 0.8f + MathF.Abs(way.Z) * 0.5f);
            var across = Vector3.Cross(Vector3.UnitY, toward);
            var back = Vector3.Distance(at, slot);
            (string Name, Vector3 At)[] marks =
            [
                ("middle", slot),
                ("floor a step before it", slot - toward * MathF.Min(1.1f, back - 0.4f)),
                ("near edge", slot - Edge(toward)),
                ("far edge", slot + Edge(toward)),
                ("left end", slot - Edge(across)),
                ("right end", slot + Edge(across)),
                ("body", slot + Vector3.UnitY * 0.5f),
                .. TutorialPointer.Select(up => ("pointer", slot + Vector3.UnitY * up)),
            ];
            foreach (var (mark, point) in marks)
            {
                pilot.LookAt(point);
                pilot.Wait(0.2f);
                var off = machine.Owner.Position - slot;
                if (!machine.canPlaceObject || off.Length() > 0.01f || !look.Enabled)
                    wrong.Add(
                        $"from {where}, at the {mark}: {(machine.canPlaceObject ? "placeable" : "red")}, "
                            + $"{off} off, drawn {look.Enabled}"
                    );
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));

        // Standing on the mark, the preview stands on it too, round the eye, where neither it nor a line round it is
        // drawn: its outline alone hung about the view. Set down, it pushes the player off its slot.
        pilot.WalkTo(slot + Vector3.UnitX * 0.3f, 0.15f);
        pilot.LookAt(slot + Vector3.UnitX * 1.5f);
        pilot.Wait(0.2f);
        var outline = machine.Owner.Require<Outline>();
        Assert.True(
            machine.canPlaceObject && machine.Owner.Position == slot && !look.Enabled && !outline.Enabled,
            $"On the slot: placeable {machine.canPlaceObject} at {machine.Owner.Position}, drawn {look.Enabled}, "
                + $"outlined {outline.Enabled}"
        );
        pilot.RightClick();
        pilot.WaitUntil($"the {kind} to join the line", () => FindMachine(SaladLine, kind) is not null);
        Assert.Equal(slot, machine.Owner.Position);
    }

    [Fact]
    public void ALooseMachineIsThrownLiftedAgainAndSold()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCash(0).WithBox("Slicer").Write);
        pilot.Fetch("Slicer");
        var slicer = Hands.Holding<SlicingMachine>()!;
        for (var round = 0; round < 2; round++)
        {
            pilot.WalkTo(SitePlan.PlayerStart);
            pilot.Look(SitePlan.East);
            pilot.Throw();
            pilot.Wait(3);
            Assert.InRange(slicer.Owner.Position.Y, -0.05f, 1.5f);
            pilot.Approach(slicer.Owner);
            pilot.Expect("Tap To Pick Slicer");
            pilot.Press(round == 0 ? Key.E : Key.X);
        }

        Assert.Equal(180, PlayerDataManager.instance.playerData.playerCash);
        Assert.Empty(ItemsSavingManager.instance.saveData.savedItems);
    }

    [Fact]
    public void PouchesAreCountedIntoThePouchMachine()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(SaladLine, stock: 0).WithBox("Pouches").Write);
        var machine = Stocked(SaladLine, MachineKind.PouchMachine);
        Assert.True(machine.vfx.IsShown);
        pilot.Fetch("Pouches");
        var box = Hands.Holding<StickerDeliveryItem>()!;

        pilot.Tap(Stocked(SaladLine, MachineKind.Packer).Owner);
        Assert.False(box.IsPlacingProducts());
        pilot.Approach(machine.Owner);
        pilot.Expect("Tap To Place Pouches into the machine");
        Assert.Equal("0", machine.countingTxt.Text);

        var xp = Xp;
        List<string> counts = [machine.countingTxt.Text];
        pilot.Tap(machine.Owner);
        pilot.WaitUntil(
            "the box to be used up",
            () =>
            {
                if (machine.countingTxt.Text != counts[^1])
                    counts.Add(machine.countingTxt.Text);
                return box.IsNone();
            },
            15
        );
        pilot.Step();
        Assert.Equal(Enumerable.Range(0, 25).Select(count => count.ToString(CultureInfo.InvariantCulture)), counts);
        Assert.Equal(xp + 12, Xp);
        Assert.True(box.IsNone() && Hands.AreEmpty);
        Assert.False(machine.vfx.IsShown);
    }

    [Theory]
    [InlineData(
        JuiceLine,
        MachineKind.Juicer,
        "Juice Cans",
        "Tap To Place Empty Can into the machine",
        8,
        "1_EmptyCan"
    )]
    [InlineData(
        JuiceLine,
        MachineKind.CanPacker,
        "Bottles",
        "Tap To Place Empty Pet into the machine",
        8,
        "1_EmptyPet"
    )]
    [InlineData(
        DehydrateLine,
        MachineKind.Grinder,
        "Pouches",
        "Tap To Place Pouches into the machine",
        15,
        "1_refill_grind"
    )]
    [InlineData(PickledLine, MachineKind.Pickler, "Jars", "Tap To Place Empty Jar into the machine", 19, "plc_jar")]
    [InlineData(
        PulpLine,
        MachineKind.PulpFiller,
        "Pulp Cans",
        "Tap To Place Empty Can into the machine",
        29,
        "rfil_plp_jar"
    )]
    public void EachMachineTakesItsOwnSupplyAndCountsItForItsObjective(
        MachinesType line,
        MachineKind kind,
        string supply,
        string caption,
        int objective,
        string task
    )
    {
        var save = PreparedSave.TutorialDone().AtLevel(25).AtObjective(objective).WithMachine(line, kind);
        using var pilot = Pilot.Play(save.WithBox("Labels").WithBox(supply).Write);
        var machine = Stocked(line, kind);
        pilot.Fetch("Labels");
        pilot.Approach(machine.Owner);
        Assert.False(pilot.Sees(caption));
        pilot.Throw();

        pilot.Fetch(supply);
        pilot.Approach(machine.Owner);
        pilot.Expect(caption);
        pilot.Unload(machine.Owner);
        pilot.WaitUntil("the box to be used up", () => Hands.AreEmpty);
        // A supply box holds 24.
        Assert.Equal(24, machine.Stock);
        var entry = GameObjectiveManager.instance.objectiveData.currentObjectiveTasks.Single(done =>
            done.taskId == task
        );
        Assert.True(entry.taskCompleted);
    }

    [Fact]
    public void TwelveTomatoesBecomeOneLabelledCarton()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(SaladLine, stock: 24).WithBox("Tomato").Write);
        pilot.Fetch("Tomato");
        pilot.Tap(FindMachine(SaladLine, MachineKind.Starter)!.Owner);
        var start = Time.Now;
        var carton = pilot.AwaitCarton();

        Assert.InRange(Time.Now - start, 21, 27);
        Assert.Equal("Tomato", carton.slicedItemName);
        Assert.All(carton.stickerImages, label => Assert.True(label.Owner.IsShown && label.Sprite is not null));
        Assert.Equal([12, 23, 23], StockedMachines(SaladLine).Select(machine => machine.Stock));

        pilot.Wait(2);
        Assert.InRange(carton.Owner.Position.Y, -0.05f, 0.3f);
        pilot.Tap(carton.Owner);
        Assert.Same(carton, Hands.Holding<StoreItemDeliveryRack>());
    }

    [Fact]
    public void TheLastMachineOfALaneOpensItsPadlock()
    {
        var save = NamedSaves.Quiet().WithLine(JuiceLine, machines: 3).WithBox("Can Packer").WithBox("Orange");
        using var pilot = Pilot.Play(save.Write);
        pilot.Fetch("Orange");
        pilot.Tap(FindMachine(JuiceLine, MachineKind.Starter)!.Owner);
        pilot.Expect("Please Complete The Juice Line First!");
        // Looking down at the starter, the padlock overhead would be over the counters at the top of the screen.
        pilot.Look(SitePlan.West);
        pilot.WaitUntil("the padlock", () => IsInTheWorld("Juices Lane\n3/4 machines"));
        pilot.Throw();

        pilot.BuildLine(JuiceLine);
        pilot.WaitUntil("the unlock", () => IsInTheWorld("Unlocked!"), 0.1f);
        pilot.Wait(0.4f);
        Assert.False(IsInTheWorld("Juices Lane Complete!"));
        pilot.WaitUntil("the celebration", () => IsInTheWorld("Juices Lane Complete!"), 0.25f);
        pilot.Wait(3);
        Assert.False(IsInTheWorld("Unlocked!") || IsInTheWorld("Juices Lane Complete!"));
    }

    [Fact]
    public void EachOtherLineMakesItsOwnProductAndRefusesForeignGoods()
    {
        var save = NamedSaves.Quiet().WithAllLines().WithBox("Tomato", 4).WithBox("Orange", 2).WithBox("Coffee Beans");
        using var pilot = Pilot.Play(save.Write);
        pilot.FrameSeconds = 1f / 30;
        pilot.Fetch("Coffee Beans");
        pilot.Tap(FindMachine(SaladLine, MachineKind.Starter)!.Owner);
        pilot.Expect("Place coffee beans in coffee Lane!");
        pilot.Unload(FindMachine(CoffeeLine, MachineKind.Starter)!.Owner);
        foreach (var line in new[] { JuiceLine, DehydrateLine, PureDehydratedLine, PickledLine, ChipsLine, PulpLine })
            pilot.Feed(line, line is JuiceLine or PulpLine ? "Orange" : "Tomato");
        pilot.Wait(LineSeconds);

        Assert.Equal(
            [
                "Orange Juice",
                "OrangePulp",
                "Roast Coffee",
                "Tomato Chips",
                "Tomato Dehydrated",
                "Tomato Pickled",
                "Tomato Powder",
            ],
            FinishedCartons().Select(carton => carton.slicedItemName).Order(StringComparer.Ordinal)
        );
        var juice = FinishedCartons().Single(carton => carton.slicedItemName == "Orange Juice");
        Assert.Equal((2, 40), (juice.Owner.LocalScale.X, juice.itemPrice));
    }

    [Fact]
    public void AnOrderBreaksAMachineAndFiveTapsMendIt()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(SaladLine).WithBox("Tomato").Write);
        pilot.AcceptOrder(0);
        var broken = StockedMachines(SaladLine).Single(machine => machine.IsDamaged);
        pilot.Feed(SaladLine, "Tomato");
        pilot.Wait(LineSeconds);
        Assert.True(broken.smokeEffect!.IsShown);
        Assert.Same(broken.damagedMesh, broken.Owner.Require<MeshRenderer>().Mesh);
        Assert.Empty(FinishedCartons());

        pilot.Approach(broken.Owner);
        pilot.Expect(RepairCaption);
        Assert.Equal(ToolNames.Hammer, Hands.ToolName);
        for (var tap = 0; tap < 5; tap++)
        {
            Assert.True(broken.IsDamaged);
            pilot.Click();
            pilot.Wait(0.3f);
        }

        Assert.False(broken.IsDamaged || broken.smokeEffect.IsShown || pilot.Sees(RepairCaption));
        pilot.AwaitCarton();
    }

    [Fact]
    public void AnEmptyLabellerKeepsTheCartonUntilItIsRefilled()
    {
        var save = NamedSaves.Quiet().WithLine(SaladLine).WithBox("Tomato").WithBox("Labels");
        using var pilot = Pilot.Play(
            save.Changing(SaladLine, MachineKind.Labeller, record => record.placedItemsCount = 0).Write
        );
        var labeller = Stocked(SaladLine, MachineKind.Labeller);
        pilot.Feed(SaladLine, "Tomato");
        pilot.Wait(LineSeconds);
        var carton = World.FindAll<StoreItemDeliveryRack>(true).Single(found => found.boxType == BoxType.PackedBox);
        Assert.False(carton.Owner.IsShown);

        pilot.Approach(labeller.Owner);
        pilot.Press(Key.G);
        pilot.Wait(1);
        Assert.Equal(
            (CategoryName.Products, 3),
            (UIController.instance.currentCategory, UIController.instance.currentSubCatId)
        );

        pilot.Refill(labeller);
        Assert.Same(carton, Assert.Single(FinishedCartons()));
        Assert.Equal(23, labeller.Stock);
    }

    [Fact]
    public void ARestartKeepsTheMachinesAndGivesUnfinishedGoodsBack()
    {
        var save = NamedSaves.Quiet().WithLine(SaladLine, stock: 30).WithLine(JuiceLine).WithBox("Tomato");
        using var pilot = Pilot.Play(
            save.Changing(SaladLine, MachineKind.Packer, record => record.machineDamaged = true).Write
        );
        pilot.Feed(SaladLine, "Tomato");
        pilot.WaitUntil("a few pouches to be used", () => Stocked(SaladLine, MachineKind.PouchMachine).Stock == 27, 20);
        var before = StockedMachines(SaladLine)
            .Select(machine => (machine.Owner.Position, machine.Stock, machine.IsDamaged))
            .ToList();

        pilot.Restart();
        Assert.Equal(
            before,
            StockedMachines(SaladLine).Select(machine => (machine.Owner.Position, machine.Stock, machine.IsDamaged))
        );
        Assert.Empty(Factory.UnitsOnTheLines());
        var goods = Assert.Single(
            World.FindAll<StoreItemDeliveryRack>(),
            carton => carton.boxType == BoxType.OrginalBox
        );
        Assert.Equal(12, goods.UnitsLeft);
        Assert.True(SitePlan.DeliveryPad.Contains(goods.Owner.Position));
        Assert.False(pilot.TryWaitUntil(() => IsInTheWorld("Juices Lane Complete!"), 8));
    }

    private static bool IsInTheWorld(string text) => World.FindAll<Label>().Exists(label => label.Text == text);
}
