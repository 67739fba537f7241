/*
 * Turns the ad revenue earned so far into a conversion value by a table of thresholds.
 * GetRevenueData downloads the table as comma-separated text, SortRevenueData parses and saves it,
 * and the saved copy is used when the download fails or holds no rows. CheckToSendCallback
 * compares iAARevenue with the table and sends a value only when it has risen. LoadSavedRevenue
 * has to run before revenue is counted, or the total of earlier runs is left out.
 */
using System.Globalization;
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;
using Tessmoor.Platform.Web;

namespace Tessmoor.Game.Services.Analytics;

/// <summary>One row of the revenue table: the conversion value that applies from a revenue upward.</summary>
public sealed record PostCallbackRevenueData(int callbackVal, double minVal, double maxVal);

// The revenue postback: the conversion value rises by a table of thresholds as the ad revenue grows.
public sealed partial class MorvikManager
{
    private const string TableRecord = "PostCallbackData";
    private const string RevenueKey = "IAARevenue";
    private const string ConversionValueKey = "PostCallbackVal";
    private const int HighestConversionValue = 40;

    /// <summary>The address of the revenue table.</summary>
    public string revenueDataURL = GameSettings.Current.RevenueTableAddress;

    public double iAARevenue;
    public int postCallbackVal;
    public List<PostCallbackRevenueData> postCallBackList = [];

    public IEnumerable<Wait> GetRevenueData()
    {
        postCallBackList = [];
        var request = WebRequest.Get(revenueDataURL, 60);
        yield return Wait.Until(() => request.IsDone);
        if (request.Succeeded)
            SortRevenueData(request.Text, localData: false);
        else
            GetSavedRevenueData();
    }

    public void GetSavedRevenueData()
    {
        if (SerializationManager.LoadFile<string>(TableRecord) is { Length: > 0 } saved)
            SortRevenueData(saved, localData: true);
    }

    public void SortRevenueData(string data, bool localData)
    {
        Log.Info("Callback Data to sort is===============" + data);
        postCallBackList.Clear();
        string[] rows = data.Split('\n');
        // The first line is skipped as a header, so a single line holds no rows. Saved text stops
        // here, because falling back again would read the same text without end.
        if (rows.Length <= 1)
        {
            if (!localData)
                GetSavedRevenueData();
            return;
        }

        // Rows with fewer than three fields are dropped, such as the empty one after a final line
        // break. A field that cannot be parsed becomes 0.
        postCallBackList.AddRange(
            from row in rows.Skip(1)
            let fields = row.Split(',')
            where fields.Length >= 3
            select new PostCallbackRevenueData(Read<int>(fields[0]), Read<double>(fields[1]), Read<double>(fields[2]))
        );
        Log.Info($"Callback List Updated====={postCallBackList.Count}");
        if (!localData)
            SerializationManager.Save(data, TableRecord);
    }

    public void CheckToSendCallback()
    {
        // TakeWhile stops at the first row that fails, so rows must ascend by minVal. With minVal
        // 0, 0.5 and 1 for values 1, 2 and 3, a revenue of 0.7 gives 2.
        var reached = postCallBackList
            .TakeWhile(row => row.callbackVal <= HighestConversionValue && iAARevenue >= row.minVal)
            .LastOrDefault();
        if (reached == null || reached.callbackVal <= postCallbackVal)
            return;
        postCallbackVal = reached.callbackVal;
        // Taken from the revenue itself, not from the table: 0.5 gives "medium".
        string coarseValue = iAARevenue switch
        {
            >= 0.99 => "high",
            >= 0.1 => "medium",
            _ => "low",
        };
        Session.SetConversionValue(postCallbackVal, coarseValue);
    }

    public void LoadSavedRevenue()
    {
        iAARevenue = Read<double>(Preferences.GetString(RevenueKey, "0"));
        postCallbackVal = Preferences.GetInt(ConversionValueKey, 0);
    }

    public void SaveRevenueData()
    {
        // Read parses with the invariant culture, so the text must be written with it; a decimal
        // comma would be misread at the next start.
        Preferences.SetString(RevenueKey, iAARevenue.ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(ConversionValueKey, postCallbackVal);
    }

    private static T Read<T>(string text)
        where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : default;
}
