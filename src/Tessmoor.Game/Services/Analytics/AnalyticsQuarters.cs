using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Analytics;

/// <summary>Reports each quarter of an hour of play, as "Q_1", "Q_2" and on.</summary>
public sealed class AnalyticsQuarters
{
    private const float QuarterSeconds = 240;

    private float quaselTimer;
    private int quaselQuarter;

    public void Count()
    {
        quaselTimer += Time.Delta;
        if (quaselTimer < QuarterSeconds)
            return;
        quaselTimer = 0;
        GameManager.instance.CallQuasel($"Q_{++quaselQuarter}");
    }
}
