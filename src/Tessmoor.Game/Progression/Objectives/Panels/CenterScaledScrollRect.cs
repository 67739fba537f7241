using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>The carousel's scroll view, which tells the row of cards when the player has hold of it.</summary>
public sealed class CenterScaledScrollRect : ScrollView
{
    private CenterScaledScrollerContent Cards => Content.Owner.Require<CenterScaledScrollerContent>();

    // The view frames only the central card; its neighbours must show on either side.
    protected override void OnCreate() { }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Cards.OnPointerDown();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Cards.OnPointerUp();
    }
}
