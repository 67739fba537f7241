/*
 * Floats changes of cash, blitz and XP beside their counters and rewrites the counters from the
 * profile. The amounts passed in are only displayed; totals are read from playerData, so the
 * profile has to hold the new value by the time a float settles. The update methods all go through
 * Float, which runs at most one routine per label.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// Cash, blitz and XP: a change floats for a second, then the counter jumps to the profile's value.
public sealed partial class UIController
{
    private readonly HashSet<Label> floatingAmounts = [];

    public Label CashText => shellScreen.CashText;
    public Label BlitzText => shellScreen.BlitzText;

    /// <summary>
    /// The sign is written before the dollar sign and the amount negated, so -50 shows as "-$50";
    /// zero shows as "+$0".
    /// </summary>
    public void UpdateCurrency(int amount) =>
        Float(shellScreen.CashTextAnimation, amount < 0 ? $"-${-amount}" : $"+${amount}", SetPlayerCurrency);

    public void UpdateBlitz(int amount) => Float(shellScreen.BlitzTextAnimation, $"+{amount}", ShowBlitz);

    public void UpdateXP(int amount) => FloatXp($"+{amount}");

    /// <summary>
    /// No sign is added, so a minus appears only if the amount is itself negative.
    /// </summary>
    public void MinusUpdateXP(int amount) => FloatXp($" {amount}");

    public void SetPlayerCurrency() => CashText.Text = $"${PlayerDataManager.instance.playerData.playerCash}";

    public void UpdateMotelLevelAndXPBar()
    {
        shellScreen.xpBar.Fill = LevelManager.Instance.GetLevelBarFillValue();
        shellScreen.cargoLevelText.Text = $"LEVEL {PlayerDataManager.instance.playerData.playerLevel}";
        shellScreen.XPText.Text = LevelManager.Instance.GetCurrentAndNextLevelRequiredXPS();
    }

    private void ShowBlitz() => BlitzText.Text = $"{PlayerDataManager.instance.playerData.playerBlitz}";

    private void FloatXp(string text) =>
        Float(shellScreen.XPTextAnimation, text, settle: null, LevelManager.Instance.CheckForLevelUp);

    /// <summary>A change that comes while another floats only replaces its text.</summary>
    private void Float(Label amount, string text, Action? settle, Action? afterwards = null)
    {
        amount.Text = text;
        // Add returns false while the label is floating. A change 0.6 seconds into a float is thus
        // seen for the remaining 0.4 seconds only.
        if (floatingAmounts.Add(amount))
            StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            var animator = amount.Owner.Require<Animator>();
            amount.Owner.SetActive(true);
            animator.SetInteger("fade", 1);
            yield return Wait.Seconds(1);
            settle?.Invoke();
            animator.SetInteger("fade", 0);
            // Removed before the one-frame wait, so that a change arriving in that frame starts a
            // routine of its own; the check below then leaves the label active.
            floatingAmounts.Remove(amount);
            yield return Wait.Frame;
            amount.Owner.SetActive(floatingAmounts.Contains(amount));
            afterwards?.Invoke();
        }
    }
}
