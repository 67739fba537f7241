using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Keeps track of every running collider and runs the physical part of a fixed step. Colliders report
/// their own changes, so one that stands still is never visited.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    private const int StepsBetweenRestChecks = 10;

    private readonly ColliderGrid grid = new();
    private readonly TouchTracker touches;
    private readonly List<Collider> changed = [];
    private readonly List<Collider> restless = [];
    private int steps;

    public PhysicsWorld()
    {
        touches = new TouchTracker(grid);
        Simulation = new Simulation(grid);
    }

    /// <summary>A collider came, went, changed its makeup, began to move or came to rest.</summary>
    public event Action<Collider>? StandingChanged;

    public Simulation Simulation { get; }
    public List<CharacterMotor> Motors { get; } = [];

    public void Note(Collider collider, Collider.Changes change)
    {
        if (collider.Pending == Collider.Changes.None)
            changed.Add(collider);
        collider.Pending |= change;
        if (change == Collider.Changes.Pose)
            collider.KnownBody?.Free?.NoteMoveOf(collider);
    }

    public void Remove(Collider collider)
    {
        Simulation.Withdraw(collider);
        grid.Remove(collider);
        if (collider.Owner.IsShown)
            touches.NoteChange(collider);
        else
            touches.Forget(collider);
        StandingChanged?.Invoke(collider);
    }

    /// <summary>Fills a list with the colliders whose bounds meet a box.</summary>
    public void Collect(Vector3 min, Vector3 max, List<Collider> found)
    {
        Refresh();
        grid.Collect(min, max, found);
    }

    public void Step()
    {
        for (var i = 0; i < Motors.Count; i++)
            Motors[i].Step();
        Refresh();
        Simulation.Step();
        Refresh();
        touches.Step();
        if (++steps % StepsBetweenRestChecks == 0)
            CheckForRest();
    }

    /// <summary>Puts what moves in fixed steps where it should be seen in this frame.</summary>
    public void Blend()
    {
        Simulation.Blend(Time.FixedStepProgress);
        foreach (var motor in Motors)
            motor.Blend(Time.FixedStepProgress);
    }

    /// <summary>Brings the shapes of all changed colliders up to date.</summary>
    public void Refresh()
    {
        foreach (var collider in changed)
        {
            var change = collider.Pending;
            collider.Pending = Collider.Changes.None;
            if (!collider.IsRunning)
                continue;
            if (change == Collider.Changes.Pose)
                Move(collider);
            else
                Remake(collider);
            grid.Place(collider);
            touches.NoteChange(collider);
            if (change != Collider.Changes.Pose || Stir(collider))
                StandingChanged?.Invoke(collider);
        }
        changed.Clear();
    }

    public void Dispose() => Simulation.Dispose();

    private void Move(Collider collider)
    {
        if (collider.StandIn is not null)
            Simulation.WakeAround(collider.Shape);
        collider.Shape = collider.Measure();
        Simulation.Move(collider);
    }

    private void Remake(Collider collider)
    {
        Simulation.Withdraw(collider);
        collider.LookAround();
        collider.Shape = collider.Measure();
        collider.KnownBody?.Free?.NoteNewMakeup();
    }

    /// <summary>Notes a move; true when the collider was at rest until now.</summary>
    private bool Stir(Collider collider)
    {
        var wasAtRest = collider.Restlessness == 0;
        if (wasAtRest)
            restless.Add(collider);
        collider.Restlessness = 2;
        return wasAtRest;
    }

    private void CheckForRest()
    {
        Refresh();
        var kept = 0;
        for (var i = 0; i < restless.Count; i++)
        {
            var collider = restless[i];
            if (--collider.Restlessness > 0)
                restless[kept++] = collider;
            else
                StandingChanged?.Invoke(collider);
        }
        restless.RemoveRange(kept, restless.Count - kept);
    }
}
