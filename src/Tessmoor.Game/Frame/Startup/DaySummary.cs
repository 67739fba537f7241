using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>
/// The summary of the deliveries paid: the first paid delivery is summed up at once, later ones at the end of their
/// day.
/// </summary>
public sealed class DaySummary(GameController game)
{
    // Between buying the farm and finishing the tutorial, a summary would get in the tutorial's way.
    public static bool MayShow =>
        GameTutorialManager.instance.isTutorialComplete
        || !GameTutorialManager.instance.IsAreaTutorialComplete("W8_Farm_Unlock");

    public void ShowFirst()
    {
        if (
            game.isSummaryShown
            || game.gameData is not { orderPanelShowCount: 0, dayTotalOrder: > 0, dayTotalRevenue: > 0 }
        )
            return;
        if (!GameTutorialManager.instance.IsAreaTutorialComplete("Order_Tut_Item") || !MayShow)
            return;
        game.gameData.orderPanelShowCount++;
        CloseBooks();
    }

    public void CloseBooks()
    {
        GameData day = game.gameData;
        if (!game.isSummaryShown)
        {
            // Set first: the panel clears it again when it has nothing to show.
            game.isSummaryShown = true;
            game.showDaySummary(day.dayTotalOrder, day.dayTotalRevenue);
        }
        day.dayTotalOrder = day.dayTotalRevenue = 0;
    }
}
