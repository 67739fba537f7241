using Tessmoor.Game.Production;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>
/// Moves a machine's parts while it stands on its slot in one piece, tints and fades them with its ghost, and hides
/// them with it where the ghost is not drawn: round the player's eye.
/// </summary>
internal sealed class MachineMotion(MovingPart[] parts) : Component
{
    /// <summary>Metres beyond which nobody could see the parts move.</summary>
    private const float SightRange = 24;

    private WorldObject[] pieces = [];
    private ProcessingMachines machine = null!;
    private MeshRenderer body = null!;
    private Material material = Material.Default;
    private bool isDrawn = true;
    private Color tint = Color.White;
    private float seconds;

    public static void AddTo(WorldObject machine, MovingPart[] parts) =>
        machine.Add(
            new MachineMotion(parts)
            {
                pieces = [.. parts.Select(part => machine.AddModel("Part", part.Mesh, part.At, castsShadow: false))],
            }
        );

    protected override void OnCreate() =>
        (machine, body) = (Owner.Require<ProcessingMachines>(), Owner.Require<MeshRenderer>());

    protected override void OnLateFrame()
    {
        if (body.Material != material || body.Enabled != isDrawn || body.Tint != tint)
        {
            (material, isDrawn, tint) = (body.Material, body.Enabled, body.Tint);
            foreach (var piece in pieces)
            {
                var look = piece.Require<MeshRenderer>();
                (look.Material, look.Enabled, look.Tint) = (material, isDrawn, tint);
            }
        }

        if (!machine.inUse || machine.IsDamaged || Camera.Main is not { } camera)
            return;
        if (Vector3.DistanceSquared(camera.Owner.Position, Owner.Position) > SightRange * SightRange)
            return;

        seconds += Time.Delta;
        for (var i = 0; i < parts.Length; i++)
            parts[i].Pose(pieces[i], seconds);
    }
}
