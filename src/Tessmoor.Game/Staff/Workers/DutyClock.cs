using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>Writes a remaining duty time into a label, without a new string while nobody reads it.</summary>
public sealed class DutyClock(string prefix = "")
{
    /// <summary>Room for the prefix and the longest time.</summary>
    private const int TimeLength = 48;

    private readonly char[] letters = new char[prefix.Length + TimeLength];

    /// <summary>Whole game days, then the real minutes (as "H") and seconds (as "M") left over.</summary>
    public static string Format(int seconds, int minutesPerDay)
    {
        var text = new Letters(stackalloc char[TimeLength]);
        Spell(ref text, seconds, minutesPerDay);
        return new string(text.Written);
    }

    public void Write(Label label, float remainingSeconds)
    {
        var text = new Letters(letters);
        text.Add(prefix);
        Spell(ref text, (int)remainingSeconds, GameController.instance.dayCycleMinutes);
        label.Write(text.Written);
    }

    private static void Spell(ref Letters text, int seconds, int minutesPerDay)
    {
        var (days, minutes) = Math.DivRem(seconds / 60, minutesPerDay);
        text.Add(days);
        text.Add("D : ");
        text.Add(minutes);
        text.Add("H : ");
        text.Add(seconds % 60);
        text.Add("M");
    }
}
