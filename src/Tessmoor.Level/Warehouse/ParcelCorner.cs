/*
 * Lays out the parcel corner on its lot and wires it to the game's parcel components. Build places
 * the sign, belt, table, scale, shelf and three loose parcels, with Solid giving the fixed pieces
 * their collision. The loose parcels and the shelf draw on the same Parcels templates. A parcel's
 * origin is its middle, so wherever one is to rest, on belt, station, shelf or pallet, the height
 * is that of the surface plus half of ParcelSize.Y.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Warehouse.Parcels;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>The sorting corner beside the hall: parcels, a belt through a scanner, a table, a scale and a shelf.</summary>
public static class ParcelCorner
{
    private static readonly Lot Lot = SitePlan.ParcelCorner;
    /// <summary>
    /// Height of a parcel's middle while it lies on the belt. The triggers and the path points both
    /// use it.
    /// </summary>
    private static readonly float RidingHeight = ParcelModels.BeltHeight + ParcelModels.ParcelSize.Y / 2;

    /// <summary>One for each of the first three routes; a shelved parcel comes back as the first.</summary>
    public static readonly IReadOnlyList<Template> Parcels =
    [
        ParcelBy(ValidAreaType.ByAir, Palette.Blue),
        ParcelBy(ValidAreaType.ByRoad, Palette.Orange),
        ParcelBy(ValidAreaType.BySea, Palette.Teal),
    ];

    private static readonly Mesh Board = Mesh.Build(b => b.Box(default, new(2.8f, 0.7f, 0.08f), Palette.Purple));

    public static void Build(WorldObject parent)
    {
        var corner = parent.AddChild("Parcel corner");
        var board = corner.AddModel("Board", Board, Lot.At(Lot.Width / 2, Lot.Depth - 0.22f) with { Y = 2.9f });
        board.AddWorldLabel("Parcels", new(0, 0, -0.05f), 2.5f, 0.55f, Palette.White).Translated();

        AddBelt(corner, Lot.At(0.6f, Lot.Depth - 1));
        var table = AddStation(
            corner,
            "Sorting Table",
            ParcelModels.Table,
            5.6f,
            new(1.5f, ParcelModels.TableHeight, 0.8f)
        );
        // Table and scale are the same kind of station, and only this flag tells them apart.
        AddStation(
            corner,
            "Parcel Scale",
            ParcelModels.Scale,
            3.8f,
            new(0.76f, ParcelModels.ScaleHeight, 0.7f)
        ).isScale = true;
        AddLabel(table.Owner);
        AddShelf(corner);
        AddLooseParcels(corner);
    }

    private static void AddLooseParcels(WorldObject corner)
    {
        // Must equal the height of the top boards of HallProps.Pallet, or parcels float above the
        // wood or sink into it.
        const float palletHeight = 0.13f;
        var middle = Lot.At(4, 5.6f);
        foreach (var (index, template) in Parcels.Index())
        {
            // Index 1 is in the middle and the others 0.84 to either side, which leaves 0.04
            // between pallets 0.8 deep. The offset centres the row only for three templates.
            var spot = middle + new Vector3(0, 0, (index - 1) * 0.84f);
            Solid(corner.AddModel("Pallet", HallProps.Pallet, spot), Vector3.Zero, new(1.16f, palletHeight, 0.8f));
            // A child of the corner and not of its pallet, so its pose is given in the corner's
            // frame. The yaws come to -20, 5 and 30 degrees.
            var parcel = corner.AddChild(template.Build());
            parcel.SetPose(
                spot with
                {
                    Y = palletHeight + ParcelModels.ParcelSize.Y / 2,
                },
                Rotations.Yaw(index * 25 - 20)
            );
        }
    }

    private static Template ParcelBy(ValidAreaType route, Color stamp)
    {
        // Made outside the factory below, so parcels from one template share a single mesh.
        var mesh = ParcelModels.Parcel(stamp);
        return new Template(
            "Parcel",
            () =>
            {
                var root = new WorldObject("Parcel");
                root.Add(new MeshRenderer(mesh));
                var parcel = root.Add(
                    new Parcel
                    {
                        itemName = "Parcel",
                        validRouteType = route,
                        saveInitialParent = false,
                        // A parcel is no catalogue item, and this id keeps it out of the saved purchases.
                        itemsSavingProps = { itemUniqueId = -1 },
                    }
                );
                // Has to come before the next line, which requires a BoxCollider that nothing else
                // here adds. Its centre is then set to zero because the parcel's origin is its
                // middle, not its foot.
                parcel.Carried(ParcelModels.ParcelSize);
                root.Require<BoxCollider>().Center = Vector3.Zero;
                // Lifts the held parcel by half its height, at the scale it has in the hand, again
                // because the origin is the middle.
                parcel.pickedPosition.Y += ParcelModels.ParcelSize.Y / 2 * parcel.camChildScale;
                root.Add(new ParcelMover { parcel = parcel });
                return root;
            }
        );
    }

    /// <summary>
    /// The belt runs along its own +X from start. Its solids are the bed, a wall beside the run-up
    /// to the tunnel, and the tunnel's roof and near side. The roof begins at 1.2, which leaves the
    /// way through open.
    /// </summary>
    private static void AddBelt(WorldObject corner, Vector3 start)
    {
        const float tunnel = ParcelModels.TunnelStart;
        const float tunnelEnd = tunnel + ParcelModels.TunnelLength;
        const float length = ParcelModels.BeltLength;
        var belt = corner.AddModel("Parcel belt", ParcelModels.Belt, start);
        Solid(belt, new(length / 2, 0, 0), new(length, ParcelModels.BeltHeight, ParcelModels.BeltWidth));
        Solid(belt, new(tunnel / 2, 0, 0.6f), new(tunnel, 2, 0.25f));
        Solid(belt, new((tunnel + tunnelEnd) / 2, 1.2f, 0), new(ParcelModels.TunnelLength, 0.45f, 1.3f));
        Solid(belt, new((tunnel + tunnelEnd) / 2, 0, -0.58f), new(ParcelModels.TunnelLength, 1.2f, 0.14f));

        // The scanner is the slower stretch, so parcels queue in front of it.
        AddStretch(belt, 0, tunnel - 0.2f, pathEnd: tunnel + 0.2f, speed: 0.9f);
        // Begins exactly where the first stretch's path ends, so a parcel brought to that end
        // meets this trigger and is handed on. Move both values together, or parcels may stop
        // between the stretches.
        AddStretch(belt, tunnel + 0.2f, tunnel + 0.4f, pathEnd: length - 0.45f, speed: 0.3f).isMachine = true;
    }

    /// <summary>
    /// The trigger covers from to to, while the path starts at from and runs on to pathEnd, beyond
    /// the trigger. pathEnd must be greater than from, since the path is divided by its number of
    /// steps.
    /// </summary>
    private static ParcelBelt AddStretch(WorldObject belt, float from, float to, float pathEnd, float speed)
    {
        var stretch = belt.AddChild("Stretch");
        // The trigger surrounds the parcels on the belt, so it is kept out of the way of rays
        // meant for them.
        stretch.Layer = Layers.IgnoreRays;
        stretch.Add(
            new BoxCollider
            {
                Center = new((from + to) / 2, RidingHeight + 0.1f, 0),
                Size = new(to - from, 0.4f, 0.6f),
                IsTrigger = true,
            }
        );
        // Counts steps of at most 0.5, so the path has one point more. A path 1.2 long gives 3
        // steps and 4 points, 0.4 apart.
        var points = (int)MathF.Ceiling((pathEnd - from) / 0.5f);
        return stretch.Add(
            new ParcelBelt
            {
                speed = speed,
                path =
                [
                    .. Enumerable
                        .Range(0, points + 1)
                        .Select(point =>
                            stretch.AddChild(
                                "Point",
                                new(float.Lerp(from, pathEnd, (float)point / points), RidingHeight, 0)
                            )
                        ),
                ],
            }
        );
    }

    /// <summary>
    /// The caption also names the object. The height in size must be that of the model's working
    /// surface, because the resting point is derived from it.
    /// </summary>
    private static ParcelStation AddStation(WorldObject corner, string caption, Mesh model, float north, Vector3 size)
    {
        var station = corner.AddModel(caption, model, Lot.At(0.7f, north), SitePlan.West);
        Solid(station, Vector3.Zero, size);
        // The extra 0.01 keeps a parcel placed here just clear of the surface.
        var top = station.AddChild("Top", new(0, size.Y + ParcelModels.ParcelSize.Y / 2 + 0.01f, 0));
        return station.Add(new ParcelStation { caption = caption, targetPoint = top });
    }

    private static void AddLabel(WorldObject table)
    {
        var label = table.AddChild("Parcel label", new(-0.52f, ParcelModels.TableHeight + 0.012f, -0.1f));
        // The 90 degrees lay the upright picture flat on the table, and the 12 turn it slightly
        // askew.
        label.LocalEulerAngles = new Vector3(90, 12, 0);
        label.Add(new SpriteRenderer { Sprite = LabelPicture });
        label.LocalScale = new Vector3(0.09f);
        // The size is in the label's own scale: 3 times 0.09 makes a target 0.27 wide and 0.072
        // thick.
        label.Add(new BoxCollider { Size = new(3, 3, 0.8f) });
        label.Add(new Sticker { isStickerValid = true });
    }

    private static readonly Sprite LabelPicture = new VectorSprite(
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <rect width="64" height="64" rx="8" fill="#FFFFFF"/><path d="M0 8a8 8 0 0 1 8-8h48a8 8 0 0 1 8 8v12H0z" fill="#E2483D"/>
          <path d="M11 30v24M18 30v24M22 30v24M31 30v24M35 30v24M44 30v24M53 30v24" stroke="#2A2D35" stroke-width="3.4"/>
        </svg>
        """
    );

    private static void AddShelf(WorldObject corner)
    {
        var shelf = corner.AddModel("Parcel shelf", ParcelModels.Shelf, Lot.At(0.5f, 1.7f), SitePlan.West);
        Solid(shelf, Vector3.Zero, new(2, ParcelModels.ShelfHeight, 0.56f));
        Solid(shelf, new(0, 0, 0.27f), new(2, 1.8f, 0.06f));
        var places = shelf.AddChild("Places");
        // Three places at -0.62, 0 and 0.62 along the shelf.
        for (var place = -1; place <= 1; place++)
            places.AddChild(
                "Place",
                new(place * 0.62f, ParcelModels.ShelfHeight + ParcelModels.ParcelSize.Y / 2, -0.03f)
            );
        // Initialised last, when the places and the templates it is given are ready.
        shelf.Add(new RackShelf { placersContainer = places, parcelPrefabs = [.. Parcels] }).InitializeShelf(0);
    }

    /// <summary>
    /// Takes the middle of the box's underside in the owner's frame, not its centre. A foot at 1.2
    /// with a height of 0.45 gives a centre at 1.425 and a box from 1.2 to 1.65.
    /// </summary>
    private static void Solid(WorldObject owner, Vector3 foot, Vector3 size) =>
        owner.Add(new BoxCollider { Center = foot + Vector3.UnitY * size.Y / 2, Size = size });
}
