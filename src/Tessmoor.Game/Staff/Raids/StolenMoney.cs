using Tessmoor.Game.Frame;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Raids;

/// <summary>The money that a beaten thief leaves, collected by walking over it.</summary>
public sealed class StolenMoney : Component, ITriggerListener
{
    private const int CollectXp = 50;

    public int moneytoAddBack;

    public void EnableMoneyOutline()
    {
        foreach (var part in Owner.Children)
            part.SetOutline(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player || Owner.IsDoomed)
            return;
        PlayerDataManager.instance.UpdateCash(moneytoAddBack);
        UIController.instance.UpdateCurrency(moneytoAddBack);
        UIController.instance.DisplayInstructions($"${moneytoAddBack} Collected!");
        PlayerDataManager.instance.UpdateXP(CollectXp);
        UIController.instance.UpdateXP(CollectXp);
        Owner.Destroy();
    }
}
