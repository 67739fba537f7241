using System.Globalization;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>Writes a remaining duty time into a label, without a new string while nobody reads it.</summary>
public sealed class DutyClock(string prefix = "")
{
    /// <summary>Room for the prefix and the longest time.</summary>
    private readonly char[] letters = new char[prefix.Length + 48];

    /// <summary>Whole game days, then the real minutes (as "H") and seconds (as "M") left over.</summary>
    public static string Format(int seconds, int minutesPerDay)
    {
        Span<char> letters = stackalloc char[48];
        return new string(Spell(letters, seconds, minutesPerDay));
    }

    public void Write(Label label, float remainingSeconds)
    {
        prefix.CopyTo(letters);
        var time = Spell(letters.AsSpan(prefix.Length), (int)remainingSeconds, GameController.instance.dayCycleMinutes);
        label.Write(letters.AsSpan(0, prefix.Length + time.Length));
    }

    private static Span<char> Spell(Span<char> letters, int seconds, int minutesPerDay)
    {
        var (days, minutes) = Math.DivRem(seconds / 60, minutesPerDay);
        letters.TryWrite(CultureInfo.InvariantCulture, $"{days}D : {minutes}H : {seconds % 60}M", out var written);
        return letters[..written];
    }
}
