namespace Tessmoor.Game.Frame.Startup;

/// <summary>The saved record of the working day and the business as a whole.</summary>
public sealed class GameData
{
    public const string SaveKey = "_gameData";

    public int currentDay = 1;

    /// <summary>Seconds into the day.</summary>
    public float currentTime;

    /// <summary>Orders paid since the last summary.</summary>
    public int dayTotalOrder;
    public int dayTotalRevenue;

    /// <summary>0 until the first delivery's summary has been shown.</summary>
    public int orderPanelShowCount;
    public bool warehouseOpenStatus;
    public bool shopOpenStatus;
    public int tutorialBuild;

    /// <summary>The name on the warehouse signs.</summary>
    public string bankName = "WAREHOUSE";
    public bool isExtraCashGiveToUser;
    public bool sellmachinePurchased;
}
