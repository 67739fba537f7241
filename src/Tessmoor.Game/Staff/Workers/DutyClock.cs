using Tessmoor.Game.Frame.Startup;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>Writes a remaining duty time, making a new string only when the second changes.</summary>
public sealed class DutyClock(string prefix = "")
{
    private int shownSeconds = -1;
    private string text = "";

    /// <summary>Whole game days, then the real minutes (as "H") and seconds (as "M") left over.</summary>
    public static string Format(int seconds, int minutesPerDay)
    {
        var (days, minutes) = Math.DivRem(seconds / 60, minutesPerDay);
        return $"{days}D : {minutes}H : {seconds % 60}M";
    }

    public string Read(float remainingSeconds)
    {
        var seconds = (int)remainingSeconds;
        if (seconds != shownSeconds)
            (shownSeconds, text) = (seconds, prefix + Format(seconds, GameController.instance.dayCycleMinutes));
        return text;
    }
}
