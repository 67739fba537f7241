using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Saving;

namespace Tessmoor.Game.Frame.Profile;

/// <summary>The saved player profile.</summary>
public sealed class PlayerData : ISaneRecord
{
    public const string SaveKey = "Player";
    public const int FullHealth = 100;
    public const int StartingBlitz = 100;

    public string playerName = "Enter Name";
    public int playerCash = 10000;
    public int playerBlitz = StartingBlitz;

    /// <summary>All the XP ever earned; levels are thresholds on it.</summary>
    public int playerXP;
    public int playerHealth = FullHealth;
    public int maxHealth = FullHealth;
    public int playerLevel = 1;
    public int playerOrderRecieveCount;

    /// <summary>0 or less marks a profile of an older version, which is migrated once.</summary>
    public int playerRewardGivenState = 1;

    /// <summary>1 to 3; 0 until one is chosen.</summary>
    public int selectedQualitySettings;

    /// <summary>Column of the translation table.</summary>
    public int selectedLanguage;

    /// <summary>Cash spent so far; -1 once the count has stopped.</summary>
    public int playerTotalSpending;
    public bool qualityPnlDisplayed;

    /// <summary>False only in older profiles, which are asked for their language once.</summary>
    public bool initialLocalizationSet = true;
    public Vector3 playerPosition;
    public Quaternion playerRotation = Quaternion.Identity;

    /// <summary>When the player was last seen, for the welcome-back reward.</summary>
    public string? utcforwelcomebackreward;

    /// <summary>-1 when unknown.</summary>
    public int countryIndex = -1;

    /// <summary>
    /// A level is reached one at a time by XP, so the XP a level above the first has been left behind at is there;
    /// a level or XP below the least is mended on loading.
    /// </summary>
    public string? Fault() =>
        playerLevel > 1 && (long)playerXP < LevelManager.GetLeveRequiredXPs(playerLevel - 1)
            ? $"{nameof(playerLevel)} is {playerLevel}, which {playerXP} XP does not reach"
            : null;
}
