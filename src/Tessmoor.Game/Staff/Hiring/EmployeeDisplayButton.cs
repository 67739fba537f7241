/*
 * Fills a hiring card from one kind of worker and shows a lock while the player's level is too
 * low. SetItemUI writes the fixed content and ends with UpdateItemUI, which can be called again by
 * itself when the level may have changed. A press passes the card's index to HiringStaffUIManager,
 * which opens the confirmation for it.
 */
using System.Globalization;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>The hiring card of one kind of worker.</summary>
public sealed class EmployeeDisplayButton : Component
{
    public required Label empTypeTxt;
    public required Label empDescTxt;
    public required Label responseTimeTxt;
    public required Label tagTxt;
    public required Label lockLevTxt;
    public required Label priceTxt;
    public required Image tagImg;
    public required Image displayImg;
    public required WorldObject lockImg;

    private int empIndex;
    private int reqLevel;

    public void SetItemUI(EmployeeData kind, int kindIndex, int departmentLevel)
    {
        empIndex = kindIndex;
        reqLevel = departmentLevel;
        empTypeTxt.Text = kind.employeeType.ToString();
        empDescTxt.Localize(kind.empDescription);
        responseTimeTxt.Text = string.Create(CultureInfo.InvariantCulture, $"Response Time: {kind.servingTime}s");
        tagTxt.Localize(kind.employeeTag);
        lockLevTxt.Text = $"Unlocks At Level {reqLevel}";
        // The cast drops any fraction, so a daily price of 99.9 would show as 99.
        priceTxt.Text = $"{(int)kind.hiringCosts[0].price}";
        tagImg.Sprite = kind.tagSprite;
        displayImg.Sprite = kind.displayImg;
        UpdateItemUI();
    }

    /// <summary>
    /// Reaching the level is enough: with reqLevel 5, the lock shows at level 4 and is gone at 5.
    /// </summary>
    public void UpdateItemUI() => lockImg.SetActive(PlayerDataManager.instance.playerData.playerLevel < reqLevel);

    public void OnActionPressed() => HiringStaffUIManager.instance.OnpurchaseEmployee(empIndex);
}
