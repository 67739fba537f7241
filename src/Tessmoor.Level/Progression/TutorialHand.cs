using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// The picture of the tutorial's hand. The rules move an invisible fingertip under the button; the picture follows it
/// from the tutorial's layer, where neither the next button nor the edge of a list can cover it.
/// </summary>
internal sealed class TutorialHand(Element fingertip, Element figure) : Component
{
    private const float Size = 62;

    private WorldObject? lastButton;

    /// <summary>Returns the fingertip's animator.</summary>
    public static Animator Build(Element layer)
    {
        var fingertip = layer.AddGroup("Fingertip").Floating();
        var figure = layer.AddGroup("Hand").At(Anchor.TopLeft).Hidden();
        var ripple = figure.AddImage(Theme.Pill);
        var picture = figure.AddIcon(Icons.Hand, Size).Element;
        picture.Pivot = new Vector2(0.43f, 0.06f);
        layer.Owner.Add(new TutorialHand(fingertip, figure));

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
        var button = fingertip.Owner.IsShown ? fingertip.Owner.Parent : null;
        if (button is not null && button != lastButton)
            ScrollIntoView(button.Require<Element>());
        lastButton = button;

        var isInView = button is not null && !GuiQuery.VisibleRect(button.Require<Element>()).IsEmpty;
        figure.Owner.SetActive(isInView);
        if (!isInView)
            return;
        figure.Position = fingertip.ScreenCenter / Gui.Scale;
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
