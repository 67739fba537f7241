/*
 * Shows changes in cash, blitz and XP without making them: the amounts passed in only become
 * floating text, while the counters are read from the player's profile. Each change goes through
 * Float, which runs one routine per label and tracks it in floatingAmounts. The profile must hold
 * the new value before the second is up, since that is when the cash and blitz counters read it.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>Cash, blitz and XP: a change floats for a second, then the counter jumps to the profile's value.</summary>
public sealed class CountersPresenter(UIController ui, ShellScreen screen)
{
    /// <summary>
    /// Holds a label from its first change until its counter settles, one frame before it may be
    /// hidden.
    /// </summary>
    private readonly HashSet<Label> floatingAmounts = [];

    public void UpdateCurrency(int amount) =>
        Float(screen.CashTextAnimation, amount < 0 ? $"-${-amount}" : $"+${amount}", SetPlayerCurrency);

    public void UpdateBlitz(int amount) => Float(screen.BlitzTextAnimation, $"+{amount}", ShowBlitz);

    public void UpdateXP(int amount) => FloatXp($"+{amount}");

    /// <summary>
    /// Adds no sign of its own, so a loss must come in negative: -5 shows as " -5".
    /// </summary>
    public void MinusUpdateXP(int amount) => FloatXp($" {amount}");

    public void SetPlayerCurrency() => screen.CashText.Text = $"${PlayerDataManager.instance.playerData.playerCash}";

    public void ShowBlitz() => screen.BlitzText.Text = $"{PlayerDataManager.instance.playerData.playerBlitz}";

    public void UpdateMotelLevelAndXPBar()
    {
        screen.xpBar.Fill = LevelManager.Instance.GetLevelBarFillValue();
        screen.cargoLevelText.Text = $"LEVEL {PlayerDataManager.instance.playerData.playerLevel}";
        screen.XPText.Text = LevelManager.Instance.GetCurrentAndNextLevelRequiredXPS();
    }

    private void FloatXp(string text) =>
        Float(screen.XPTextAnimation, text, settle: null, LevelManager.Instance.CheckForLevelUp);

    /// <summary>A change that comes while another floats only replaces its text.</summary>
    private void Float(Label amount, string text, Action? settle, Action? afterwards = null)
    {
        amount.Text = text;
        if (floatingAmounts.Add(amount))
            ui.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            var animator = amount.Owner.Require<Animator>();
            amount.Owner.SetActive(true);
            animator.SetInteger("fade", 1);
            yield return Wait.Seconds(1);
            settle?.Invoke();
            animator.SetInteger("fade", 0);
            // Removed before the frame's wait, so that a change arriving in that frame starts its
            // own routine; the check after the wait then leaves the label visible for it.
            floatingAmounts.Remove(amount);
            yield return Wait.Frame;
            amount.Owner.SetActive(floatingAmounts.Contains(amount));
            afterwards?.Invoke();
        }
    }
}
