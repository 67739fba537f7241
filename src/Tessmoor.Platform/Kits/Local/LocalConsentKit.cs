using Tessmoor.Platform.Storage;

namespace Tessmoor.Platform.Kits.Local;

/// <summary>Shows a notice on the first run and remembers that it was read.</summary>
public sealed class LocalConsentKit : IConsentKit
{
    /// <summary>The preference that is 1 once the notice has been accepted.</summary>
    public const string PreferenceKey = "AdNoticeAccepted";

    private readonly KitStage stage;
    private readonly KitQueue queue;

    internal LocalConsentKit(KitStage stage, KitQueue queue)
    {
        this.stage = stage;
        this.queue = queue;
    }

    public bool CanRequestAds => Preferences.GetInt(PreferenceKey, 0) == 1;

    public void GatherConsent(Action<string?> answered) => queue.Post(() => Ask(answered));

    private void Ask(Action<string?> answered)
    {
        if (CanRequestAds)
            answered(null);
        else if (stage.IsBusy || stage.Presenter is not { } presenter)
            GatherConsent(answered);
        else
            stage.ShowNotice(presenter, () => Accept(answered));
    }

    private static void Accept(Action<string?> answered)
    {
        Preferences.SetInt(PreferenceKey, 1);
        Preferences.Save();
        answered(null);
    }
}
