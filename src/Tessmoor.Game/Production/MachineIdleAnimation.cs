using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>Keeps a decorative part turning, with a bounce like a heartbeat.</summary>
public sealed class MachineIdleAnimation : Component
{
    public bool rotateMachine = true;

    /// <summary>Degrees a second about its own upright axis.</summary>
    public float yRotationSpeed = 30;

    public bool heartbeatEnabled = true;

    /// <summary>Heartbeats a second.</summary>
    public float heartbeatSpeed = 1.5f;

    /// <summary>Whether a beat lifts the part, and by how many metres at most.</summary>
    public bool animatePosition = true;
    public float positionAmount = 0.08f;

    /// <summary>Whether a beat swells the part, and by what share at most.</summary>
    public bool animateScale;
    public float scaleAmount = 0.05f;

    private Vector3 startingLocalPosition;
    private Vector3 startingLocalScale;
    private float heartbeatTimer;

    protected override void OnCreate() =>
        (startingLocalPosition, startingLocalScale) = (Owner.LocalPosition, Owner.LocalScale);

    protected override void OnFrame()
    {
        if (rotateMachine)
            Owner.Rotate(new Vector3(0, yRotationSpeed * Time.Delta, 0));
        if (heartbeatEnabled)
            AnimateHeartbeat();
        else
            Rest();
    }

    protected override void OnHide() => Rest();

    private static float CreateBeat(float cycle, float centre, float width) =>
        Maths.Clamp01(1 - MathF.Abs(cycle - centre) / width);

    private void AnimateHeartbeat()
    {
        heartbeatTimer = Maths.Repeat(heartbeatTimer + Time.Delta * heartbeatSpeed, 1);
        var pulse = CreateBeat(heartbeatTimer, 0.1f, 0.06f) + 0.65f * CreateBeat(heartbeatTimer, 0.27f, 0.045f);
        if (animatePosition)
            Owner.LocalPosition = startingLocalPosition + Vector3.UnitY * (pulse * positionAmount);
        if (animateScale)
            Owner.LocalScale = startingLocalScale * (1 + pulse * scaleAmount);
    }

    private void Rest() => (Owner.LocalPosition, Owner.LocalScale) = (startingLocalPosition, startingLocalScale);
}
