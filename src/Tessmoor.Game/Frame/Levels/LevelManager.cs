using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Levels;

/// <summary>The XP curve, the check that raises the level, and the news of it to everything a level unlocks.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    private const int TestXp = 50;

    /// <summary>Row L - 1 pays level L. The last row is never used.</summary>
    public required LevelData[] levels;

    public static LevelManager Instance => instance;

    /// <summary>
    /// Heard at each level reached, once the level-up panel is open, so that every area opens what the level allows.
    /// </summary>
    public event Action? LevelReached;

    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    private static int Level => Math.Max(Profile.playerLevel, 1);

    /// <summary>The total XP at which a level is left.</summary>
    public static int GetLeveRequiredXPs(int level) =>
        level <= 0 ? 0 : (int)Math.Min(level * (level + 3d) * 100, int.MaxValue);

    public int GetRequiredXP() => GetLeveRequiredXPs(Level);

    public string GetCurrentAndNextLevelRequiredXPS() => $"{Profile.playerXP}/{GetRequiredXP()}";

    public float GetLevelBarFillValue()
    {
        var start = GetLeveRequiredXPs(Level - 1);
        return (float)(Profile.playerXP - start) / Math.Max(GetRequiredXP() - start, 1);
    }

    public string GetCurrentHealth() => $"{Profile.playerHealth}/{PlayerData.FullHealth}";

    public float GetHealthBarFillValue() => (float)Profile.playerHealth / PlayerData.FullHealth;

    public LevelData RewardFor(int level) =>
        level < levels.Length ? levels[level - 1] : new LevelData(level, 10 * level - 10, level);

    /// <summary>Raises the level by one at most; XP for further levels waits for later checks.</summary>
    public void CheckForLevelUp()
    {
        if (Profile.playerXP >= GetRequiredXP())
            LevelUp();
        UIController.instance.UpdateMotelLevelAndXPBar();
    }

    public void PlayLevelUpSound()
    {
        if (SoundController.instance.isSoundOn)
            Owner.Require<SoundSource>().Play();
    }

    public void AddXP() => Payout.Xp(TestXp);

    private void LevelUp()
    {
        var levelLeft = Profile.playerLevel;
        PlayerDataManager.instance.UpdateLevel(1);
        GameManager.instance.CallQuasel($"Level_{levelLeft}_Up");
        LevelUpUiManager.Instance.ShowLevelUpPanel();
        LevelReached?.Invoke();
    }
}
