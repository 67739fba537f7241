using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Web;

namespace Tessmoor.Game.Frame.Localization;

/// <summary>Holds the translation table and the chosen language, and refreshes every registered text.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    private const string RightToLeftMark = " -1";
    private const float DownloadTimeout = 60;
    private const int TextsPerFrame = 20;

    public enum LocalizationDataStatus
    {
        waiting,
        fetching,
        fetched,
        failed,
    }

    /// <summary>The address of the tab-separated table.</summary>
    public required string localizationDataUrl;

    public List<string> languages = [];
    public readonly List<string> arabicStyleLanguages = [];

    /// <summary>
    /// By source text, case and all: texts that differ only in case are different texts, each with its own row, so
    /// that none is shown spelled as another.
    /// </summary>
    public readonly Dictionary<string, LocalizedTexts> localizedTexts = new(StringComparer.Ordinal);
    public int curSelectedLanguage;
    public string selectedLanguage = "";
    public LocalizationDataStatus dataStatus;
    public bool isUpdatingTexts;

    private readonly Dictionary<long, Action> textUpdateCallbacks = [];
    private long updateCallbackCounter;
    private Action? uiUpdateAction;
    private Action? fetchingFailedAction;

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    public void InitializeLocalization()
    {
        if (dataStatus is not (LocalizationDataStatus.fetching or LocalizationDataStatus.fetched))
            StartRoutine(Download());
    }

    /// <summary>Reads a table: row 0 names the languages, each further row is a source text and its translations.</summary>
    public void SortLanguagesData(string table, bool applyLanguages)
    {
        var rows = table.Split('\n');
        languages = [];
        foreach (var heading in rows[0].Split('\t'))
        {
            var name = heading.Replace(RightToLeftMark, "", StringComparison.Ordinal);
            languages.Add(name);
            if (name != heading)
                arabicStyleLanguages.Add(name);
        }
        if (rows.Length < 2)
        {
            Fail();
            return;
        }

        foreach (var row in rows.Skip(1))
        {
            var cells = row.Split('\t');
            var texts = languages.Select((_, column) => cells.ElementAtOrDefault(column) ?? "");
            localizedTexts.TryAdd(cells[0], new LocalizedTexts([.. texts]));
        }
        dataStatus = LocalizationDataStatus.fetched;
        KeepCopy(table);
        if (applyLanguages)
            uiUpdateAction?.Invoke();
    }

    /// <summary>Shows a language. The one already shown is refreshed only when <paramref name="sceneUpdated"/>.</summary>
    public void OnUpdateLocalization(int language, bool sceneUpdated)
    {
        if (isUpdatingTexts || (language == curSelectedLanguage && !sceneUpdated) || languages.Count == 0)
            return;
        if (language >= 0 && language < languages.Count)
            curSelectedLanguage = language;
        selectedLanguage = languages[curSelectedLanguage];
        StartRoutine(RefreshTexts());
    }

    /// <summary>The shown language's cell for a source text, or the source when the table has no row for it.</summary>
    public string LocalizeText(string? source)
    {
        if (string.IsNullOrEmpty(source))
            return "";
        if (!localizedTexts.TryGetValue(source, out var row))
            return source;
        return row.texts[curSelectedLanguage < row.texts.Count ? curSelectedLanguage : 0];
    }

    public bool IsArabicStyleLanguage() => arabicStyleLanguages.Contains(selectedLanguage);

    public bool IsLocalizationDataFethced() => dataStatus == LocalizationDataStatus.fetched;

    public List<string>? GetLanguagesList() => IsLocalizationDataFethced() ? languages : null;

    public long RegisterCallback(Action callback)
    {
        textUpdateCallbacks[++updateCallbackCounter] = callback;
        return updateCallbackCounter;
    }

    public void UnRegisterCallback(long id) => textUpdateCallbacks.Remove(id);

    public void RegisterUIUpdateCallback(Action callback) => uiUpdateAction = callback;

    public void RegisterFailedCallback(Action callback) => fetchingFailedAction = callback;

    public void UnRegisterUIUpdateCallback() => uiUpdateAction = null;

    public void UnRegisterFailedAction() => fetchingFailedAction = null;

    private IEnumerable<Wait> Download()
    {
        dataStatus = LocalizationDataStatus.fetching;
        var request = WebRequest.Get(localizationDataUrl, DownloadTimeout);
        yield return Wait.Until(() => request.IsDone);
        if (request.Succeeded)
            SortLanguagesData(request.Text, !IsLocalizationDataFethced());
        else
            Fail();
    }

    private void Fail()
    {
        if (IsLocalizationDataFethced())
            return;
        dataStatus = LocalizationDataStatus.failed;
        fetchingFailedAction?.Invoke();
    }

    private static void KeepCopy(string table)
    {
        try
        {
            SerializationManager.Save(table, "Localization");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the translation table: {error.Message}");
        }
    }

    private IEnumerable<Wait> RefreshTexts()
    {
        isUpdatingTexts = true;
        while (dataStatus == LocalizationDataStatus.fetching)
            yield return Wait.Frame;
        if (dataStatus != LocalizationDataStatus.failed)
        {
            GameManager.instance.EnableLoadingScreen(true, "Localizing Language");
            // Walking the ids rather than the map lets texts come and go meanwhile.
            for (long id = 1, refreshed = 0; id <= updateCallbackCounter; id++)
            {
                if (!textUpdateCallbacks.TryGetValue(id, out var refresh))
                    continue;
                refresh();
                if (++refreshed % TextsPerFrame == 0)
                    yield return Wait.Frame;
            }
            GameManager.instance.EnableLoadingScreen(false, "");
        }
        isUpdatingTexts = false;
    }
}

/// <summary>One row of the translation table, a cell for each language.</summary>
public sealed record LocalizedTexts(List<string> texts);
