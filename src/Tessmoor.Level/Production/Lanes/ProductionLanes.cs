/*
 * Lays out one lane per line recipe and returns the lanes with their markers, drop points and slot
 * pads. Build sets up the padlock celebration and the wall fans, then BuildLane adds the paint,
 * the name, the marker and the pads. A lane's origin is its head and x runs along the line, so the
 * meshes and the drop point are measured from there, with a length of one module pitch per
 * machine. Meshes are kept in static dictionaries and used again by later builds.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production.Lanes;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Interface.Text;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Lanes;

/// <summary>The eight lanes of the hall: their paint, their slot pads, and the padlocks that hang over them.</summary>
public static class ProductionLanes
{
    private const float Width = 1.9f;
    /// <summary>
    /// A lane runs from x = -1.1, through its slots from 0 to length, to the end of the bay at
    /// length + 1.7.
    /// </summary>
    private const float HeadLength = 1.1f;
    private const float DropLength = 1.7f;

    // Layers of paint, each clear of the one below.
    private const float GroundCoat = 0.025f;
    private const float Lines = 0.036f;
    private const float Lettering = 0.048f;

    /// <summary>
    /// A size on the floor: X runs along the lane and Y across it, so Y becomes the collider's Z.
    /// </summary>
    private static readonly Vector2 PadSize = new(1.8f, Module.BodyWidth - 0.04f);
    /// <summary>
    /// The line is enough of a key, because length and colour both come from its one recipe.
    /// </summary>
    private static readonly Dictionary<MachinesType, (Mesh Paint, Mesh Marker)> LaneMeshes = [];
    /// <summary>
    /// Keyed by kind, as the mesh holds only the machine's picture; name, tag and line are set on
    /// each pad.
    /// </summary>
    private static readonly Dictionary<MachineKind, Mesh> PadMeshes = [];

    /// <summary>The lanes in the order of <see cref="MachinesType"/>.</summary>
    public static IReadOnlyList<Lane> Build(WorldObject parent)
    {
        var root = parent.AddChild("Production lanes");
        root.AddChild("Padlocks")
            .Add(
                new LaneCompleteCelebration
                {
                    useLockedLook = true,

                    // Clear of the tallest machine, and small enough for neighbouring lanes to be read side by side.
                    lockHeight = 3.1f,
                    lockSize = 0.62f,
                    lockMaxDistanceScale = 1.5f,

                    // Clear of the cash and the blitz counters in the top right corner.
                    lockClearTop = 0.16f,
                    dimAlpha = 0.25f,
                    dimWidthMultiplier = 1.7f,

                    useFloorGlow = true,
                    useSweep = true,
                    useLight = true,
                    useBurst = true,
                    useSound = true,
                    burstPrefab = new Template("Confetti", Confetti),
                    burstScale = 1.5f,
                }
            );
        WallFans.Build(root);
        // The spread runs the query at once, so every lane stands when this returns. The recipes'
        // own check holds them to the order of the enum.
        return [.. LineRecipe.All.Select(recipe => BuildLane(root, recipe))];
    }

    private static WorldObject Confetti()
    {
        var burst = new WorldObject("Confetti");
        // PlayOnShow ties the burst to the showing of the object, so BuildLane and Build never
        // start it.
        burst.Add(Effects.Confetti()).PlayOnShow = true;
        return burst;
    }

    private static Lane BuildLane(WorldObject root, LineRecipe recipe)
    {
        var length = recipe.Machines.Count * Module.Pitch;
        if (!LaneMeshes.TryGetValue(recipe.Line, out var meshes))
            LaneMeshes[recipe.Line] = meshes = (Paint(length, recipe.Paint), Marker(length));

        var lane = root.AddModel(
            recipe.Name + " lane",
            meshes.Paint,
            SitePlan.LaneHead((int)recipe.Line),
            castsShadow: false
        );
        // Centred in the head at x = -0.55. The yaw of 90 sets the text across the lane, where its
        // 1.75 of width fits into the lane's 1.9.
        var nameAt = new Vector3(-HeadLength / 2, Lettering, 0);
        PaintOnFloor(lane, recipe.Name, nameAt, new Vector2(Width - 0.15f, 0.62f), Palette.White, yaw: 90);
        var marker = lane.AddModel("Floor marker", meshes.Marker, castsShadow: false);

        // The later lines' pads come and go with their markers, so that the tutorial offers only the first line's.
        var pads = recipe.Line == MachinesType.SaladLine ? lane : marker;
        // The drop point hangs 1.4 over the middle of the bay, 0.85 past the last slot, so cartons
        // land on the hatched floor.
        return new Lane(
            recipe.Line,
            marker,
            lane.AddChild("Drop point", new Vector3(length + DropLength / 2, 1.4f, 0)),
            [.. recipe.Machines.Select(step => BuildPad(pads, recipe.Line, Machine.Of(step.Kind)))]
        );
    }

    private static WorldObject BuildPad(WorldObject parent, MachinesType line, Machine machine)
    {
        if (!PadMeshes.TryGetValue(machine.Kind, out var mesh))
            PadMeshes[machine.Kind] = mesh = Pad(machine.Model.Picture);

        // A world position, counted from the recipe's steps before this kind. The pad's parent may
        // be the lane or its marker, hence the conversion to local, while PlaceablePosition keeps
        // the world value.
        var position = Lane.SlotPosition(line, machine.Kind);
        var pad = parent.AddModel(machine.Name + " slot", mesh, parent.ToLocal(position), castsShadow: false);
        (pad.Tag, pad.Layer) = (machine.SlotTag, Layers.Placing);
        // A trigger, so the pad can be detected without blocking anything that crosses it.
        pad.Add(new BoxCollider { Size = new Vector3(PadSize.X, 0.1f, PadSize.Y), IsTrigger = true });
        pad.Add(
            new PlaceablePosition
            {
                fixPosition = position,
                fixRotation = Quaternion.Identity,
                type = line,
            }
        );
        // The label reaches up to z = -0.39 + 0.18 = -0.21 and the picture down to about -0.23.
        // They overlap slightly, so the label lies 0.01 higher.
        PaintOnFloor(
            pad,
            machine.Name,
            new Vector3(0, Lettering + 0.01f, -0.39f),
            new Vector2(1.7f, 0.36f),
            Palette.Charcoal
        );
        return pad;
    }

    /// <summary>The lane's lasting paint: a tinted bed with its name at the head and a hatched bay at the end.</summary>
    private static Mesh Paint(float length, Color color) =>
        Mesh.Build(b =>
        {
            // The middle of the bay: a length of 4 gives 4.85, with the bay running from 4 to 5.7.
            var bay = length + DropLength / 2;
            b.Floor(new(-HeadLength / 2, GroundCoat, 0), HeadLength, Width, color.Darker(0.08f));
            b.Floor(new(length / 2, GroundCoat, 0), length, Width, Color.Lerp(color, Palette.Concrete, 0.55f));
            b.Floor(new(bay, GroundCoat, 0), DropLength, Width, Palette.Slate);
            b.MirrorZ(() =>
            {
                // At z = 0.9 and 0.1 wide, the stripe ends flush with the bed's edge at 0.95.
                b.Floor(new(length / 2, Lines, Width / 2 - 0.05f), length, 0.1f, color);
                b.Floor(new(bay, Lines, Width / 2 - 0.05f), DropLength, 0.1f, Palette.Yellow);
            });
            // 1.7 wide, to fit exactly between the inner edges of the side stripes at 0.85 either
            // way; these share one height and must not overlap.
            b.Floor(new(length + DropLength - 0.05f, Lines, 0), 0.1f, Width - 0.2f, Palette.Yellow);
            // The chevrons stand 0.36, 0.78 and 1.2 into the bay. The last tip, at 1.44, stays
            // short of the end stripe, which begins at 1.6.
            b.Repeat(3, new(0.42f, 0, 0), _ => Chevron(b, new(length + 0.36f, Lines, 0), 0.6f, Palette.Yellow));
        });

    /// <summary>Arrows from pad to pad inside a dashed border.</summary>
    private static Mesh Marker(float length) =>
        Mesh.Build(b =>
        {
            // One dash per whole unit, from 0.2 to 0.8 of it. The cast drops a fraction: a length
            // of 7.5 gets seven dashes.
            b.MirrorZ(() =>
                b.Repeat((int)length, Vector3.UnitX, _ => b.Floor(new(0.5f, Lines, 0.74f), 0.6f, 0.06f, Palette.White))
            );
            // Starts one pitch in, as no pad comes before x = 0. Each pair of arrows straddles a
            // border between slots, from x - 0.32 to x + 0.36.
            for (var x = Module.Pitch; x < length; x += Module.Pitch)
                b.Repeat(2, new(0.3f, 0, 0), _ => Chevron(b, new(x - 0.18f, Lines, 0), 0.3f, Palette.White));
        });

    private static Mesh Pad(Sprite picture) =>
        Mesh.Build(b =>
        {
            // Sheets are drawn upright, so the quarter turn lays them flat. The pad is painted
            // 0.05 longer at either end than its collider.
            b.Sheet(new(0, Lines, 0), Palette.White, Profiles.RoundedRectangle(PadSize.X + 0.1f, PadSize.Y, 0.12f, 2))
                .Turn(90, 0, 0);
            b.Picture(new(0, Lettering, 0.17f), 0.84f, 0.8f, picture.Texture).Turn(90, 0, 0);
        });

    /// <summary>Translated lettering, to be read by someone who faces the yaw.</summary>
    private static void PaintOnFloor(
        WorldObject parent,
        string text,
        Vector3 at,
        Vector2 size,
        Color color,
        float yaw = 0
    )
    {
        var label = parent.AddWorldLabel(text, at, size.X, size.Y, color);
        // The same text serves as the first wording and as the key for its translation.
        label.Localize(text);
        // The label hangs under a canvas of its own, and it is the canvas that must be turned and
        // given the view distance.
        var sign = label.Owner.Parent!.Require<Canvas>();
        sign.Owner.LocalRotation = Rotations.FromEuler(90, yaw, 0);
        // Wider lettering is shown from further off: 1.7 wide gives 17.
        sign.ViewDistance = 10 * size.X;
    }

    /// <summary>
    /// An arrow along +x, the way the line runs: its tip is at 0.24, its notch at 0.1, and its arms
    /// spread by reach to either side.
    /// </summary>
    private static void Chevron(MeshBuilder b, Vector3 at, float reach, Color color) =>
        b.Sheet(
                at,
                color,
                [new(-0.14f, -reach), new(0, -reach), new(0.24f, 0), new(0, reach), new(-0.14f, reach), new(0.1f, 0)]
            )
            .Turn(90, 0, 0);
}
