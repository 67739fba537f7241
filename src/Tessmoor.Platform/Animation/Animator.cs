using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Animation;

/// <summary>
/// A state machine of clips. The level adds states and transitions; rules play a state by name or set parameters.
/// The first state added is the one it starts in. Hiding the object clears the parameters and returns to that state,
/// unless the present one was played by name.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Clip> states = [];
    private readonly List<Transition> transitions = [];
    private readonly Dictionary<string, int> parameters = [];
    private readonly HashSet<string> triggers = [];
    private PoseBlend? blend;
    private Clip? first;
    private Clip? current;
    private float elapsed;
    private bool wasPlayedByName;
    private bool isAtRest;
    private bool isListed;
    private bool needsTransitionCheck = true;

    public float Speed { get; set; } = 1;

    /// <summary>For interface motions that must go on while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public string CurrentState => current?.Name ?? "";

    /// <summary>How many times over the present clip has played: 1 at its end.</summary>
    public float Progress => current is { Seconds: > 0 } ? elapsed / current.Seconds : 1;

    public Animator Add(Clip clip)
    {
        states.Add(clip.Name, clip);
        current = first ??= clip;
        return this;
    }

    /// <summary>Adds a state that plays once, then holds its last pose or goes on to <paramref name="then"/>.</summary>
    public Animator Once(string name, float seconds, Action<float> pose, string? then = null) =>
        Add(new Clip(name, seconds, pose) { Then = then });

    public Animator Loop(string name, float seconds, Action<float> pose) =>
        Add(new Clip(name, seconds, pose) { Loops = true });

    /// <summary>Adds a state that is one still pose.</summary>
    public Animator Still(string name, Action? pose = null) => Add(new Clip(name, 0, _ => pose?.Invoke()));

    /// <summary>Goes to a state whenever a condition on the parameters holds. The first transition that holds wins.</summary>
    public Animator When(Func<Animator, bool> condition, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, condition, Trigger: null));
        return this;
    }

    public Animator WhenBool(string parameter, bool value, string to, string? from = null) =>
        When(animator => animator.GetBool(parameter) == value, to, from);

    public Animator WhenInteger(string parameter, int value, string to, string? from = null) =>
        When(animator => animator.GetInteger(parameter) == value, to, from);

    /// <summary>Starts a state afresh each time a trigger is set.</summary>
    public Animator WhenTriggered(string trigger, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, Condition: null, trigger));
        return this;
    }

    /// <summary>Eases these objects from their old local pose into each new state.</summary>
    public Animator Blending(IEnumerable<WorldObject> joints, float seconds = 0.15f)
    {
        blend = new PoseBlend([.. joints], seconds);
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Goes to a state. If that one is still playing it plays on; <see cref="Restart"/> starts it again.</summary>
    public void Play(string state)
    {
        if (state != CurrentState || isAtRest)
            Restart(state);
    }

    public void Restart(string state)
    {
        if (!HasState(state))
        {
            Log.Error($"{this} has no state '{state}'.");
            return;
        }
        Enter(state);
        wasPlayedByName = true;
    }

    public int GetInteger(string parameter) => parameters.GetValueOrDefault(parameter);

    public bool GetBool(string parameter) => GetInteger(parameter) != 0;

    public void SetInteger(string parameter, int value)
    {
        needsTransitionCheck |= GetInteger(parameter) != value;
        parameters[parameter] = value;
    }

    public void SetBool(string parameter, bool value) => SetInteger(parameter, value ? 1 : 0);

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string trigger) => needsTransitionCheck |= triggers.Add(trigger);

    protected override void OnShow()
    {
        if (!isListed)
            Engine.Current.Animation.Animators.Add(this);
        isListed = true;
    }

    protected override void OnHide()
    {
        if (Owner.IsShown)
            return;
        parameters.Clear();
        triggers.Clear();
        needsTransitionCheck = true;
        if (!wasPlayedByName)
            (current, elapsed, isAtRest) = (first, 0, false);
    }

    internal bool LeaveIfStopped()
    {
        isListed = IsRunning;
        return !isListed;
    }

    internal void Advance()
    {
        if (!IsRunning || current is null)
            return;
        if (needsTransitionCheck)
            FollowTransition();
        if (isAtRest)
            return;

        var delta = UsesRealTime ? Time.RealDelta : Time.Delta;
        elapsed += delta * Speed;
        var hasEnded = !current.Loops && Progress >= 1;
        current.Pose(current.Loops ? Maths.Repeat(Progress, 1) : Maths.Clamp01(Progress));
        var isBlending = blend?.Apply(delta) ?? false;

        if (hasEnded && current.Then is { } next)
            Enter(next);
        else
            isAtRest = hasEnded && !isBlending;
    }

    private void FollowTransition()
    {
        needsTransitionCheck = false;
        foreach (var (from, to, condition, trigger) in transitions)
        {
            if (from is not null && from != CurrentState)
                continue;
            if (trigger is null ? !condition!(this) : !triggers.Remove(trigger))
                continue;
            if (trigger is not null || to != CurrentState)
            {
                Enter(to);
                wasPlayedByName = false;
            }
            return;
        }
    }

    private void Enter(string state)
    {
        (current, elapsed, isAtRest, needsTransitionCheck) = (states[state], 0, false, true);
        blend?.Begin();
    }

    private readonly record struct Transition(
        string? From,
        string To,
        Func<Animator, bool>? Condition,
        string? Trigger
    );
}
