/*
 * Shows one worker's row and keeps its remaining duty time current on each frame. When the worker
 * or its time is gone, OnFrame removes the row. Firing goes by way of EmployeesUIManager, which
 * asks for confirmation and then calls OnFireEmployee. Both ways end in RemoveBtn, which also
 * makes the page choose again between the list and its empty note.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>One worker's row on the staff page. It removes itself when the worker's duty ends.</summary>
public sealed class EmployeeUIBtn : Component
{
    public required Label employeeHeading;
    public required Label tagText;
    public required Image employeeTagImg;
    public required Image employeeDisplayImg;
    public required Label remTimeText;
    public required WorldObject fireBtn;

    public Employee? employeeRef;

    private readonly DutyClock dutyClock = new("Remaining Time:\n");
    private int deptPanelIndex;

    public void InitializeEmployeeBtn(Employee worker, EmployeeData kind, int departmentIndex)
    {
        employeeRef = worker;
        deptPanelIndex = departmentIndex;
        employeeHeading.Text = kind.employeeType.ToString();
        tagText.Localize(kind.employeeTag);
        employeeTagImg.Sprite = kind.tagSprite;
        employeeDisplayImg.Sprite = kind.displayImg;
        fireBtn.SetActive(!worker.savableData.isPermanent);
    }

    public void OnFirePressed() => EmployeesUIManager.instance.EnableConfirmationPanel(this);

    public void OnFireEmployee()
    {
        // The worker can vanish or start to leave while the confirmation is open, so both are
        // checked at the moment of firing.
        if (employeeRef.IsNone() || employeeRef.employeestate == Employeestate.Leaving)
            return;
        var record = employeeRef.savableData;
        if (record.isPermanent)
        {
            UIController.instance.DisplayInstructions("Cannot fire this employee!");
            return;
        }
        employeeRef.OnEndDuty();
        GameManager.instance.CallQuasel($"EmpFrd_{(int)record.employeeType}_{record.employeeId}");
        RemoveBtn();
    }

    protected override void OnFrame()
    {
        // A missing worker gives a null record, which matches neither pattern and so leads to
        // RemoveBtn, as does a remaining time of 0 or less.
        var record = employeeRef.OrNull()?.savableData;
        if (record is { isPermanent: true })
            remTimeText.Text = "Hired Permanently";
        else if (record is { remDutyTime: > 0 })
            dutyClock.Write(remTimeText, record.remDutyTime);
        else
            RemoveBtn();
    }

    private void RemoveBtn()
    {
        // Destroying comes first: SetContainerLength leaves out doomed rows, so this one must
        // already be marked for the note to appear after the last row.
        Owner.Destroy();
        EmployeesUIManager.instance.SetContainerLength(deptPanelIndex);
    }
}
