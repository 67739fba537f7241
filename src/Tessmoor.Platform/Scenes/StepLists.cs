/*
 * Keeps the running components in one list per kind of step and calls them in turn. A component
 * waits in a queue for its first-frame call, and once started it joins the lists that its type
 * wants. Run empties that queue, then walks one list and drops the stopped components. A bit in
 * Listed means that the component is on that list, so Enlist and Run must change both together.
 */
namespace Tessmoor.Platform.Scenes;

/// <summary>The life-cycle calls of a component.</summary>
[Flags]
internal enum Call
{
    None = 0,
    Frame = 1 << 0,
    LateFrame = 1 << 1,
    FixedStep = 1 << 2,
    Create = 1 << 3,
    Show = 1 << 4,
    FirstFrame = 1 << 5,
    Hide = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
}

/// <summary>The running components that want each kind of step, in the order in which they started.</summary>
internal sealed class StepLists
{
    private static readonly Dictionary<Type, Call> StepsByType = [];

    private readonly Queue<Component> awaitingFirstFrame = [];
    private readonly List<Component> frame = [];
    private readonly List<Component> lateFrame = [];
    private readonly List<Component> fixedStep = [];

    public void Enlist(Component component, bool hasStarted)
    {
        if (!hasStarted)
        {
            awaitingFirstFrame.Enqueue(component);
            return;
        }

        var type = component.GetType();
        if (!StepsByType.TryGetValue(type, out var wanted))
            StepsByType[type] = wanted = Component.StepsOf(type);

        // Only the lists it is not on yet: with wanted 3 (Frame and LateFrame) and Listed 2,
        // missing is 1, so it joins the frame list alone and does not step twice.
        var missing = wanted & ~component.Listed;
        component.Listed = wanted;
        if ((missing & Call.Frame) != 0)
            frame.Add(component);
        if ((missing & Call.LateFrame) != 0)
            lateFrame.Add(component);
        if ((missing & Call.FixedStep) != 0)
            fixedStep.Add(component);
    }

    public void RunFirstFrames()
    {
        // Components queued during a Start are started in this same pass.
        while (awaitingFirstFrame.TryDequeue(out var component))
            component.Start();
    }

    public void Run(Call step, bool isHeld)
    {
        RunFirstFrames();
        var list = step switch
        {
            Call.Frame => frame,
            Call.LateFrame => lateFrame,
            _ => fixedStep,
        };

        // Stopped components leave only here, so one that is hidden and shown within a frame still steps once.
        int kept = 0,
            count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~step;
                continue;
            }
            list[kept++] = component;
            if (!isHeld || component.RunsWhileHeld)
                component.Invoke(step);
        }
        // Components enlisted during the calls sit past count and step from the next run on. With
        // count 5, kept 3 and one newcomer, indices 3 and 4 go and the newcomer moves from 5 to 3.
        list.RemoveRange(kept, count - kept);
    }
}
