/*
 * Draws the hiring booths of the staff yard and supplies the figures that stand in them. The
 * walls, roofs and floor pads of the booths form one Structure, described when the class is
 * initialised and placed by Build, which then hangs a fascia and a poster on each booth.
 * AddHirePoints is called separately for a role and makes an inactive figure for each workplace.
 * Both take the booth positions from StaffPlan, so pads and figures line up only while the offsets
 * here agree with it.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The booths in the staff yard, where each free workplace shows a worker waiting to be hired.</summary>
public static class HireBooths
{
    private const float HalfWidth = 2.1f;
    private const float BackWall = -0.9f;

    private static readonly Color[] Paints =
    [
        Palette.Orange,
        Palette.Blue,
        Palette.Green,
        Palette.Navy,
        Palette.Purple,
    ];
    /// <summary>
    /// Must stay below Paints: static fields are initialised in textual order, and the Structure
    /// constructor runs Describe at once, which would find Paints still null.
    /// </summary>
    private static readonly Structure Booths = new("Hire booths", Describe);

    public static void Build(WorldObject parent)
    {
        Booths.AddTo(parent, Layers.Solid);
        foreach (var type in StaffPlan.BoothRoles)
        {
            var role = StaffRole.Of(type);
            var booth = StaffPlan.Booth(type);
            var fascia = parent.AddWorldCanvas(
                "Fascia",
                booth + new Vector3(0, 3.32f, 0.77f),
                new(480, 64),
                3.9f,
                SitePlan.South
            );
            fascia.AddIcon(WorkerKinds.IconOf(type), 46, Theme.Light).At(Anchor.Left, 14);
            fascia.AddText(role.Name, TextStyle.Huge.Sized(38).Light).Fill(68, 0, 20, 0);

            var poster = parent.AddWorldCanvas(
                "Poster",
                booth + new Vector3(0, 1.55f, BackWall + 0.07f),
                new(150, 170),
                0.95f,
                SitePlan.South
            );
            poster.AddImage(Theme.Rounded, Theme.Paper).Fill();
            poster.AddIcon(WorkerKinds.IconOf(type), 64, Theme.Accent).At(Anchor.Top, 0, 14);
            poster.AddText("Hiring from", TextStyle.Small.Sized(20)).AcrossTop(86, 30, 8);
            poster.AddLabel($"Level {role.Level}", TextStyle.Title).AcrossTop(116, 40, 8);
        }
    }

    /// <summary>The role's hire points, hidden until its manager offers them.</summary>
    public static List<EmployeeRV> AddHirePoints(WorldObject parent, EmployeeType type) =>
        [
            .. Enumerable
                .Range(0, StaffPlan.WorkPlacesInADepartment)
                .Select(workPlace => AddHirePoint(parent, type, workPlace)),
        ];

    private static EmployeeRV AddHirePoint(WorldObject parent, EmployeeType type, int workPlace)
    {
        var point = StaffPlan.HirePoint(type, workPlace).AddTo(parent, "Hire point");
        point.SetActive(false);
        point.Add(new NotAnObstacle());
        WorkerKinds.AddPersonCollider(point);
        new Figure(point, WorkerKinds.OutfitOf(type)).Animate(workPlace == 0 ? Motions.Greet : Motions.Idle);

        var badge = point.AddWorldCanvas("Ads needed", new(0, 2.2f, 0), new(100, 48), 0.62f, SitePlan.South);
        badge.AddImage(Theme.Pill, Theme.Advert).Fill();
        badge.AddIcon(Icons.Video, 30, Theme.Light).At(Anchor.Left, 16);
        // The enum value doubles as an index, into WorkerKinds.All and as deptIndex, which matches
        // the department list because that list follows StaffRole.All and its enum order.
        return point.Add(
            new EmployeeRV
            {
                employeeName = StaffRole.Of(type).Name,
                employeeData = WorkerKinds.All[(int)type],
                deptEmployeeType = type,
                deptIndex = (int)type,
                workPlaceIndex = workPlace,
                remaningAdsText = badge.AddLabel("", TextStyle.Title.Light).Fill(50, 0, 12, 0),
            }
        );
    }

    private static void Describe(Structure booths)
    {
        // Zip ends at the shorter list. Five roles meet five paints; a sixth role without a paint
        // would still get its signs from Build, but no walls, roof or collider.
        foreach (var (type, paint) in StaffPlan.BoothRoles.Zip(Paints))
        {
            var center = StaffPlan.Booth(type);
            // The back wall alone gets a collider, so the posts and the roof stop nobody. The box
            // needs world coordinates, while the two mesh builders work relative to the booth
            // inside their At scopes.
            booths.BlockAt(center + new Vector3(0, 0, BackWall), new(2 * HalfWidth, 3, 0.14f));
            using (booths.Body.At(center))
                Walls(booths.Body, paint);
            using (booths.Shadowless.At(center))
                RoofAndPads(booths.Shadowless, paint);
        }
    }

    private static void Walls(MeshBuilder b, Color paint)
    {
        b.Box(new(0, 1.5f, BackWall), new(2 * HalfWidth, 3, 0.1f), Palette.Cream);
        b.Box(new(0, 0.35f, BackWall), new(2 * HalfWidth, 0.7f, 0.13f), paint.Lighter(0.25f));
        b.Box(new(0, 3.32f, 0.7f), new(2 * HalfWidth + 0.2f, 0.66f, 0.12f), paint).Glow(0.25f);
        b.MirrorX(() =>
        {
            b.Box(new(HalfWidth, 1.6f, BackWall), new(0.16f, 3.2f, 0.2f), Palette.White);
            b.Beam(new(HalfWidth, 2.2f, BackWall), new(HalfWidth, 3.05f, 0.6f), 0.08f, 0.08f, Palette.White);
        });
    }

    private static void RoofAndPads(MeshBuilder b, Color paint)
    {
        const int stripes = 9;
        const float stripe = (2 * HalfWidth + 0.2f) / stripes;
        b.Repeat(
            stripes,
            new(stripe, 0, 0),
            index =>
            {
                // Nine stripes of 4.4 / 9 = 0.489 span the roof, so the first is centred at -4 *
                // 0.489 = -1.956. The value is the same for every index because the step given to
                // Repeat moves the copies. Even indices take the paint, which colours both outer
                // stripes.
                var x = stripe * (1 - stripes) / 2;
                var color = index % 2 == 0 ? paint.Lighter(0.25f) : Palette.White;
                b.Beam(new(x, 3.2f, BackWall - 0.15f), new(x, 3.02f, 0.66f), stripe, 0.05f, color).Glow(0.3f);
                b.Cylinder(new(x, 3, 0.69f), stripe / 2, 0.03f, color, 10).AlongZ().Glow(0.3f);
            }
        );
        b.MirrorX(() =>
        {
            // The pads lie 1 to either side and 0.3 forward, the offsets that StaffPlan.HirePoint
            // uses for workplaces 0 and 1. The white disc reaches up to 0.04 against 0.03 for the
            // painted one, so it shows on top and leaves a ring 0.12 wide.
            b.Cylinder(new(1, 0.015f, 0.3f), 0.62f, 0.03f, paint, 20);
            b.Cylinder(new(1, 0.022f, 0.3f), 0.5f, 0.036f, Palette.White, 20);
        });
    }
}
