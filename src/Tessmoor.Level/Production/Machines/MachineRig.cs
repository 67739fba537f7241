using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production;
using Tessmoor.Game.Production.Conveyors;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>Builds one machine's object tree. Nothing in it links to the scene, as machines are made during play.</summary>
internal sealed class MachineRig
{
    /// <summary>Of a machine's capture volume and belt, which reach past its body and must not block a neighbour.</summary>
    public const string BeltTag = "Belt";

    /// <summary>Where the starter's hopper stands.</summary>
    private const float Hopper = Module.Intake + 0.3f;

    private static readonly BoxSprite NamePlate = new() { Radius = 10, Color = Palette.White };
    private static readonly Mesh BeltSurface = RunningSurface(-Module.Pitch / 2);
    private static readonly Mesh StarterBeltSurface = RunningSurface(Hopper);

    /// <summary>The top of a standing player: what is higher is never met side-on, so the colliders need not hold it.</summary>
    private const float HeadHeight = 2;

    private static readonly Dictionary<MachineModel, (Bounds Body, float BeltWidth)> SolidsOf = [];

    private readonly Machine kind;

    public MachineRig(Machine kind)
    {
        this.kind = kind;
        Root = new WorldObject(kind.Name) { Tag = kind.Tag };
        Root.Add(new MeshRenderer(Model.Intact));
        Root.Add(new Body { Mass = 80 });
        var (body, beltWidth) = Solids(Model);
        Root.Add(new BoxCollider { Center = body.Center, Size = body.Size });
        Root.Add(new Outline { Enabled = false });

        AddNamePlates();

        // Closes the gap between two bodies, so that nobody walks through the belt.
        var belt = Root.AddChild(new WorldObject("Belt") { Tag = BeltTag });
        belt.Add(Box(Model.BeltStart, Module.Pitch / 2, 0, Module.BeltHeight - 0.01f, beltWidth));
    }

    public WorldObject Root { get; }

    private MachineModel Model => kind.Model;

    public WorldObject[] Path(float[]? stops = null) =>
        [.. (stops ?? Module.Onward).Select(along => Root.AddChild("Waypoint", Module.OnBelt(along)))];

    public WorldObject CartonPoint() => Root.AddChild("Carton point", Module.OnBelt(Module.FirstWaypoint));

    public void AsStarter() =>
        Fit(
            new StarterMachine
            {
                placersContainer = Placers(new Vector3(Hopper, 1.55f, 0), scale: 1),
                finalPlacedPoint = Root.AddChild("Rest point", Module.OnBelt(Hopper)),
                movingPath = Path(),
            }
        );

    public void AsStation<T>(Conveyor conveyor)
        where T : ProcessingMachines, new()
    {
        Fit(new T());
        AddConveyor(conveyor);
    }

    public T AsStocked<T>(SupplyKind supply)
        where T : StockedMachine, new()
    {
        var inside = new Vector3(-0.55f, 1.4f, 0);
        var smoke = Hidden("Smoke", new Vector3(-0.4f, Model.Height - 0.5f, 0));
        smoke.Add(Effects.Smoke());
        smoke.AddChild("Sparks", new Vector3(0.4f, 1 - Model.Height, 0)).Add(MachineEffects.Sparks());
        return Fit(
            new T
            {
                placersContainer = Placers(inside, scale: 0.8f),
                finalPlacedPoint = Root.AddChild("Rest point", inside),
                countingTxt = StockDisplay.AddCounter(Root, supply),
                vfx = StockDisplay.AddEmptySign(Hidden("Empty", new Vector3(0, Model.Height + 0.8f, 0)), supply),
                mainCatIds = (int)supply.Item.mainCatID,
                subCatIds = supply.Item.subCatID,
                itemIds = supply.Item.itemID,
                damagedMesh = Model.Dented,
                damagedTexture = MachineEffects.Soot,
                smokeEffect = smoke,
            }
        );
    }

    public void AddFiller(BatchFiller filler)
    {
        filler.canFillVfx = Hidden("Pouring", new Vector3(Module.Nozzle, 1.28f, 0));
        filler.canFillVfx.Add(Effects.Spray(-Vector3.UnitY, life: 0.16f, color: Model.Pour));
        AddConveyor(filler);
    }

    public T AddConveyor<T>(T conveyor)
        where T : Conveyor
    {
        var intake = Root.AddChild(new WorldObject("Intake") { Tag = BeltTag, Layer = Layers.IgnoreRays });
        var end = Module.Intake + Module.CaptureLength;
        intake.Add(Box(Module.Intake, end, Module.BeltHeight - 0.1f, Module.BeltHeight + 0.4f, 0.5f)).IsTrigger = true;
        intake.Add(new BeltHum(conveyor));
        return intake.Add(conveyor);
    }

    /// <summary>
    /// The body's box, which holds every part of the model over the body's length at a height the view can reach, so
    /// that nobody walks up until the view is inside the machine; and the width of the box under the belt, which
    /// holds what stands beside the belt between two bodies. Both are worked out once for each model. Along the lane
    /// the body keeps its length, so that neighbours stand clear of each other and the belt between them stays free;
    /// only where no belt of its own runs, as before the starter at a lane's head, it holds what reaches past, or the
    /// starter's hopper stood out a sixth of a metre past its end, where nothing kept the player back.
    /// </summary>
    private static (Bounds Body, float BeltWidth) Solids(MachineModel model)
    {
        if (SolidsOf.TryGetValue(model, out var known))
            return known;
        var body = new Bounds(
            new(-Module.BodyLength / 2, 0, -Module.BodyWidth / 2),
            new(Module.BodyLength / 2, model.Height, Module.BodyWidth / 2)
        );
        var beltWidth = Module.BeltWidth + 0.2f;
        var meshes = model.Parts.Select(part => (part.Mesh, part.At)).Prepend((model.Intact, Vector3.Zero));
        foreach (var (mesh, at) in meshes)
        foreach (var section in mesh.Sections)
        foreach (var vertex in section.Fine.Vertices)
        {
            var point = vertex.Position + at;
            if (point.Y < CharacterMotor.StepHeight || point.Y > HeadHeight)
                continue;
            if (MathF.Abs(point.X) <= Module.BodyLength / 2)
                body = body.Including(point with { X = 0 });
            else if (point.X < model.BeltStart || point.X > Module.Pitch / 2)
                body = body.Including(point);
            else if (point.Y < Module.BeltHeight)
                beltWidth = MathF.Max(beltWidth, 2 * MathF.Abs(point.Z));
        }
        return SolidsOf[model] = (body, beltWidth);
    }

    private static BoxCollider Box(float start, float end, float bottom, float top, float width) =>
        new()
        {
            Center = new Vector3((start + end) / 2, (bottom + top) / 2, 0),
            Size = new Vector3(end - start, top - bottom, width),
        };

    private static Mesh RunningSurface(float start) =>
        Mesh.Build(b =>
            b.Floor(
                Module.OnBelt((start + Module.Pitch / 2) / 2),
                Module.Pitch / 2 - start,
                Module.BeltWidth,
                Color.White
            )
        );

    private T Fit<T>(T machine)
        where T : ProcessingMachines
    {
        machine.mainCat = CategoryName.Racks;
        machine.SubCatId = (int)kind.Kind;
        machine.itemName = kind.Name;
        machine.objectRelatedTo = ObjectRelavance.Warehouse;
        machine.canPlaceDynamically = true;
        machine.placableTags = [kind.SlotTag];
        machine.validTags = [Tags.Floor, .. Machine.All.Select(other => other.SlotTag)];
        // The ghost hangs in front of the player and meets the player's body when the player stands close to a slot;
        // it is set down on the slot all the same, and one who stands on the slot itself is pushed off.
        machine.ignoredTags = [Tags.AreaTrigger, Tags.Floor, Tags.Player, Units.Tag, BeltTag];
        machine.placeParticleScale = new Vector3(2.4f, 2, 1.6f);
        machine.particleDelta = Vector3.UnitY;

        // Held only for the moment before a throw, small enough not to begin inside the floor or a wall.
        machine.pickedPosition = new Vector3(0, -0.5f, 1.1f);
        machine.camChildScale = 0.3f;
        machine.throwForceMul = 1.5f;
        machine.itemThrowSound = Sounds.Throw;

        machine.originalMesh = Model.Intact;
        machine.particalSystem = RunningEffects();
        machine.fixingPoint = Root.AddChild("Fixing point", new Vector3(0.45f, 0, -1.15f));
        machine.refillingPoint = Root.AddChild("Refilling point", new Vector3(-0.5f, 0, -1.2f));
        Root.Add(machine);
        Root.Add(
            new MachineInfo { lineObjectives = [.. LineRecipe.MembershipsOf(kind.Kind, machine is StockedMachine)] }
        );
        MachineMotion.AddTo(Root, Model.Parts);
        return machine;
    }

    private void AddNamePlates()
    {
        foreach (var yaw in (float[])[0, 180])
        {
            var at = Rotations.Yaw(yaw).Rotate(new Vector3(0, 0.77f, -0.6f));
            var plate = Root.AddWorldCanvas("Name plate", at, new Vector2(200, 36), metresWide: 0.72f, yaw);
            plate.ViewDistance = 7;
            plate.AddImage(NamePlate).Fill();
            plate.AddText(kind.Name, TextStyle.Title.Sized(24).In(Palette.Charcoal)).Fill(8, 0, 8, 0).MinFontSize = 10;
        }
    }

    private WorldObject RunningEffects()
    {
        var running = Hidden("Running", default);
        var surface = kind.Kind == MachineKind.Starter ? StarterBeltSurface : BeltSurface;
        running.AddModel("Belt surface", surface, castsShadow: false).Require<MeshRenderer>().Material =
            MachineEffects.RunningBelt;
        foreach (var (at, make) in Model.Streams)
            running.AddChild("Stream", at).Add(make());
        return running;
    }

    private WorldObject Placers(Vector3 at, float scale)
    {
        var placers = Root.AddChild("Placers");
        placers.AddChild("Placer", at).LocalScale = new Vector3(scale);
        return placers;
    }

    private WorldObject Hidden(string name, Vector3 at)
    {
        var child = Root.AddChild(name, at);
        child.SetActive(false);
        return child;
    }
}
