using Tessmoor.Game.Frame.Shell;

namespace Tessmoor.Game.Frame.Profile;

/// <summary>Changes the profile and shows the change on the display, which nearly always go together.</summary>
public static class Payout
{
    /// <summary>A negative amount is a payment.</summary>
    public static void Cash(int amount)
    {
        PlayerDataManager.instance.UpdateCash(amount);
        UIController.instance.UpdateCurrency(amount);
    }

    public static void Blitz(int amount)
    {
        PlayerDataManager.instance.UpdateBlitz(amount);
        UIController.instance.UpdateBlitz(amount);
    }

    public static void Xp(int amount)
    {
        PlayerDataManager.instance.UpdateXP(amount);
        UIController.instance.UpdateXP(amount);
    }
}
