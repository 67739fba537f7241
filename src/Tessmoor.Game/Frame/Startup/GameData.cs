using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Progression.Tutorial;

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

    /// <summary>The build of the tutorial that last loaded this record; lower in a record of an older version.</summary>
    public int tutorialBuild;

    /// <summary>The name on the warehouse signs.</summary>
    public string bankName = "WAREHOUSE";
    public bool isExtraCashGiveToUser;
    public bool sellmachinePurchased;

    /// <summary>
    /// The record of a game whose day record is missing or damaged. It is of this version, and a profile that has
    /// earned XP has had its welcome gift.
    /// </summary>
    public static GameData Afresh(PlayerData profile) =>
        new() { tutorialBuild = TutorialSavable.CurrentBuild, isExtraCashGiveToUser = profile.playerXP > 0 };
}
