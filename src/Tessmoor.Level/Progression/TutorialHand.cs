using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// The picture of the tutorial's hand. The rules move an invisible fingertip under the button; the picture follows it
/// from the tutorial's layer, where neither the next button nor the edge of a list can cover it. When the player has
/// closed the button's screen, it shows the way back in, and once the button has opened its screen, the way on. It
/// points at the button from beside its words, which it never covers, and from a side where, all through its
/// motion, it leaves the other words and the key caps of that screen in sight too, wherever there is such a side.
/// </summary>
internal sealed class TutorialHand(Element fingertip, Element figure, Element reach, TutorialTargets targets)
    : Component
{
    private const float Size = 62;

    /// <summary>How far the picture stands off its fingertip at its nearest, in both animations.</summary>
    private const float Nearest = 6;

    /// <summary>How far the picture keeps from the button's words, in canvas units.</summary>
    private const float Gap = 4;

    /// <summary>How much farther from the fingertip the picture draws back in its motion than at its nearest.</summary>
    private const float Swing = 26;

    /// <summary>How far the hand may stand back from the button to leave other words in sight, in canvas units.</summary>
    private const float LongestStepBack = 30;

    /// <summary>How near another button a fingertip that is off its own may come, in canvas units.</summary>
    private const float NearOther = 12;

    private static readonly Vector2 Tip = new(0.43f, 0.06f);

    /// <summary>
    /// The rolls tried in turn when the one that the rules chose rests the finger on another button, as it does below
    /// a button in a column, or takes it off the screen, as it does at the bottom edge: the arm to the right, to the
    /// left, straight down, straight up, then up and to either side.
    /// </summary>
    private static readonly float[] OtherRolls = [90, -90, 0, 180, 135, -135];

    private Element? lastButton;

    /// <summary>Returns the fingertip's animator.</summary>
    public static Animator Build(Element layer, TutorialTargets targets)
    {
        var fingertip = layer.AddGroup("Fingertip").Floating();
        var figure = layer.AddGroup("Hand").At(Anchor.TopLeft).Hidden();
        var ripple = figure.AddImage(Theme.Pill);
        var picture = figure.AddIcon(Icons.Hand, Size).Named("Hand picture").Element;
        picture.Pivot = Tip;
        // Where the picture comes nearest to the fingertip as it taps: drawn nowhere, measured every frame.
        var reach = figure.AddGroup("Reach").Sized(Size, Size);
        reach.Pivot = Tip;
        reach.Position = new Vector2(0, Nearest);
        layer.Owner.Add(new TutorialHand(fingertip, figure, reach, targets));

        void Pose(float distance, float rippleShare)
        {
            picture.Position = new Vector2(0, distance);
            ripple.Sized(Size * rippleShare, Size * rippleShare).Color = Theme.Gold.WithAlpha(0.8f * (1 - rippleShare));
        }

        return fingertip
            .Owner.Add(new Animator { UsesRealTime = true })
            .Loop("Tap", 0.9f, progress => Pose(6 + 12 * MathF.Sin(progress * MathF.PI), progress))
            .Loop("Point", 1.2f, progress => Pose(24 + 8 * MathF.Sin(progress * MathF.Tau), 0));
    }

    protected override void OnLateFrame()
    {
        var target = fingertip.Owner.IsActive ? fingertip.Owner.Parent : null;
        // A hand that was left on its layer over a button points at what lies under its fingertip.
        var pointed = target == Owner ? GuiQuery.ControlAt(fingertip.ScreenCenter)?.Owner : target;
        var button = (
            pointed is null ? null
            : pointed.IsShown ? targets.Onward(pointed) ?? pointed
            : targets.WayTo(pointed)
        )?.Require<Element>();
        if (button is not null && button != lastButton)
        {
            // A screen that has only just opened is laid out at the end of the frame.
            button.Owner.Parent?.Get<Element>()?.LayOutNow();
            ScrollIntoView(button);
        }
        lastButton = button;

        figure.Owner.SetActive(button is not null && !GuiQuery.VisibleRect(button).IsEmpty);
        if (button is null)
            return;
        var from = (button.Owner == pointed ? fingertip : button).ScreenCenter / Gui.Scale;
        // At the right edge the wrist would be off the screen, and the column's next button under the finger: the hand
        // points at the button's middle from its left.
        var roll = from.X > Gui.Size.X - 1.5f * Size ? -90 : fingertip.ScreenRoll;
        var words = WordsOf(button);
        var others = OthersToRead(button);
        foreach (var tried in (ReadOnlySpan<float>)[roll, .. OtherRolls])
        {
            if (PointFromBeside(words, others, from, tried) && PointsAt(button))
                return;
        }
        foreach (var tried in (ReadOnlySpan<float>)[roll, .. OtherRolls])
        {
            PointFromBeside(words, [], from, tried);
            if (PointsAt(button))
                return;
        }
        PointFromBeside(words, [], from, roll);
    }

    /// <summary>
    /// The words and key caps that share the button's screen, in pixels: those of the panel that it lies on, or of the
    /// display around the world for a button outside any panel. The button's own words are its words.
    /// </summary>
    private List<Rect> OthersToRead(Element button)
    {
        var screen = button.Owner.GetInParents<FreesCursor>()?.Owner;
        var found = new List<Rect>();
        foreach (var hotkey in GuiQuery.Shown<Hotkey>())
        {
            if (hotkey.Badge is { IsShown: true } badge && IsOn(badge, screen))
                found.Add(badge.Require<Element>().ScreenRect);
        }
        foreach (var label in GuiQuery.Shown<Label>())
        {
            if (
                GuiQuery.IsVisible(label)
                && IsOn(label.Owner, screen)
                && !label.Owner.IsWithin(button.Owner)
                && !label.Owner.IsWithin(Owner)
            )
                found.Add(label.TextScreenRect);
        }
        return found;
    }

    private static bool IsOn(WorldObject part, WorldObject? screen) =>
        part.GetInParents<FreesCursor>()?.Owner == screen;

    /// <summary>Where the button's words are drawn, in pixels.</summary>
    private static Rect WordsOf(Element button)
    {
        var words = default(Rect);
        foreach (var label in button.Owner.GetAllInChildren<Label>().Where(GuiQuery.IsVisible))
        {
            var rect = label.TextScreenRect;
            words = words.IsEmpty
                ? rect
                : Rect.Between(Vector2.Min(words.Min, rect.Min), Vector2.Max(words.Max, rect.Max));
        }
        return words;
    }

    /// <summary>
    /// Lays the hand's arm at this roll and draws it back from the button's middle until, at its nearest, it covers
    /// none of the words; then, a little farther where that is needed, until all through its motion it covers none of
    /// the others. Whether it leaves the others clear.
    /// </summary>
    private bool PointFromBeside(Rect words, List<Rect> others, Vector2 from, float roll)
    {
        figure.Position = from;
        figure.Roll = roll;
        var arm = Vector2.Normalize(reach.ScreenRect.Center - figure.ScreenCenter);
        if (!words.IsEmpty)
            StepBack(reach.ScreenRect, words.Grown(Gap * Gui.Scale), arm);

        var start = figure.Position;
        for (var pass = 0; pass < 3; pass++)
        {
            var covered = others.FindIndex(Swept(arm).Overlaps);
            if (covered < 0)
                return true;
            if (
                !StepBack(Swept(arm), others[covered], arm)
                || Vector2.Distance(start, figure.Position) > LongestStepBack
            )
                return false;
        }
        return !others.Exists(Swept(arm).Overlaps);
    }

    /// <summary>Where the hand's picture passes as it moves, from its nearest to its farthest.</summary>
    private Rect Swept(Vector2 arm)
    {
        var near = reach.ScreenRect;
        var far = near.Min + arm * Swing * Gui.Scale;
        return Rect.Between(Vector2.Min(near.Min, far), Vector2.Max(near.Max, far + near.Size));
    }

    /// <summary>Draws the hand back along its arm until this rectangle of it leaves the one given; false if it cannot.</summary>
    private bool StepBack(Rect hand, Rect clear, Vector2 arm)
    {
        var back = MathF.Min(
            Needed(hand.X, hand.Right, clear.X, clear.Right, arm.X),
            Needed(hand.Y, hand.Bottom, clear.Y, clear.Bottom, arm.Y)
        );
        if (!float.IsFinite(back))
            return false;
        figure.Position += arm * back / Gui.Scale;
        return true;
    }

    /// <summary>
    /// The hand is whole on the screen and its finger rests on the button, or on nothing that takes a click with no other
    /// button just as near: in the gap between two rows of a list, it would point at both.
    /// </summary>
    private bool PointsAt(Element button)
    {
        var hand = reach.ScreenRect;
        if (hand.X < 0 || hand.Y < 0 || hand.Right > Screen.Size.X || hand.Bottom > Screen.Size.Y)
            return false;
        var tip = figure.ScreenCenter;
        if (GuiQuery.ControlAt(tip) is { } under)
            return under.Owner.IsWithin(button.Owner);
        var near = NearOther * Gui.Scale;
        foreach (var probe in (ReadOnlySpan<Vector2>)[new(near, 0), new(-near, 0), new(0, near), new(0, -near)])
        {
            if (GuiQuery.ControlAt(tip + probe) is { } beside && !beside.Owner.IsWithin(button.Owner))
                return false;
        }
        return true;
    }

    /// <summary>How far along one axis the hand must go its way to leave the words' span, 0 if it is clear.</summary>
    private static float Needed(float handMin, float handMax, float wordsMin, float wordsMax, float way) =>
        handMin >= wordsMax || handMax <= wordsMin ? 0
        : way > 0 ? (wordsMax - handMin) / way
        : way < 0 ? (wordsMin - handMax) / way
        : float.PositiveInfinity;

    private static void ScrollIntoView(Element button)
    {
        if (button.Owner.GetInParents<ScrollView>() is not { } list)
            return;
        list.Element.LayOutNow();
        var (view, wanted) = (list.Element.ScreenRect, button.ScreenRect);
        var shift = Vector2.Max(view.Min - wanted.Min, default) + Vector2.Min(view.Max - wanted.Max, default);
        list.Content.Position += shift * (list.IsHorizontal ? Vector2.UnitX : Vector2.UnitY) / Gui.Scale;
    }
}
