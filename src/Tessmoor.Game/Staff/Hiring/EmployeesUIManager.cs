/*
 * Lists the workers on duty by department and lets the player fire one after a confirmation.
 * InitializeTab adds a row for each worker already spawned, and OnSpawnNewEmployee can add one for
 * a later hire. A row's fire button leads to EnableConfirmationPanel, which remembers the row, and
 * OnConfirmFire hands over to that row's OnFireEmployee.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>The staff page: a row for each worker on duty, from which it can be fired.</summary>
public sealed class EmployeesUIManager : DepartmentPage
{
    public required WorldObject firingConfirmPanel;

    private EmployeeUIBtn? curSelectedEmpBtn;

    public static EmployeesUIManager instance { get; private set; } = null!;

    public override void InitializeTab()
    {
        instance = this;
        BuildDepartments();
        foreach (var (index, references) in deptRefs.Index())
        {
            var department = references.department;
            foreach (var worker in EmployeeManager.Instance.spawnedEmployees)
            {
                // A worker's employeeId is its kind's position in the department's avlEmployees,
                // so reordering that list would give rows the wrong kind.
                if (worker.savableData.employeeType == department.deptEmployeeType)
                    OnSpawnNewEmployee(department.avlEmployees[worker.savableData.employeeId], worker);
            }
            // Needed for a department without workers, since OnSpawnNewEmployee updates only a
            // panel to which it adds a row.
            SetContainerLength(index);
        }
    }

    public override void ResetPopUpPanels() => firingConfirmPanel.SetActive(false);

    public void OnSpawnNewEmployee(EmployeeData kind, Employee worker)
    {
        var index = deptRefs.FindIndex(entry => entry.department.deptEmployeeType == worker.savableData.employeeType);
        // A worker whose type belongs to no department gets no row.
        if (index < 0)
            return;
        empBtnRef.Spawn(deptRefs[index].List).Require<EmployeeUIBtn>().InitializeEmployeeBtn(worker, kind, index);
        SetContainerLength(index);
    }

    /// <summary>Shows a department's list or, with no row left, its note.</summary>
    public void SetContainerLength(int departmentIndex)
    {
        var references = deptRefs[departmentIndex];
        references.ShowList(references.List.Children.Any(row => !row.IsDoomed));
    }

    public void EnableConfirmationPanel(EmployeeUIBtn row)
    {
        PlayClick();
        curSelectedEmpBtn = row;
        firingConfirmPanel.SetActive(true);
    }

    public void OnConfirmFire()
    {
        OnCloseFirePanel();
        // The row may have removed itself while the panel was open, for instance because the
        // worker's time ran out.
        if (curSelectedEmpBtn.IsNone())
            return;
        UIController.instance.DisplayInstructions("Employee Fired");
        curSelectedEmpBtn.OnFireEmployee();
    }

    public void OnCloseFirePanel()
    {
        PlayClick();
        firingConfirmPanel.SetActive(false);
    }
}
