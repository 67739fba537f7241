using Tessmoor.Game.Frame;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>What stands along the hall's walls, clear of the lanes and aisles, and the signs with the firm's name.</summary>
public static class HallFurnishing
{
    /// <summary>
    /// Over the second bay of the north wall, straight ahead of the door. Further east it would stand behind the row
    /// of lane padlocks as seen from the door, and their plates would cover it; and it is narrower than the bay, so
    /// that the frames' knee braces, 2 m out from the wall, don't cut off its ends when it is seen at a slant.
    /// </summary>
    private static readonly Vector3 InsideNameBoard = new(
        SitePlan.Hall.West + 1.5f * SitePlan.Hall.Width / 8,
        6.3f,
        SitePlan.Hall.North - 0.3f
    );
    private static readonly Vector3 PalletSize = new(1.2f, 1, 0.85f);
    private static readonly Structure Furniture = new("Hall furniture", Describe);

    public static void Build(WorldObject hall) => Furniture.AddTo(hall, Layers.Solid);

    public static Label[] AddNameSigns(WorldObject hall) =>
        [
            hall.AddWorldLabel("", SitePlan.HallNameBoard, 8.6f, 1.5f, Palette.White),
            hall.AddWorldLabel("", InsideNameBoard - new Vector3(0, 0, 0.08f), 3.2f, 0.76f, Palette.White),
        ];

    private static void Describe(Structure hall)
    {
        hall.Body.Box(InsideNameBoard + new Vector3(0, 0, 0.04f), new(3.6f, 1.1f, 0.1f), Palette.Yellow);
        hall.Body.Box(InsideNameBoard, new(3.4f, 0.9f, 0.12f), Palette.Navy);
        NorthWall(hall);
        WestWall(hall);
        SouthWall(hall);
        EastWall(hall);
    }

    private static void NorthWall(Structure hall)
    {
        const float bay = 4.75f;
        for (var rack = 0; rack < 6; rack++)
        {
            var at = new Vector3(bay * (rack + 1.5f), 0, SitePlan.Hall.North - 0.62f);
            Stand(
                hall,
                HallProps.PalletRacks[rack % HallProps.PalletRacks.Length],
                at,
                SitePlan.North,
                new(4, 4, 0.9f)
            );
        }
        Stand(hall, HallProps.Drums, new(2.4f, 0, 35.3f), SitePlan.North, PalletSize);
    }

    private static void WestWall(Structure hall)
    {
        const float facing = SitePlan.West;
        Stand(hall, HallProps.Lockers, new(0.45f, 0, 6), facing, new(2.1f, 2, 0.5f));
        Stand(hall, HallProps.Bench, new(0.42f, 0, 8.4f), facing, new(1.8f, 0.5f, 0.45f));
        Stand(hall, HallProps.Workbench, new(0.52f, 0, 12.5f), facing, new(2.2f, 2, 0.7f));
        Hang(hall, new(0.16f, 0, 16.5f), facing);
        Stand(hall, HallProps.DrinksMachine, new(0.55f, 0, 19.5f), facing, new(1, 1.9f, 0.7f));
        Stand(hall, HallProps.Bench, new(0.42f, 0, 21.3f), facing, new(1.8f, 0.5f, 0.45f));
        Stand(hall, HallProps.Sacks, new(0.62f, 0, 26), facing, PalletSize);
        Stand(hall, HallProps.Sacks, new(0.62f, 0, 27.4f), facing, PalletSize);
        Stand(hall, HallProps.PalletStack, new(0.62f, 0, 31), facing, PalletSize);
    }

    private static void SouthWall(Structure hall)
    {
        const float facing = SitePlan.South;
        Hang(hall, new(16.6f, 0, 0.16f), facing);
        Stand(hall, HallProps.Drums, new(20.6f, 0, 0.62f), facing, PalletSize);
        Stand(hall, HallProps.WrappedLoad, new(22, 0, 0.62f), facing, PalletSize);
        Stand(hall, HallProps.PalletStack, new(30, 0, 0.62f), facing, PalletSize);
    }

    private static void EastWall(Structure hall)
    {
        const float facing = SitePlan.East;
        Stand(hall, HallProps.WrappedLoad, new(37.38f, 0, 10.5f), facing, PalletSize);
        Stand(hall, HallProps.PalletStack, new(37.38f, 0, 18.5f), facing, PalletSize);
        Hang(hall, new(37.84f, 0, 28), facing);
        Stand(hall, HallProps.Forklift, new(37.1f, 0, 33.6f), SitePlan.North, new(1.3f, 2.2f, 2.9f));
    }

    /// <param name="wall">The direction of the wall behind the piece.</param>
    private static void Stand(Structure hall, Mesh piece, Vector3 at, float wall, Vector3 size)
    {
        hall.Body.Add(piece, at, new(0, wall, 0));
        hall.BlockAt(at, Vector3.Abs(Rotations.Yaw(wall).Rotate(size)));
    }

    private static void Hang(Structure hall, Vector3 at, float wall) =>
        hall.Body.Add(HallProps.SafetyPoint, at, new(0, wall, 0));
}
