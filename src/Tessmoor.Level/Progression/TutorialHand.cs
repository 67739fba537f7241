using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// The picture of the tutorial's hand. The rules move an invisible fingertip under the button; the picture follows it
/// from the tutorial's layer, where neither the next button nor the edge of a list can cover it. When the player has
/// closed the button's screen, it shows the way back in.
/// </summary>
internal sealed class TutorialHand(Element fingertip, Element figure, TutorialTargets targets) : Component
{
    private const float Size = 62;

    private Element? lastButton;

    /// <summary>Returns the fingertip's animator.</summary>
    public static Animator Build(Element layer, TutorialTargets targets)
    {
        var fingertip = layer.AddGroup("Fingertip").Floating();
        var figure = layer.AddGroup("Hand").At(Anchor.TopLeft).Hidden();
        var ripple = figure.AddImage(Theme.Pill);
        var picture = figure.AddIcon(Icons.Hand, Size).Element;
        picture.Pivot = new Vector2(0.43f, 0.06f);
        layer.Owner.Add(new TutorialHand(fingertip, figure, targets));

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
        var button = (target is { IsShown: false } ? targets.WayTo(target) : target)?.Require<Element>();
        if (button is not null && button != lastButton)
            ScrollIntoView(button);
        lastButton = button;

        figure.Owner.SetActive(button is not null && !GuiQuery.VisibleRect(button).IsEmpty);
        if (button is null)
            return;
        figure.Position = (button.Owner == target ? fingertip : button).ScreenCenter / Gui.Scale;
        // At the right edge the wrist would be off the screen.
        figure.Roll = figure.Position.X > Gui.Size.X - 1.5f * Size ? -50 : fingertip.ScreenRoll;
    }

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
