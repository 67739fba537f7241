/*
 * Serves house ads by unit id, remembering which ids are loaded instead of handing out ad objects.
 * A load marks its id when the queue delivers it; a show uses up the mark and passes the ad to the
 * shared stage. Interstitials and rewarded ads keep separate marks, while the banner keeps none
 * and only switches the presenter's strip.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Kits.Local;

/// <summary>A mediation kit that takes any key and unit id and serves house ads.</summary>
internal sealed class HouseMediationKit(KitStage stage, KitQueue queue) : IMediationKit
{
    public event Action? Initialized;

    /// <summary>The code for an unknown region: the player's whereabouts are never looked up.</summary>
    public string CountryCode => "ZZ";

    public IMediatedAds Interstitials { get; } = new FullScreenAds(AdKind.Interstitial, stage, queue);
    public IMediatedAds RewardedAds { get; } = new FullScreenAds(AdKind.Rewarded, stage, queue);
    public IMediatedBanner Banner { get; } = new TopBanner(stage, queue);

    // House ads need no account and are the same for everyone.
    public void SetKey(string key) { }

    public void SetUserConsent(bool isGiven) { }

    /// <summary>
    /// The event is read on delivery, so a handler added after this call but before then is still
    /// called.
    /// </summary>
    public void Initialize() => queue.Post(() => Initialized?.Invoke());

    public void ShowDebugger()
    {
        foreach (var kind in Enum.GetValues<AdKind>())
            Log.Info($"House ads, {kind}: {(stage.HasFill(kind) ? "on offer" : "switched off")}");
    }

    private sealed class FullScreenAds(AdKind kind, KitStage stage, KitQueue queue) : IMediatedAds
    {
        private readonly HashSet<string> loaded = [];

        public event Action<AdNotice>? Reported;

        /// <summary>
        /// IsReady turns true only on delivery, just before Loaded is reported.
        /// </summary>
        public void Load(string unitId) => queue.Post(() => Report(FinishLoading(unitId)));

        public bool IsReady(string unitId) => loaded.Contains(unitId);

        public void Show(string unitId)
        {
            // One load allows one showing, and loading an id twice before showing it still allows
            // only one. Both branches go through the queue, so the caller gets no notice from
            // within its own call.
            if (loaded.Remove(unitId))
                stage.Play(kind, unitId, Report);
            else
                queue.Post(() => Report(new AdNotice(AdEvent.DisplayFailed, unitId, AdError.NoFill)));
        }

        private AdNotice FinishLoading(string unitId)
        {
            if (!stage.HasFill(kind))
                return new AdNotice(AdEvent.LoadFailed, unitId, AdError.NoFill);
            loaded.Add(unitId);
            return new AdNotice(AdEvent.Loaded, unitId);
        }

        private void Report(AdNotice notice) => Reported?.Invoke(notice);
    }

    private sealed class TopBanner(KitStage stage, KitQueue queue) : IMediatedBanner
    {
        public event Action<AdNotice>? Reported;

        public void Create(string unitId, Color background) =>
            queue.Post(() =>
                Reported?.Invoke(
                    stage.HasFill(AdKind.Banner)
                        ? new AdNotice(AdEvent.Loaded, unitId)
                        : new AdNotice(AdEvent.LoadFailed, unitId, AdError.NoFill)
                )
            );

        /// <summary>
        /// Without fill this passes false, so it also takes down a strip that is already up. The
        /// unit id plays no part.
        /// </summary>
        public void Show(string unitId) => stage.Presenter?.SetBannerShown(stage.HasFill(AdKind.Banner));

        public void Hide(string unitId) => stage.Presenter?.SetBannerShown(false);
    }
}
