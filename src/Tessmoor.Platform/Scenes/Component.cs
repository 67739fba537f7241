using System.Reflection;

namespace Tessmoor.Platform.Scenes;

/// <summary>A piece of behaviour on a world object. An exception in any life-cycle call is logged and ends only that call.</summary>
public abstract class Component : IComponent
{
    private bool isCreated;
    private bool hasStarted;
    private bool isDuplicate;
    private List<Routine>? routines;

    public WorldObject Owner { get; private set; } = null!;
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on a shown object: between <see cref="OnShow"/> and <see cref="OnHide"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>A disabled component gets no steps, but its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Whether steps and routines go on while the engine is held for an ad or a notice.</summary>
    public virtual bool RunsWhileHeld => false;

    /// <summary>The step lists that hold this component at present.</summary>
    internal Call Listed { get; set; }

    /// <summary>Removes the component from its object at once.</summary>
    public void Destroy()
    {
        Finish();
        Owner.Remove(this);
    }

    /// <summary>Runs the steps up to their first wait now, and the rest on later frames while the object is shown.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Owner.IsShown || IsDestroyed)
        {
            Log.Warning($"A routine of {this} was not started, as its object is hidden.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsFinished);
        routines.Add(routine);
        World.Stage.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Calls a method after some game time, even if the object is hidden by then. Calls pile up.</summary>
    public void CallLater(Action method, float seconds) => World.Stage.Timers.Add(this, method, seconds);

    public void CallRepeating(Action method, float firstAfter, float interval) =>
        World.Stage.Timers.Add(this, method, firstAfter, interval);

    /// <summary>Cancels the delayed calls of one method, or all of this component's.</summary>
    public void CancelCalls(Action? method = null) => World.Stage.Timers.Cancel(this, method);

    public bool IsCallPending(Action method) => World.Stage.Timers.IsPending(this, method);

    public override string ToString() => $"{GetType().Name} on '{Owner}'";

    /// <summary>Once, when the object is first shown.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Whenever the component starts running.</summary>
    protected virtual void OnShow() { }

    /// <summary>Once, before the first step, after whoever made the object has set its fields.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>Whenever the component stops running, destruction included.</summary>
    protected virtual void OnHide() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// The world pose has changed since it was last read. Only take note here: reading the pose is what arms the next call.
    /// </summary>
    internal virtual void OnMoved() { }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    internal virtual void OnAncestryChanged() { }

    /// <summary>A direct child came, went, changed its place or was switched.</summary>
    internal virtual void OnChildrenChanged() { }

    /// <summary>Takes the place of the one instance of a kind; false when it is taken.</summary>
    private protected virtual bool TryClaim() => true;

    private protected virtual void ReleaseClaim() { }

    internal void AttachTo(WorldObject owner)
    {
        Owner = owner;
        Claim();
        Create();
        RefreshRunning();
    }

    internal void Claim()
    {
        if (isCreated || isDuplicate || !Owner.IsShown || TryClaim())
            return;
        isDuplicate = true;
        Owner.SetActive(false);
        Owner.Destroy();
    }

    internal void Create()
    {
        if (isCreated || isDuplicate || IsDestroyed || !Owner.IsShown)
            return;
        isCreated = true;
        Invoke(Call.Create);
    }

    internal void RefreshRunning()
    {
        if (!isCreated)
            return;
        if (!Owner.IsShown)
            StopAllRoutines();

        var running = Enabled && Owner.IsShown && !IsDestroyed;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            World.Stage.Steps.Enlist(this, hasStarted);
        Invoke(running ? Call.Show : Call.Hide);
    }

    internal void Start()
    {
        if (hasStarted || !IsRunning || Owner.IsDoomed)
            return;
        hasStarted = true;
        World.Stage.Steps.Enlist(this, hasStarted);
        Invoke(Call.FirstFrame);
    }

    /// <summary>Makes a destroyed component new again, for an object that its template hands out once more.</summary>
    internal void Revive(bool enabled)
    {
        (isCreated, hasStarted, isDuplicate, IsDestroyed) = (false, false, false, false);
        routines?.Clear();
        Enabled = enabled;
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        IsDestroyed = true;
        StopAllRoutines();
        if (isCreated)
            Invoke(Call.Destroy);
        ReleaseClaim();
    }

    internal void Invoke(Call call)
    {
        try
        {
            Dispatch(call);
        }
        catch (Exception exception) when (Log.Contained($"{this} failed in its {call} call", exception))
        {
            // Logged, and the other components go on.
        }
    }

    private void Dispatch(Call call)
    {
        // csharpier-ignore
        switch (call)
        {
            case Call.Frame: OnFrame(); break;
            case Call.LateFrame: OnLateFrame(); break;
            case Call.FixedStep: OnFixedStep(); break;
            case Call.Create: OnCreate(); break;
            case Call.Show: OnShow(); break;
            case Call.FirstFrame: OnFirstFrame(); break;
            case Call.Hide: OnHide(); break;
            case Call.Destroy: OnDestroy(); break;
            case Call.Pause: OnApplicationPause(true); break;
            case Call.Resume: OnApplicationPause(false); break;
            case Call.Quit: OnApplicationQuit(); break;
        }
    }

    /// <summary>The steps that a class overrides, so that the others cost nothing.</summary>
    internal static Call StepsOf(Type type) =>
        (Overrides(type, nameof(OnFrame)) ? Call.Frame : Call.None)
        | (Overrides(type, nameof(OnLateFrame)) ? Call.LateFrame : Call.None)
        | (Overrides(type, nameof(OnFixedStep)) ? Call.FixedStep : Call.None);

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
