using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

// Hiding the counters and their lock signs while they are far away or behind the player.
public sealed partial class ShopManager
{
    private const float CullingInterval = 0.5f;

    // The least cosine between the view and the way to a counter. Inside, only what is right behind is hidden.
    private const float InViewInsideShop = -0.7f;
    private const float InViewOutsideShop = 0.5f;

    /// <summary>Metres beyond which a counter is hidden on low quality; in play, the distance in force.</summary>
    public float disableDistance = 15;

    private float defaultDisableDistance;

    private static WorldObject? playerTransform =>
        Controlsmanager.IsPresent ? Controlsmanager.instance.charactercontroller.Owner : null;

    private static WorldObject? mainCamera => Camera.Main?.Owner;

    public void OptimizeCashCounters(bool isEntering) =>
        Schedule(isEntering, CheckVisibilityForCashCounters, DisableAllCashCounterMeshes);

    public void OptimizePOSCanvases(bool isEntering) =>
        Schedule(isEntering, CheckVisibilityForCashCounterLocks, DisableAllPOSCanvases);

    public void CheckDisableDistance() =>
        disableDistance = Profile.selectedQualitySettings switch
        {
            3 => defaultDisableDistance + 20,
            2 => defaultDisableDistance + 10,
            _ => defaultDisableDistance,
        };

    public void CheckVisibilityForCashCounters()
    {
        if (!IsStoreCountersAvailable())
            CancelCalls(CheckVisibilityForCashCounters);
        if (playerTransform is not { } player || mainCamera is not { } view)
            return;

        CheckDisableDistance();
        foreach (var counter in CountersWithMeshes())
        {
            var position = counter.CashCounterManager.Owner.Position;
            float facing = Vector3.Dot(view.Forward, (position - view.Position).Normalized());
            bool isVisible =
                Vector3.Distance(position, player.Position) <= disableDistance
                && facing >= (isAroundShop ? InViewInsideShop : InViewOutsideShop);
            ShowMeshes(counter, isVisible, showsTexts: isVisible);
        }
    }

    public void CheckVisibilityForCashCounterLocks()
    {
        if (IsAllCashCountersUnlocked())
            CancelCalls(CheckVisibilityForCashCounterLocks);
        if (playerTransform is not { } player || mainCamera == null)
            return;

        CheckDisableDistance();
        foreach (var sign in LockSigns())
            sign.Enabled = Vector3.Distance(sign.Owner.Position, player.Position) <= disableDistance;
    }

    public void DisableAllCashCounterMeshes() => ShowAllMeshes(false);

    public void EnableAllCashCounterMeshes() => ShowAllMeshes(true);

    public void DisableAllPOSCanvases() => ShowAllLockSigns(false);

    public void EnableAllPOSCanvases() => ShowAllLockSigns(true);

    private void Schedule(bool isEntering, Action pass, Action hideAll)
    {
        if (isAroundShop)
            return;
        CancelCalls(pass);
        if (isEntering)
            CallRepeating(pass, 0, CullingInterval);
        else
            hideAll();
    }

    private IEnumerable<PosCounters> CountersWithMeshes() =>
        posCounters.TakeWhile(counter => counter.counterMeshes.Length > 0);

    private IEnumerable<Canvas> LockSigns() =>
        posCounters
            .Where(counter => !counter.isActive)
            .SelectMany(counter => counter.lockImage?.GetAllInChildren<Canvas>() ?? []);

    private void ShowAllMeshes(bool isShown)
    {
        foreach (var counter in CountersWithMeshes())
            ShowMeshes(counter, isShown, showsTexts: false);
    }

    private void ShowAllLockSigns(bool isShown)
    {
        foreach (var sign in LockSigns())
            sign.Enabled = isShown;
    }

    private static void ShowMeshes(PosCounters counter, bool isShown, bool showsTexts)
    {
        foreach (var part in counter.counterMeshes)
        {
            part.Get<MeshRenderer>()?.Enabled = isShown;
            if (part.Get<Label>() != null)
                part.SetActive(showsTexts);
        }
    }
}
