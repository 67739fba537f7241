/*
 * Turns changes in colliders into listener calls. NoteChange queues a collider, and Step retests
 * the queue against the grid, sorting the results into entered and exited touches, then tells
 * exits, enters and stays in that order. A Touch is shared by the Touches lists of both its
 * colliders, and End takes it out of both. Ended touches keep their colliders until Step has made
 * its calls, and only then go to the spare stack for Begin to reuse.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Raises the enter, stay and exit calls of triggers and contacts. Only colliders that have changed
/// since the last step are tested; every other pair stays as it was.
/// </summary>
internal sealed class TouchTracker(ColliderGrid grid)
{
    /// <summary>Solids this close count as touching, since the solver keeps them from overlapping.</summary>
    private const float ContactMargin = 0.02f;

    /// <summary>
    /// Holds a collider at most once, guarded by its AwaitsTouchTest flag.
    /// </summary>
    private readonly List<Collider> untested = [];
    private readonly List<Collider> nearby = [];
    private readonly List<Touch> entered = [];
    private readonly List<Touch> exited = [];
    private readonly List<Touch> staying = [];
    /// <summary>
    /// Touches wait here rather than going straight to spare, because entered, exited or staying
    /// may still refer to them.
    /// </summary>
    private readonly List<Touch> ended = [];
    private readonly Stack<Touch> spare = [];
    private readonly Stack<List<Touch>> spareLists = [];
    /// <summary>
    /// Number of the current Test run. A touch whose LastSeen differs from it was not found again
    /// in that run.
    /// </summary>
    private long test;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void NoteChange(Collider collider)
    {
        if (collider.AwaitsTouchTest)
            return;
        collider.AwaitsTouchTest = true;
        untested.Add(collider);
    }

    /// <summary>Ends a collider's touches without an exit call.</summary>
    public void Forget(Collider collider)
    {
        // End removes the touch from this very list, so taking the last one each time empties it.
        // A null list does not match the pattern.
        while (collider.Touches is [.., var touch])
            End(touch);

        // A collider is forgotten as it leaves the world, mostly for good, so its empty list serves the next one.
        if (collider.Touches is { } list)
            spareLists.Push(list);
        // The pushed list now belongs to the spare stack; a reference left here would let two
        // colliders share it.
        collider.Touches = null;
    }

    public void Step()
    {
        foreach (var collider in untested)
            Test(collider);
        // Emptied before any listener is called, so a collider that a listener changes is queued
        // for the next Step.
        untested.Clear();

        // These touches have all ended already, so they are told without the HasEnded check that
        // the other two loops need.
        foreach (var touch in exited)
            Tell(touch, Phase.Exit);
        foreach (var touch in entered)
            TellWhileItLasts(touch, Phase.Enter);
        // A touch that entered in this Step is in this list too, so its listeners get the enter
        // call and then a stay call.
        foreach (var touch in staying)
            TellWhileItLasts(touch, Phase.Stay);
        exited.Clear();
        entered.Clear();

        if (ended.Count == 0)
            return;
        // Must come before the recycling: Begin resets HasEnded, and a touch still listed here
        // would then get stay calls for its next pair as well.
        staying.RemoveAll(static touch => touch.HasEnded);
        foreach (var touch in ended)
        {
            touch.First = touch.Second = null!;
            spare.Push(touch);
        }
        ended.Clear();
    }

    private void Test(Collider collider)
    {
        // Without cells the grid search is skipped, no touch is stamped, and the loop at the end
        // lets them all exit.
        collider.AwaitsTouchTest = false;
        test++;
        if (collider.Cells is not null)
        {
            var margin = new Vector3(ContactMargin);
            var shoves = Simulation.IsBarrier(collider);
            var (min, max) = (collider.Shape.Min - margin, collider.Shape.Max + margin);
            if (collider.Hearing == Hearing.None)
                grid.CollectNoticed(min, max, nearby);
            else
                grid.Collect(min, max, nearby);
            foreach (var other in nearby)
            {
                // Depends on nearness alone, ahead of the exact shape test, so a sleeping body is
                // woken even if nobody listens to the pair.
                if (shoves && other.IsLoose && !other.IsTrigger)
                    other.KnownBody?.Free?.Wake();
                TestPair(collider, other);
            }
        }

        // Runs backwards because End removes the entry at i, which shifts only entries already
        // visited.
        for (var i = (collider.Touches?.Count ?? 0) - 1; i >= 0; i--)
        {
            var touch = collider.Touches![i];
            if (touch.LastSeen == test)
                continue;
            End(touch);
            exited.Add(touch);
        }
    }

    private void TestPair(Collider collider, Collider other)
    {
        // The listeners must want this kind of pair: two solids heard only with Triggers (1) give
        // 1 & 12 = 0 and are dropped. The owner check also rules out the collider itself.
        var isContact = !collider.IsTrigger && !other.IsTrigger;
        var hearing = collider.Hearing | other.Hearing;
        if ((hearing & (isContact ? Hearing.AnyContact : Hearing.AnyTrigger)) == 0 || collider.Owner == other.Owner)
            return;

        // Parts of one body never meet, and scenery makes no contact with scenery.
        if (collider.KnownBody == other.KnownBody && (collider.KnownBody is not null || isContact))
            return;
        if (!collider.Shape.Meets(other.Shape, isContact ? ContactMargin : 0))
            return;

        // If both colliders changed, the second test finds the touch that the first one began and
        // only stamps it anew, so there is no second enter.
        var touch = Find(collider, other, isContact) ?? Begin(collider, other, isContact, hearing);
        touch.LastSeen = test;
    }

    /// <summary>
    /// The kind must match as well. When a solid becomes a trigger, its old contact is not found
    /// and exits, while a trigger touch begins for the same pair.
    /// </summary>
    private static Touch? Find(Collider collider, Collider other, bool isContact)
    {
        if (collider.Touches is null)
            return null;
        foreach (var touch in collider.Touches)
            if (touch.Opposite(collider) == other && touch.IsContact == isContact)
                return touch;
        return null;
    }

    /// <summary>
    /// Enters one touch in both colliders' lists, so a later test of either finds it. LastSeen may
    /// be left over from an earlier use until TestPair stamps it.
    /// </summary>
    private Touch Begin(Collider collider, Collider other, bool isContact, Hearing hearing)
    {
        var touch = spare.TryPop(out var used) ? used : new Touch();
        (touch.First, touch.Second, touch.IsContact, touch.HasEnded) = (collider, other, isContact, false);
        (collider.Touches ??= NewList()).Add(touch);
        (other.Touches ??= NewList()).Add(touch);
        entered.Add(touch);
        if ((hearing & (isContact ? Hearing.ContactStays : Hearing.TriggerStays)) != 0)
            staying.Add(touch);
        return touch;
    }

    private List<Touch> NewList() => spareLists.TryPop(out var list) ? list : [];

    /// <summary>
    /// Leaves First and Second set, since the exit calls still need them. Both lists exist as long
    /// as the touch lives, because Forget drops a list only after ending everything in it.
    /// </summary>
    private void End(Touch touch)
    {
        touch.HasEnded = true;
        touch.First.Touches!.Remove(touch);
        touch.Second.Touches!.Remove(touch);
        ended.Add(touch);
    }

    /// <summary>
    /// An earlier listener may have ended the touch or stopped a collider. An enter that cannot be
    /// told ends the touch silently, so a later test can begin it afresh; a stay is merely skipped.
    /// </summary>
    private void TellWhileItLasts(Touch touch, Phase phase)
    {
        if (touch.HasEnded)
            return;
        if (touch.First.IsRunning && touch.Second.IsRunning)
            Tell(touch, phase);
        else if (phase == Phase.Enter)
            End(touch);
    }

    private static void Tell(Touch touch, Phase phase)
    {
        var news =
            phase == Phase.Stay
                ? (touch.IsContact ? Hearing.ContactStays : Hearing.TriggerStays)
                : (touch.IsContact ? Hearing.Contacts : Hearing.Triggers);
        Tell(touch.Second, touch.First, news, phase);
        Tell(touch.First, touch.Second, news, phase);
    }

    private static void Tell(Collider hearer, Collider other, Hearing news, Phase phase)
    {
        // A collider whose Hearing has any of these flags must have a Listeners list, as the loop
        // relies on it.
        if ((hearer.Hearing & news) == 0 || other.Owner.IsDestroyed)
            return;
        // Count and IsShown are read again on each pass, since a listener may change the list or
        // hide the object. A foreach would throw if the list changed.
        for (var i = 0; i < hearer.Listeners!.Count && hearer.Owner.IsShown; i++)
        {
            var (component, hearing) = hearer.Listeners[i];
            if ((hearing & news) == 0 || component.IsDestroyed)
                continue;
            try
            {
                Call(component, other, news, phase);
            }
            catch (Exception exception)
            {
                Log.Error($"{component} failed on meeting '{other.Owner}'", exception);
            }
        }
    }

    /// <summary>
    /// The casts rely on each listener's flags matching the interfaces it implements. A mismatch
    /// throws, and Tell logs it and goes on to the next listener.
    /// </summary>
    private static void Call(Component component, Collider other, Hearing news, Phase phase)
    {
        // csharpier-ignore
        switch (news, phase)
        {
            case (Hearing.TriggerStays, _): ((ITriggerStayListener)component).OnTriggerStay(other); break;
            case (Hearing.ContactStays, _): ((IContactStayListener)component).OnContactStay(other); break;
            case (Hearing.Triggers, Phase.Enter): ((ITriggerListener)component).OnTriggerEnter(other); break;
            case (Hearing.Triggers, Phase.Exit): ((ITriggerListener)component).OnTriggerExit(other); break;
            case (Hearing.Contacts, Phase.Enter): ((IContactListener)component).OnContactEnter(other); break;
            case (Hearing.Contacts, Phase.Exit): ((IContactListener)component).OnContactExit(other); break;
        }
    }
}
