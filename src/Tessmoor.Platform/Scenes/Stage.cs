namespace Tessmoor.Platform.Scenes;

/// <summary>Everything that is in the world, and the bookkeeping of its life cycle.</summary>
internal sealed class Stage(IReadOnlyList<Action<Scene>> sceneBuilders)
{
    private readonly List<Routine> routines = [];
    private readonly Queue<WorldObject> doomed = [];
    private readonly Stack<List<Component>> spareLists = [];

    public event Action<int>? SceneLoaded;

    public List<WorldObject> Roots { get; } = [];
    public StepLists Steps { get; } = new();
    public Timers Timers { get; } = new();
    public Spares Spares { get; } = new();
    public int SceneIndex { get; private set; } = -1;
    public int? RequestedScene { get; set; }

    public void Doom(WorldObject target) => doomed.Enqueue(target);

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Advance();
    }

    public void ResumeRoutines(bool atEndOfFrame, bool isHeld)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(atEndOfFrame, isHeld);
        routines.RemoveAll(static routine => routine.IsFinished);
    }

    /// <summary>Tells the components of some trees that they were shown or hidden; all are created before any is shown.</summary>
    public void RefreshShown(params ReadOnlySpan<WorldObject> trees)
    {
        // The calls below show and hide other objects in turn, so each level of nesting borrows its own list.
        var changed = spareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
            tree.CollectShownChanges(changed);
        foreach (var component in changed)
            component.Claim();
        foreach (var component in changed)
            component.Create();
        foreach (var component in changed)
            component.RefreshRunning();
        changed.Clear();
        spareLists.Push(changed);
    }

    public void Broadcast(Call call)
    {
        foreach (var component in World.FindAll<Component>())
            if (component.IsRunning)
                component.Invoke(call);
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    public void LoadRequestedScene()
    {
        if (RequestedScene is not { } index)
            return;
        RequestedScene = null;
        Clear(keepSurvivors: true);

        SceneIndex = index;
        var scene = new Scene();
        sceneBuilders[index](scene);
        var roots = scene.Roots.Where(root => root.Parent is null).ToArray();
        foreach (var root in roots)
            root.BecomeRoot();
        RefreshShown(roots);
        SceneLoaded?.Invoke(index);
        DestroyDoomed();
    }

    public void Clear(bool keepSurvivors)
    {
        bool Leaves(WorldObject root) => !keepSurvivors || !root.SurvivesSceneLoads;

        // All are hidden before any is destroyed, so that hide calls still find the managers they sign off from.
        foreach (var root in Roots.FindAll(Leaves))
            root.SetActive(false);
        while (Roots.FindLast(Leaves) is { } root)
            root.DestroyNow();
        DestroyDoomed();
    }
}
