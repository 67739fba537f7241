using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

public enum CurrancyMove
{
    MovetoTry,
    MovetoBox,
    Destroy,
}

/// <summary>Flies a note or coin from the drawer to the tray, and back when it is undone.</summary>
public sealed class Animatecurrancy : Component
{
    private const float ArrivalDistance = 0.01f;
    private const float VanishingDelay = 0.2f;

    /// <summary>The share of the remaining way covered in a second.</summary>
    public required float speed;

    public CurrancyMove moveState;

    private Vector3 moneyBoxPos;
    private Vector3 destination;

    protected override void OnCreate() => destination = moneyBoxPos = Owner.Position;

    public void setCurrenDestination(CurrancyMove move, Vector3 point) => (moveState, destination) = (move, point);

    public void FlyBack() => setCurrenDestination(CurrancyMove.MovetoBox, moneyBoxPos);

    protected override void OnFrame()
    {
        if (moveState == CurrancyMove.Destroy)
            return;
        Owner.Position = Maths.Lerp(Owner.Position, destination, speed * Time.Delta);
        if (moveState != CurrancyMove.MovetoBox || Vector3.Distance(Owner.Position, destination) > ArrivalDistance)
            return;
        moveState = CurrancyMove.Destroy;
        Owner.Rotation = Quaternion.Identity;
        Owner.DestroyAfter(VanishingDelay);
    }
}
