using System.Globalization;
using System.Text;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Soak;

/// <summary>
/// Looks between the random moves for what a player could not get out of: a logged error, a panel or cursor that
/// will not let go, a player who cannot walk, a worker or shopper who stands stuck, and a world or a heap that
/// keeps growing though nothing more was bought.
/// </summary>
internal sealed class Watchdog : IDisposable
{
    /// <summary>How often the run stops playing at random and tries to get back to plain walking about.</summary>
    private const double MinutesBetweenReturns = 3;

    /// <summary>Trying this long, by Esc, a panel's own buttons and V, must bring the player back to play.</summary>
    private const float SecondsToReturn = 30;

    private const float SecondsBetweenHeadCounts = 5;

    /// <summary>Someone who has a way to walk and has not moved in this long is stuck.</summary>
    private const float LongestStandOnTheWay = 60;

    /// <summary>A shopper who is neither queueing nor paying and has done nothing new in this long is stuck.</summary>
    private const float LongestShopperPause = 180;

    /// <summary>No shopper's visit lasts this long.</summary>
    private const float LongestVisit = 20 * 60;

    /// <summary>Game seconds after a start before the world is counted, so that shoppers and cartons have come.</summary>
    private const float SecondsToSettle = 40;

    private const double MinutesBetweenCounts = 10;

    /// <summary>What the world may grow by, besides goods, people and bought things, before it counts as a leak.</summary>
    private const float ObjectGrowthAllowed = 0.1f;
    private const int ObjectsAllowed = 300;
    private const float MemoryGrowthAllowed = 0.3f;
    private const long MemoryAllowed = 48L << 20;

    private readonly int seed;
    private readonly List<string> errors = [];
    private readonly Dictionary<string, int> misses = [];
    private readonly Dictionary<Component, Sighting> sightings = [];
    private Pilot pilot = null!;
    private double minutesBefore;
    private double nextReturn = MinutesBetweenReturns;
    private float nextHeadCount;
    private float countAt = float.MaxValue;
    private double nextCount;
    private Census? first;
    private Census? last;
    private long mostMemory;
    private int mostObjects;
    private int returns;
    private int headCounts;
    private int mostWorkers;
    private int mostShoppers;

    public Watchdog(int seed)
    {
        this.seed = seed;
        Log.Written += NoteError;
    }

    public double Minute => minutesBefore + (pilot is null ? 0 : Time.RealNow / 60);

    public bool IsDueForReturn => Minute >= nextReturn;

    public void Watch(Pilot watched) => pilot = watched;

    /// <summary>Call once play has begun after the program started.</summary>
    public void Started()
    {
        sightings.Clear();
        nextHeadCount = Time.Now + SecondsBetweenHeadCounts;
        countAt = Time.Now + SecondsToSettle;
    }

    /// <summary>Call just before the program is closed and started again.</summary>
    public void Restarting()
    {
        minutesBefore += Time.RealNow / 60;
        countAt = float.MaxValue;
    }

    /// <summary>Looks at what can be seen between two moves.</summary>
    public void Check()
    {
        ThrowLoggedErrors();
        if (!pilot.IsPlaying)
            return;
        if (Time.Now >= nextHeadCount)
            CountHeads();
        if (Time.Now >= countAt || (first is not null && Minute >= nextCount))
            TakeCensus();
    }

    /// <summary>The last look, at the end of a run that has gone well.</summary>
    public void Finish()
    {
        ReturnToPlay(new Random(seed));
        TakeCensus();
    }

    public void Missed(string what)
    {
        var lines = what.Split('\n');
        var panels = lines.FirstOrDefault(line => line.Contains("Open panels:"))?.Trim();
        var reason = panels is null or "Open panels:" ? lines[0] : $"{lines[0]} ({panels})";
        misses[reason] = misses.GetValueOrDefault(reason) + 1;
    }

    public void ThrowLoggedErrors()
    {
        if (errors.Count > 0)
            throw Fault($"the game logged an error: {string.Join("\n", errors.Distinct().Take(3))}");
    }

    public SoakFault Fault(string what)
    {
        var seen = pilot is null ? what : SafeDescription(what);
        return new SoakFault(seen, Minute);
    }

    /// <summary>Leaves every panel, ride and counter as a player would, then checks that the player walks again.</summary>
    public void ReturnToPlay(Random random)
    {
        nextReturn = Minute + MinutesBetweenReturns;
        returns++;
        var end = Time.RealNow + SecondsToReturn;
        while (Time.RealNow < end && !IsBackInPlay())
            TryStep(() => StepTowardsPlay(random));

        if (!pilot.IsPlaying)
            throw Fault($"play did not begin again within {SecondsToReturn} s");
        if (OpenPanels().FirstOrDefault() is { } panel)
            throw Fault($"the panel '{panel}' stayed open through {SecondsToReturn} s of trying to leave it");
        if (!Mouse.IsCaptured)
            throw Fault($"the cursor stayed free for {SecondsToReturn} s with no panel open: {WhyFree()}");
        ExpectToWalk();
    }

    public string Summary()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"  returns to play: {returns}, head counts: {headCounts}");
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"  most at once: {mostWorkers} workers, {mostShoppers} shoppers"
        );
        if (first is { } start && last is { } end)
        {
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"  objects: {start.Objects} at first, {end.Objects} at last, {mostObjects} at most"
            );
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"  of which goods, people and bought things: {start.Owned} at first, {end.Owned} at last"
            );
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"  managed memory: {start.Memory >> 20} MB at first, {end.Memory >> 20} MB at last"
            );
            text.AppendLine(CultureInfo.InvariantCulture, $"  most managed memory: {mostMemory >> 20} MB");
        }
        foreach (var (reason, count) in misses.OrderByDescending(miss => miss.Value).Take(8))
            text.AppendLine(CultureInfo.InvariantCulture, $"  missed {count} x: {reason}");
        return text.ToString().TrimEnd();
    }

    public void Dispose() => Log.Written -= NoteError;

    private static bool IsLoading =>
        GameManager.IsPresent && GameManager.instance.loadingScreen.loadingPanel.Owner.IsShown;

    private bool IsBackInPlay() =>
        pilot.IsPlaying && !IsLoading && !pilot.Engine.IsHeld && !OpenPanels().Any() && Mouse.IsCaptured;

    private static IEnumerable<WorldObject> OpenPanels() => GuiQuery.Shown<FreesCursor>().Select(panel => panel.Owner);

    private void StepTowardsPlay(Random random)
    {
        if (!pilot.IsPlaying && !IsLoading)
        {
            pilot.StartGame();
            return;
        }
        if (IsLoading || pilot.Engine.IsHeld || pilot.Engine.Input.IsBlocked)
        {
            pilot.Step();
            return;
        }
        if (OpenPanels().LastOrDefault() is { } top)
        {
            if (HasCloseKey())
                pilot.Press(Key.Escape);
            else if (top.GetAllInChildren<Control>().Where(pilot.CanPress).ToList() is { Count: > 0 } ways)
                pilot.Press(ways[random.Next(ways.Count)]);
            else
                pilot.Wait(0.5f);
            return;
        }

        // With no panel, the cursor is free only at a counter or in a ride, which V leaves.
        if (!Mouse.IsCaptured)
        {
            pilot.Press(Key.V);
            pilot.Wait(0.5f);
        }
    }

    /// <summary>What holds the cursor free when no panel shows.</summary>
    private static string WhyFree()
    {
        List<string> reasons = [];
        if (Gui.WantsCursor)
            reasons.Add("a panel that cannot be seen wants the cursor");
        if (Camera.Shown is not { IsMain: true })
            reasons.Add($"the view is '{Camera.Shown?.Owner.ToString() ?? "no camera"}'");
        if (Keyboard.IsHeld(Key.LeftControl))
            reasons.Add("Left Ctrl is held");
        return reasons.Count == 0 ? "nothing that can be named" : string.Join(", ", reasons);
    }

    private static bool HasCloseKey() =>
        GuiQuery
            .Shown<Hotkey>()
            .Any(hotkey =>
                hotkey.Keys.Contains(Key.Escape)
                && hotkey.Owner.GetInParents<FreesCursor>() is not null
                && hotkey.Owner.Get<Control>() is { } control
                && GuiQuery.CanBePressed(control)
            );

    /// <summary>Tries each way in turn; somebody or something may stand in one or two of them.</summary>
    private void ExpectToWalk()
    {
        foreach (var key in new[] { Key.W, Key.S, Key.A, Key.D })
        {
            var from = pilot.Position;
            TryStep(() => pilot.Hold(key, 0.6f));
            if (Vector3.Distance(from.Flat(), pilot.Position.Flat()) > 0.15f)
                return;
        }
        throw Fault("the player could not move with W, S, A or D, with no panel open");
    }

    private void TryStep(Action step)
    {
        try
        {
            step();
        }
        catch (PilotException failure)
        {
            ThrowLoggedErrors();
            Missed(failure.Message);
        }
    }

    private void CountHeads()
    {
        nextHeadCount = Time.Now + SecondsBetweenHeadCounts;
        headCounts++;
        var seen = new HashSet<Component>();
        var (workers, shoppers) = (World.FindAll<Employee>(), World.FindAll<SuperStoreCustomer>());
        (mostWorkers, mostShoppers) = (Math.Max(mostWorkers, workers.Count), Math.Max(mostShoppers, shoppers.Count));
        foreach (var worker in workers)
        {
            seen.Add(worker);
            Watch(worker, worker.employeestate.ToString(), "worker");
        }
        foreach (var shopper in shoppers)
        {
            seen.Add(shopper);
            Watch(shopper, shopper.customerStatus.ToString(), "shopper");
        }
        foreach (var gone in sightings.Keys.Where(someone => !seen.Contains(someone)).ToList())
            sightings.Remove(gone);
    }

    private void Watch(Component someone, string state, string kind)
    {
        var (place, now) = (someone.Owner.Position, Time.Now);
        if (!sightings.TryGetValue(someone, out var sighting))
        {
            sightings[someone] = new Sighting(place, state, now, now);
            return;
        }
        if (sighting.State != state || Vector3.Distance(sighting.Place, place) > 0.3f)
        {
            sightings[someone] = sighting with { Place = place, State = state, Since = now };
            return;
        }

        var (still, agent) = (now - sighting.Since, someone.Owner.Get<Agent>());
        var isOnItsWay =
            agent is { IsRunning: true, IsStopped: false, HasPath: true } && agent.RemainingDistance > 0.5f;
        var where = $"'{someone.Owner}' at ({place.X:F1}, {place.Z:F1}), {state}";
        if (isOnItsWay && still > LongestStandOnTheWay)
            throw Fault(
                $"the {kind} {where}, has stood {still:0} s with {agent!.RemainingDistance:0.0} m still to walk"
            );
        if (someone is not SuperStoreCustomer shopper)
            return;
        var waits =
            shopper.customerStatus
            is SuperStoreCustomer.CustomerStatus.InQueue
                or SuperStoreCustomer.CustomerStatus.AtCounter;
        if (!waits && shopper.customerStatus != SuperStoreCustomer.CustomerStatus.Idle && still > LongestShopperPause)
            throw Fault($"the shopper {where}, has done nothing for {still:0} s");
        if (shopper.Owner.IsShown && now - sighting.Arrived > LongestVisit)
            throw Fault($"the shopper {where}, has been in the shop for {(now - sighting.Arrived) / 60:0} minutes");
    }

    /// <summary>Counts the world and the heap, and fails when they have grown by more than what was bought.</summary>
    private void TakeCensus()
    {
        countAt = float.MaxValue;
        nextCount = Minute + MinutesBetweenCounts;
        var census = Census.Take();
        (last, mostMemory, mostObjects) = (
            census,
            Math.Max(mostMemory, census.Memory),
            Math.Max(mostObjects, census.Objects)
        );
        if (first is not { } start)
        {
            first = census;
            return;
        }

        var (unowned, unownedAtFirst) = (census.Objects - census.Owned, start.Objects - start.Owned);
        if (unowned > unownedAtFirst * (1 + ObjectGrowthAllowed) + ObjectsAllowed)
            throw Fault(
                $"the world has grown from {unownedAtFirst} to {unowned} objects besides goods, people and bought things"
            );
        var memoryPerObject = (double)start.Memory / start.Objects;
        var expected = start.Memory + Math.Max(0, census.Objects - start.Objects) * memoryPerObject;
        if (census.Memory > expected * (1 + MemoryGrowthAllowed) + MemoryAllowed)
            throw Fault(
                $"managed memory has grown from {start.Memory >> 20} MB to {census.Memory >> 20} MB"
                    + $" while the world went from {start.Objects} to {census.Objects} objects"
            );
    }

    private string SafeDescription(string what)
    {
        try
        {
            return pilot.Failure(what).Message;
        }
        catch (Exception exception) when (exception is NullReferenceException or InvalidOperationException)
        {
            return what;
        }
    }

    private void NoteError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }

    private sealed record Sighting(Vector3 Place, string State, float Since, float Arrived);

    /// <summary>The objects in the world, those that belong to goods, people and bought things, and the heap.</summary>
    private readonly record struct Census(int Objects, int Owned, long Memory)
    {
        public static Census Take()
        {
            var owned = new HashSet<WorldObject>();
            void Own(IEnumerable<WorldObject> things)
            {
                foreach (var thing in things)
                    owned.UnionWith(thing.SelfAndDescendants());
            }

            Own(ItemsSavingManager.instance.spawnedItems);
            Own(World.FindAll<ItemPickandPlace>(includeHidden: true).Select(item => item.Owner));
            Own(World.FindAll<Employee>(includeHidden: true).Select(worker => worker.Owner));
            Own(World.FindAll<SuperStoreCustomer>(includeHidden: true).Select(shopper => shopper.Owner));
            Own(World.FindAll<Customer>(includeHidden: true).Select(guest => guest.Owner));
            Own(World.FindAll<Vehicle>(includeHidden: true).Select(car => car.Owner));
            Own(World.FindAll<Theifcontroller>(includeHidden: true).Select(thief => thief.Owner));
            var objects = World.Roots.Sum(root => root.SelfAndDescendants().Count());
            return new Census(objects, owned.Count, GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
