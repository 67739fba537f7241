using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Lanes;

/// <summary>The floor of one lane, in metres.</summary>
public sealed record LaneArea
{
    public Vector3 center;

    /// <summary>The lane runs along X; otherwise along Z.</summary>
    public bool alongX;
    public float length = 10;
    public float width = 2;

    /// <summary>The top of the floor marker.</summary>
    public float floorY;

    /// <summary>The ground under it.</summary>
    public float surfaceY;

    public Vector3 Direction => alongX ? Vector3.UnitX : Vector3.UnitZ;

    /// <summary>Lays a sprite face up on the floor, its width along the lane.</summary>
    public Quaternion FloorRotation => Rotations.FromEuler(90, alongX ? 0 : 90, 0);

    public Vector3 AboveFloor(float height) => center with { Y = floorY + height };

    public Vector3 AboveSurface(float height) => center with { Y = surfaceY + height };

    public static LaneArea MeasureLane(WorldObject floor)
    {
        var renderers = floor.GetAllInChildren<Renderer>(includeHidden: true);
        if (renderers.Count == 0)
            return new LaneArea
            {
                center = floor.Position,
                floorY = floor.Position.Y,
                surfaceY = floor.Position.Y,
            };

        var box = renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
        var above = box.Center with { Y = box.Max.Y + 0.3f };
        var hasGround = Rays.Cast(above, -Vector3.UnitY, out var ground, 1.5f, LayerMask.All, hitTriggers: false);
        return new LaneArea
        {
            center = box.Center,
            alongX = box.Size.X >= box.Size.Z,
            length = MathF.Max(MathF.Max(box.Size.X, box.Size.Z), 2),
            width = MathF.Max(MathF.Min(box.Size.X, box.Size.Z), 1),
            floorY = box.Max.Y,
            surfaceY = hasGround ? ground.Point.Y : box.Center.Y - 0.04f,
        };
    }
}
