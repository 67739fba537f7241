/*
 * Hands out house ads as objects: a full-screen ad can be shown once, and a banner comes up by
 * itself when its load completes. Loads are answered through the queue and depend on the fill at
 * the time of delivery, not of the call. Showing goes to the shared stage, which plays the ad and
 * sends back the notices.
 */
namespace Tessmoor.Platform.Kits.Local;

/// <summary>An ad network that takes any unit id and hands out house ads.</summary>
internal sealed class HouseAdNetworkKit(KitStage stage, KitQueue queue) : IAdNetworkKit
{
    public void Initialize(Action initialized) => queue.Post(initialized);

    public void RunOnMainThread(Action action) => queue.Post(action);

    public IBannerView CreateBanner(string unitId) => new BannerView(unitId, stage, queue);

    public void Load(AdKind kind, string unitId, Action<IFullScreenAd?, AdError?> answered) =>
        queue.Post(() =>
        {
            if (stage.HasFill(kind))
                answered(new FullScreenAd(kind, unitId, stage), null);
            else
                answered(null, AdError.NoFill);
        });

    private sealed class FullScreenAd(AdKind kind, string unitId, KitStage stage) : IFullScreenAd
    {
        public event Action<AdNotice>? Reported;

        public bool CanShow { get; private set; } = true;

        public void Show(Action? rewardEarned = null)
        {
            if (!CanShow)
                return;
            // Spent before the stage answers, so a second call does nothing, and an ad that failed
            // to display needs a new load.
            CanShow = false;
            stage.Play(
                kind,
                unitId,
                notice =>
                {
                    // The reward callback runs before listeners hear of the same event.
                    if (notice.Event == AdEvent.RewardEarned)
                        rewardEarned?.Invoke();
                    Reported?.Invoke(notice);
                }
            );
        }

        /// <summary>
        /// Prevents a later showing but does not stop one already handed to the stage.
        /// </summary>
        public void Destroy() => CanShow = false;
    }

    private sealed class BannerView(string unitId, KitStage stage, KitQueue queue) : IBannerView
    {
        private bool isDestroyed;

        public event Action<AdNotice>? Reported;

        public void Load() => queue.Post(FinishLoading);

        public void Destroy()
        {
            isDestroyed = true;
            stage.Presenter?.SetBannerShown(false);
        }

        private void FinishLoading()
        {
            // Destroy may come between Load and this delivery; without the check the banner would
            // come up after it was destroyed.
            if (isDestroyed)
                return;
            if (!stage.HasFill(AdKind.Banner))
            {
                Reported?.Invoke(new AdNotice(AdEvent.LoadFailed, unitId, AdError.NoFill));
                return;
            }

            stage.Presenter?.SetBannerShown(true);
            Reported?.Invoke(new AdNotice(AdEvent.Loaded, unitId));
            Reported?.Invoke(new AdNotice(AdEvent.Impression, unitId));
        }
    }
}
