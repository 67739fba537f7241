using System.Runtime.CompilerServices;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Progression;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>One walk of the tutorial: from where a step left the player to the thing it points at next.</summary>
public readonly record struct TutorialTrip(string Step, string Target, Vector3 From, Vector3 To, float Seconds)
{
    public override string ToString() =>
        FormattableString.Invariant(
            $"{Step, -24} to {Target, -22} ({From.X, 5:F1}, {From.Z, 5:F1}) to ({To.X, 5:F1}, {To.Z, 5:F1})  {Seconds, 4:F1} s"
        );
}

/// <summary>
/// Plays the tutorial as a newcomer would: it reads the banner, presses what the hand shows and goes where the pointer
/// and the path lead. The step's id serves only to tell when the screen has moved on.
/// </summary>
public static class TutorialMoves
{
    private const int MostTries = 4;
    private const float LongestWait = 60;

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    private static Element? Hand => GuiQuery.Shown<Element>().Find(element => element.Owner.Name == "Hand");

    private static readonly ConditionalWeakTable<Pilot, List<TutorialTrip>> Trips = [];

    private static Vector3 Pointer => Tutorial.targetPointer.Position;

    /// <summary>Every walk the pilot took while following the tutorial, in order.</summary>
    public static IReadOnlyList<TutorialTrip> TutorialTrips(this Pilot pilot) => Trips.GetOrCreateValue(pilot);

    /// <summary>The id of the step on screen; null once the tutorial is over.</summary>
    public static string? TutorialStep(this Pilot pilot) =>
        pilot.IsPlaying ? Tutorial.NextStep()?.Step.subTaskId : null;

    /// <summary>Follows the tutorial until a step is on screen, or to its end.</summary>
    /// <summary>
    /// Plays the tutorial to the step that asks for the starter's box, once every box has landed on the pad, and lays
    /// another box on that one, as a heap may.
    /// </summary>
    public static (WorldObject Asked, WorldObject OnIt) PlayToTheStartersBoxUnderAnother(this Pilot pilot)
    {
        pilot.PlayTutorial("B1_Racks_0_0");
        pilot.WaitUntil("the boxes on the pad", () => !BoxManager.instance.isSpawningBoxes, 60);
        var asked = GameTutorialManager.FindBox(["Racks", "0", "0"])!;
        var other = BoxManager.instance.spawnedBoxes.First(box => box != asked);
        other.Position = ErrandTop.Of(asked) + Vector3.UnitY * 0.4f;
        other.Require<Body>().Velocity = Vector3.Zero;
        pilot.Wait(2);
        if (ErrandTop.Of(other).Y < ErrandTop.Of(asked).Y + 0.2f)
            throw pilot.Failure("The other box did not come to lie on the starter's.");
        return (asked, other);
    }

    public static void PlayTutorial(this Pilot pilot, string? untilStep = null)
    {
        while (pilot.TutorialStep() is { } step && step != untilStep)
            pilot.FollowTutorialStep();
        if (pilot.TutorialStep() != untilStep)
            throw pilot.Failure($"The tutorial ended without the step {untilStep}.");
    }

    /// <summary>Does what the screen asks until it asks for something else.</summary>
    public static void FollowTutorialStep(this Pilot pilot)
    {
        var step = pilot.TutorialStep();
        bool HasMovedOn() => pilot.TutorialStep() != step;
        for (var attempt = 0; attempt < MostTries; attempt++)
        {
            // Time to read it, in which the banner, the hand and the cut-out find their places.
            pilot.Wait(0.5f);
            pilot.ClosePopups();
            if (!HasMovedOn())
                Obey(pilot, HasMovedOn);
            if (pilot.TryWaitUntil(HasMovedOn))
                return;
        }
        throw pilot.Failure($"Following the screen did not complete the tutorial step {step}.");
    }

    private static void Obey(Pilot pilot, Func<bool> isDone)
    {
        if (Tutorial.overlayTapPanel.IsShown)
            pilot.Press("Continue");
        else if (Hand is not null || Tutorial.tutorialOverlayPanel.Owner.IsShown)
            FollowHand(pilot);
        else if (Tutorial.targetPointer.IsShown)
            FollowPointer(pilot, isDone);
        else if (pilot.Sees("Move the mouse"))
            LookAround(pilot);
        else if (pilot.Sees("Take a few steps"))
            pilot.Hold(Key.W, 1.3f);
        else if (pilot.Sees("Name your business"))
            GiveName(pilot);
        else
            throw pilot.Failure("The tutorial shows nothing to follow.");
    }

    private static void LookAround(Pilot pilot)
    {
        for (var seconds = 0f; seconds < 1.5f; seconds += pilot.FrameSeconds)
        {
            pilot.Engine.Input.MoveBy(new Vector2(seconds < 0.75f ? -4 : 4, 0));
            pilot.Step();
        }
    }

    private static void GiveName(Pilot pilot)
    {
        pilot.Type("TESSMOOR");
        pilot.Press(Key.Enter);
    }

    /// <summary>How far ahead of the fingertip a person looks for what the hand points at, in canvas units.</summary>
    private const float PointingReach = 60;

    private static void FollowHand(Pilot pilot)
    {
        static Control? Shown() => Hand is { } hand ? PointedAt(hand) : null;
        pilot.WaitUntil("the hand to show a button", () => Shown() is not null);
        var button = Shown()!;

        if (!button.Interactable && pilot.Sees("choose another category first"))
            pilot.Press(button.Owner.Parent!.GetAllInChildren<Button>().First(other => other.Interactable));
        pilot.Press(button);
        if (pilot.Sees("take the watering can"))
            pilot.TakeTool(ToolNames.WaterCan);
    }

    /// <summary>The button under the fingertip or, as the hand points from beside it, the first one ahead of it.</summary>
    private static Control? PointedAt(Element hand)
    {
        var tip = hand.ScreenCenter;
        var ahead = Vector2.Normalize(tip - hand.Owner.Find("Hand picture")!.Require<Element>().ScreenCenter);
        for (var distance = 0f; distance <= PointingReach * Gui.Scale; distance += 2)
        {
            if (GuiQuery.ControlAt(tip + ahead * distance) is { } control)
                return control;
        }
        return null;
    }

    private static void FollowPointer(Pilot pilot, Func<bool> isDone)
    {
        if (pilot.Sees("right-click to place"))
            PlaceAtPointer(pilot);
        else if (pilot.Sees("throw it in"))
            ThrowAtPointer(pilot);
        else if (pilot.Sees("open it with F"))
            Unpack(pilot, isDone);
        else if (pilot.Sees("Watch your line"))
            Watch(pilot, isDone);
        else
            TapAtPointer(pilot, isDone);
    }

    private static void PlaceAtPointer(Pilot pilot)
    {
        // After a restart the machine lies where its box was opened, and the pointer stands over it first.
        if (!Hands.HoldItem)
        {
            FreeHands(pilot);
            TapOn(pilot, Under(Pointer));
            pilot.TryWaitUntil(() => Hands.HoldItem);
        }
        FacePointer(pilot, "the marked spot");
        pilot.RightClick();
    }

    private static void ThrowAtPointer(Pilot pilot)
    {
        FacePointer(pilot, "the van");
        // A person aims at the arrow they see, which hangs over the pointer.
        pilot.LookAt(Tutorial.targetArrow.Require<MeshRenderer>().Bounds.Center);
        pilot.Click();
    }

    private static void FacePointer(Pilot pilot, string what)
    {
        var pointer = Pointer;
        Walk(pilot, what, () => pilot.Face(pointer, 3));
    }

    private static void TapOn(Pilot pilot, WorldObject target) => Walk(pilot, target.Name, () => pilot.Tap(target));

    /// <summary>Does a move and notes the walking in it as a trip of the step on screen.</summary>
    private static void Walk(Pilot pilot, string target, Action move)
    {
        var (from, walked, step) = (pilot.Position, pilot.SecondsWalked, pilot.TutorialStep() ?? "");
        move();
        if (pilot.SecondsWalked > walked)
            Trips.GetOrCreateValue(pilot).Add(new(step, target, from, pilot.Position, pilot.SecondsWalked - walked));
    }

    private static void Unpack(Pilot pilot, Func<bool> isDone)
    {
        if (!Hands.HoldItem)
        {
            FreeHands(pilot);
            TapOn(pilot, Under(Pointer));
            pilot.Wait(0.6f);
        }
        if (Hands.Holding<Box>() is not null)
            pilot.Press(Key.F);
        pilot.Wait(0.6f);
        if (isDone())
            return;
        TapOn(pilot, Nearest<ProcessingMachines>(Pointer));
        pilot.TryWaitUntil(isDone, 15);
        pilot.TryWaitUntil(() => !Hands.HoldItem, 10);
    }

    private static void Watch(Pilot pilot, Func<bool> isDone)
    {
        FacePointer(pilot, "the line's end");
        pilot.TryWaitUntil(isDone, LongestWait);
    }

    /// <summary>What stands there may not be ready yet, like a crop that is still growing: tap until it answers.</summary>
    private static void TapAtPointer(Pilot pilot, Func<bool> isDone)
    {
        if (!pilot.Sees("to water it"))
            FreeHands(pilot);
        for (var waited = 0f; waited < LongestWait && !isDone(); waited += Pilot.Patience)
        {
            TapOn(pilot, Nearest<InteractableObjects>(Pointer));
            pilot.TryWaitUntil(isDone);
        }
    }

    private static void FreeHands(Pilot pilot)
    {
        if (Hands.HoldTool)
            pilot.PutToolAway();
    }

    /// <summary>The carried thing that the arrow stands over: the pointer stands on the middle of its top.</summary>
    private static WorldObject Under(Vector3 point) =>
        World.FindAll<ItemPickandPlace>().MinBy(thing => Vector3.Distance(ErrandTop.Of(thing.Owner), point))!.Owner;

    private static WorldObject Nearest<T>(Vector3 point)
        where T : class, IComponent =>
        World.FindAll<T>().MinBy(thing => Vector3.Distance(thing.Owner.Position, point))!.Owner;
}
