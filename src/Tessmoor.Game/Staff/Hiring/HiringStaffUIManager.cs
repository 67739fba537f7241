/*
 * Sells workers by the day: a card opens a confirmation panel where the player sets the period,
 * and OnConfirmPurchase then hires or explains a refusal. The purchase in progress is held in
 * curDeptId, purchasingEmployeeId and hiringPeriod, from which Department, Kind and TotalPrice are
 * computed at each read. A department must therefore be selected, and OnpurchaseEmployee must run,
 * before the period is changed or the purchase confirmed.
 */
using System.Globalization;
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>The hiring page: a card for each kind of worker, hired for cash by the day.</summary>
public sealed class HiringStaffUIManager : DepartmentPage
{
    public required WorldObject responsePanel;
    public required Label responseText;
    public required WorldObject hiringConfirmPanel;
    public required Label workerTypeHeading;
    public required Label hiringPeriodText;
    public required Label hiringPriceText;

    private int purchasingEmployeeId;

    /// <summary>Game days.</summary>
    private float hiringPeriod;

    public static HiringStaffUIManager instance { get; private set; } = null!;

    private static PlayerData Player => PlayerDataManager.instance.playerData;

    /// <summary>
    /// Needs a selected department: while curDeptId is -1, the index is out of range.
    /// </summary>
    private Departments Department => deptRefs[curDeptId].department;

    private EmployeeData Kind => Department.avlEmployees[purchasingEmployeeId];

    /// <summary>
    /// The price of the whole period, not yet cut to whole cash: 150 a day for 3 days gives 450.
    /// </summary>
    private float TotalPrice => Kind.hiringCosts[0].price * hiringPeriod;

    /// <summary>Names the department and the kind in analytics events.</summary>
    private string HireId => $"{curDeptId}_{purchasingEmployeeId}";

    public override void InitializeTab()
    {
        instance = this;
        BuildDepartments();
        foreach (var references in deptRefs)
        {
            var department = references.department;
            foreach (var (index, kind) in department.avlEmployees.Index())
                empBtnRef
                    .Spawn(references.List)
                    .Require<EmployeeDisplayButton>()
                    .SetItemUI(kind, index, department.reqLevel);
            references.ShowList(department.avlEmployees.Count > 0);
        }
        SetMangementTabBtns();
    }

    public override void SetMangementTabBtns()
    {
        foreach (var references in deptRefs)
            references
                .deptBtn.Require<DepartmentTab>()
                .padlock.SetActive(Player.playerLevel < references.department.reqLevel);
    }

    public override void OnSelectBtn(int index)
    {
        base.OnSelectBtn(index);
        // Runs even when the base method returns early for the department already selected, so
        // each selection brings the locks on its cards up to date.
        OnSetPanelBtns();
    }

    public override void OnSetPanelBtns()
    {
        // Before the first selection there is no visible list to refresh, and -1 would be an
        // invalid index.
        if (curDeptId < 0)
            return;
        foreach (var card in deptRefs[curDeptId].List.Children)
            card.Require<EmployeeDisplayButton>().UpdateItemUI();
    }

    public override void ResetPopUpPanels()
    {
        hiringConfirmPanel.SetActive(false);
        responsePanel.SetActive(false);
    }

    public void OnpurchaseEmployee(int kindIndex)
    {
        purchasingEmployeeId = kindIndex;
        hiringPeriod = 1;
        hiringConfirmPanel.SetActive(true);
        workerTypeHeading.Text = Department.deptEmployeeType.ToString();
        // A change of 0 days fills the period and price labels through the usual path, click sound
        // included. The kind and period must be set by then, as TotalPrice reads both.
        OnChangeHiringPeriod(0);
    }

    public void OnChangeHiringPeriod(float days)
    {
        PlayClick();
        // The period cannot fall below one day: -1 takes 3 days to 2, but leaves 1 at 1.
        hiringPeriod = Math.Max(1, hiringPeriod + days);
        hiringPeriodText.Text = hiringPeriod.ToString("G7", CultureInfo.InvariantCulture);
        hiringPriceText.Text = TotalPrice.ToString("G7", CultureInfo.InvariantCulture);
    }

    public void OnConfirmPurchase()
    {
        if (!GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FirstLine))
        {
            UIController.instance.DisplayInstructions("Follow Tutorial Instruction");
            return;
        }
        PlayClick();
        // Each check shows its own refusal, and the second is skipped if the first fails, so the
        // player gets one message at a time.
        if (!CheckWarehouseIsOpen() || !CheckCash())
            return;

        // The workplace is looked up before the level is tested, so a player who lacks both is
        // told about the workplace. Either refusal leaves the confirmation panel open, whereas
        // Hire closes it.
        var workPlace = EmployeeManager.Instance.GetWorkplaceIndex(curDeptId);
        if (workPlace == -1)
            Respond("You do not have any counter for additional Employees!", $"NoCntrEmp_{HireId}");
        else if (Player.playerLevel < Kind.unlockLevel)
            Respond($"Need Level {Kind.unlockLevel} to Unlock", $"EmpUnlkBfLev_{HireId}");
        else
            Hire(workPlace);
    }

    public void OnCloseConfirmPanel()
    {
        PlayClick();
        hiringConfirmPanel.SetActive(false);
    }

    public void CloseResponsePanel()
    {
        PlayClick();
        responsePanel.SetActive(false);
    }

    private bool CheckWarehouseIsOpen()
    {
        // Types that are not listed give null and can be hired with the warehouse closed.
        var refusal = Department.deptEmployeeType switch
        {
            EmployeeType.MachineRestoker => "Open Warehouse To Hire MachineRestoker",
            EmployeeType.LoadingHelper => "Open Bank To Hire CashierOfficer",
            _ => null,
        };
        if (refusal is null || GameController.instance.gameData.warehouseOpenStatus)
            return true;
        UIController.instance.DisplayInstructions(refusal);
        GameManager.instance.CallQuasel("HirTryBfbnkOpn");
        return false;
    }

    private bool CheckCash()
    {
        // Having exactly the price is enough.
        if (TotalPrice <= Player.playerCash)
            return true;
        GameManager.instance.CallQuasel($"NoCshEmp_{HireId}");
        UIController.instance.EnableNoCashPanel();
        hiringConfirmPanel.SetActive(false);
        return false;
    }

    private void Hire(int workPlace)
    {
        EmployeeManager.Instance.SpawnNewEmployee(curDeptId, purchasingEmployeeId, workPlace, hiringPeriod);
        // Cash is charged in whole units, with the fraction dropped: 1.5 days at 25 make 37.5 and
        // cost 37.
        var price = (int)TotalPrice;
        Payout.Cash(-price);
        hiringConfirmPanel.SetActive(false);
        Respond("Employee Hired Successfully!", $"Cshr_{HireId}_Hrd");
    }

    private void Respond(string text, string analyticsEvent)
    {
        responsePanel.SetActive(true);
        responseText.Localize(text);
        GameManager.instance.CallQuasel(analyticsEvent);
    }
}
