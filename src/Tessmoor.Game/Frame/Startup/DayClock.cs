using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>The game day: its seconds run with game time, and each day closes the books of the one before.</summary>
public sealed class DayClock(GameController game, DaySummary summary)
{
    public void Advance()
    {
        GameData day = game.gameData;
        day.currentTime += Time.Delta;
        if (day.currentTime > game.dayCycleMinutes * 60f)
        {
            day.currentTime = 0;
            day.currentDay++;
            if (day.orderPanelShowCount >= 1 && DaySummary.MayShow)
                summary.CloseBooks();
        }
        UIController.instance.UpdateGameTime(day.currentTime, day.currentDay);
    }
}
