using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Lanes;

/// <summary>
/// Hangs a padlock over every lane that still lacks machines, and opens it with a celebration when the last one is
/// placed. It only reads the warehouse.
/// </summary>
public sealed partial class LaneCompleteCelebration : Component
{
    public List<LaneSetting> lanes = LaneSetting.DefaultLanes();

    /// <summary>Seconds after play begins in which nothing is celebrated, so that a loaded game stays quiet.</summary>
    public float armDelay = 5;

    /// <summary>Least seconds between two celebrations of one lane.</summary>
    public float cooldownPerLane = 30;

    /// <summary>Seconds from the start of the unlock to the celebration.</summary>
    public float celebrationDelay = 0.55f;

    /// <summary>Whether there are padlocks and shaded floors at all.</summary>
    public bool useLockedLook;

    /// <summary>The shade on an unfinished lane: its opacity, and its width in lane widths.</summary>
    public bool useDim = true;
    public float dimAlpha = 0.35f;
    public float dimWidthMultiplier = 2;

    /// <summary>The padlock: the height of its base in metres, and its scale.</summary>
    public bool usePadlock = true;
    public float lockHeight = 2;
    public float lockSize = 0.9f;

    /// <summary>Metres beyond which it grows with distance, the most it grows, and metres up to which it shows.</summary>
    public float lockDistanceReference = 10;
    public float lockMaxDistanceScale = 2;
    public float lockShowDistance = 60;

    /// <summary>
    /// The share of the screen's height, from the top, that its label keeps clear of: the display's counters live
    /// there, and a label rising into it fades away. Nothing fades at 0.
    /// </summary>
    public float lockClearTop;

    public Color lockedColor = new(1, 0.82f, 0.3f);
    public Color shackleColor = new(0.85f, 0.88f, 0.92f);
    public Color unlockedColor = new(0.45f, 0.95f, 0.5f);

    /// <summary>{0} is the lane's name, {1} its placed machines and {2} its total.</summary>
    public string lockedText = "{0} Lane\n{1}/{2} machines";
    public string unlockedText = "Unlocked!";

    /// <summary>Seconds of the unlock.</summary>
    public float unlockDuration = 1.1f;

    private LaneWatch[] watches = [];
    private float? gameStartedAt;

    protected override void OnFirstFrame()
    {
        var warehouse = WarehouseManager.instance;
        watches = [.. lanes.Select(lane => new LaneWatch(LaneArea.MeasureLane(warehouse.Line(lane.line).floor)))];
        if (useSound && customSound is null)
            fanfare = BuildFanfare(soundVolume);
    }

    protected override void OnLateFrame()
    {
        var hasStarted = GameController.IsPresent && GameController.instance.gameStarted;
        gameStartedAt = hasStarted ? gameStartedAt ?? Time.Now : null;
        var armed = Time.Now - gameStartedAt >= armDelay;

        for (var i = 0; i < watches.Length; i++)
        {
            var (watch, line) = (watches[i], WarehouseManager.instance.Line(lanes[i].line));
            var hasJustCompleted = line.isComplete && !watch.wasComplete;
            watch.wasComplete = line.isComplete;
            if (!armed)
            {
                watch.padlock?.Hide();
                continue;
            }

            if (hasJustCompleted && lanes[i].enabled && Time.Now >= watch.nextAllowed)
                Unlock(i);
            if (useLockedLook)
                UpdateLock(i, line);
        }
    }

    protected override void OnHide()
    {
        foreach (var watch in watches)
        {
            watch.padlock?.Destroy();
            watch.padlock = null;
        }
    }

    private void Unlock(int lane)
    {
        watches[lane].nextAllowed = Time.Now + cooldownPerLane;
        if (useLockedLook && watches[lane].padlock is { IsLocked: true } padlock)
        {
            padlock.BeginUnlock();
            StartRoutine(CelebrateAfter(lane, celebrationDelay));
        }
        else
            Celebrate(lane);
    }

    private void UpdateLock(int lane, ProductionLine line)
    {
        var watch = watches[lane];
        var isNeeded = lanes[lane].enabled && line.floor.IsShown && !line.isComplete;
        if (isNeeded)
            watch.padlock ??= new LockVisual(this, lanes[lane].displayName, watch.area, lane);
        watch.padlock?.Update(isNeeded, isNeeded && IsCovered(watch.padlock), line.machines.Count, line.totalMachines);
    }

    private bool IsCovered(LockVisual padlock)
    {
        foreach (var watch in watches)
        {
            if (watch.padlock?.Covers(padlock) == true)
                return true;
        }

        return false;
    }

    private sealed class LaneWatch(LaneArea floor)
    {
        public readonly LaneArea area = floor;
        public LockVisual? padlock;
        public bool wasComplete;
        public float nextAllowed;
    }
}
