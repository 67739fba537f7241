using System.Globalization;

namespace Tessmoor.Platform.Storage;

/// <summary>Small values by key. They are written at the end of any frame that changed them.</summary>
public static class Preferences
{
    private static PreferenceFile Store => Engine.Current.Preferences;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetString(string key, string value) => Store[key] = value;

    public static bool HasKey(string key) => Store[key] is not null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes now, without waiting for the frame's end.</summary>
    public static void Save() => Store.SaveIfChanged();
}
