using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Kits.Local;

/// <summary>Puts one house ad or notice at a time in front of the game, and holds the world meanwhile.</summary>
internal sealed class KitStage(KitQueue queue)
{
    // The game pays a reward 0.1 s after the ad closes; a click in that gap could change what the reward is for.
    private const float InputBlockAfterAd = 0.2f;

    private const float LongestWaitForPress = 2;

    private readonly HashSet<AdKind> withoutFill = [];
    private Action? rewardDue;
    private int adsShown;

    public IKitPresenter? Presenter { get; set; }
    public HouseAd? CurrentAd { get; private set; }
    public bool IsBusy { get; private set; }

    public bool HasFill(AdKind kind) => !withoutFill.Contains(kind);

    public void SetFill(AdKind kind, bool hasFill)
    {
        if (hasFill)
            withoutFill.Remove(kind);
        else
            withoutFill.Add(kind);
    }

    public void Step(float realSeconds)
    {
        if (CurrentAd is not { CanClose: false } ad)
            return;
        ad.SecondsLeft = MathF.Max(0, ad.SecondsLeft - realSeconds);
        if (ad.CanClose)
            queue.Post(rewardDue!);
    }

    /// <summary>
    /// Starts an ad on the next frame in which no press is under way, so that a press the player made before the ad
    /// came up goes where it was aimed; a button held down for longer holds the ad back no more than a moment. It
    /// reports: displayed, reward, revenue, hidden.
    /// </summary>
    public void Play(AdKind kind, string unitId, Action<AdNotice> report)
    {
        var askedAt = Time.RealClock;
        queue.Post(OpenOncePressed);

        void OpenOncePressed()
        {
            if (Engine.Current.Input.IsPressing && Time.RealClock - askedAt < LongestWaitForPress)
                queue.Post(OpenOncePressed);
            else
                Open(kind, unitId, report);
        }
    }

    public void ShowNotice(IKitPresenter presenter, Action accepted)
    {
        Take();
        bool isAnswered = false;
        presenter.ShowConsentNotice(() =>
        {
            if (isAnswered)
                return;
            isAnswered = true;
            presenter.HideConsentNotice();
            Free();
            queue.Post(accepted);
        });
    }

    private void Open(AdKind kind, string unitId, Action<AdNotice> report)
    {
        if (IsBusy || Presenter is not { } presenter)
        {
            report(new AdNotice(AdEvent.DisplayFailed, unitId, AdError.CannotDisplay));
            return;
        }

        Take();
        int number = adsShown++;
        rewardDue = () => report(new AdNotice(AdEvent.RewardEarned, unitId));
        CurrentAd = new HouseAd(kind, number, Close);
        presenter.ShowAd(CurrentAd);
        report(new AdNotice(AdEvent.Displayed, unitId));
        report(new AdNotice(AdEvent.Impression, unitId));

        void Close()
        {
            if (CurrentAd?.Number != number)
                return;
            CurrentAd = null;
            Engine.Current.Input.BlockFor(InputBlockAfterAd);
            presenter.HideAd();
            Free();
            var revenue = new AdRevenue(unitId, kind.ToString(), 0) { NetworkName = "House", CreativeId = "poster" };
            queue.Post(() => report(new AdNotice(AdEvent.RevenuePaid, unitId, Revenue: revenue)));
            queue.Post(() => report(new AdNotice(AdEvent.Hidden, unitId)));
        }
    }

    private void Take()
    {
        IsBusy = true;
        Engine.Current.Hold();
    }

    private void Free()
    {
        IsBusy = false;
        Engine.Current.Release();
    }
}
