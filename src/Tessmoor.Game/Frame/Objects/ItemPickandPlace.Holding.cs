using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

// Going into a hand without the glide, and leaving a worker's.
public partial class ItemPickandPlace
{
    /// <summary>Puts the object into a holder at once, out of reach of physics and of the rays.</summary>
    protected void HoldAtOnce(WorldObject holder, Vector3 localPosition, Vector3 eulerAngles, float scale)
    {
        EnableChildColliders<BoxCollider>(false);
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = false;
        SetKinematic();
        itemCondition = ItemState.ready;
        Owner.SetParent(holder);
        Owner.LocalPosition = localPosition;
        Owner.LocalEulerAngles = eulerAngles;
        Owner.LocalScale = new Vector3(scale);
    }

    /// <summary>A worker lets the object go with a push, and it returns to its normal size.</summary>
    protected void TossFromWorker(Vector3 forward)
    {
        Owner.SetParent(null);
        defaultParent = null;
        MakeSolid(isKinematic: false);
        if (!canPlaceDynamically)
            EnableChildColliders<BoxCollider>(true);
        Owner.Get<Body>()?.AddForce(forward.Normalized() * (ThrowForce * throwForceMul));
        if (indicator.Length > 0 && indicator[0].Exists())
            indicator[currentIndicator].SetActive(false);
        targetScale = new Vector3(normalScale);
        itemCondition = ItemState.throwing;
        SoundController.instance.OnPlayInteractionSound(itemThrowSound);
    }
}
