using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Services;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>A hire point: looking at it offers a worker for one workplace in return for rewarded ads.</summary>
public sealed class EmployeeRV : Component, InteractableObjects
{
    /// <summary>The name in the offer's heading.</summary>
    public required string employeeName;
    public required EmployeeData employeeData;
    public required EmployeeType deptEmployeeType;
    public required int deptIndex;
    public required int workPlaceIndex;
    public required Label remaningAdsText;

    /// <summary>Ads for one hire.</summary>
    public int requiredRVToUnlock = 1;

    /// <summary>Game days that the worker stays.</summary>
    public float dutyTime = 1;

    public int totalRVWatched;

    protected override void OnFirstFrame()
    {
        updateUI();
        SetEmployeeToIdle();
    }

    public void OnHoverItems() => OnInteract();

    public void OnInteract() =>
        UIController.instance.EnableHiringPanel(
            deptEmployeeType,
            employeeName,
            dutyTime,
            requiredRVToUnlock,
            EmployeeRVSuceess,
            EmploeeRVFailure
        );

    public void TurnOffOutline() => UIController.instance.OnCloseHiringRV();

    public void EmployeeRVSuceess()
    {
        if (++totalRVWatched >= requiredRVToUnlock)
            Hire();
        updateUI();
    }

    // The offer's panel shows why the ad failed, and the count stays as it is.
    private static void EmploeeRVFailure() { }

    // The new worker registers with its role's manager, which hides this hire point.
    private void Hire()
    {
        EmployeeManager.Instance.SpawnNewEmployee(deptIndex, employeeData.employeeId, workPlaceIndex, dutyTime);
        if (Announcement() is var (notice, analyticsEvent))
        {
            UIController.instance.DisplayInstructions(notice);
            GameManager.instance.CallQuasel(analyticsEvent);
        }
        totalRVWatched = 0;
        GameManager.instance.CallQuasel($"EmpHrRV_{(int)employeeData.employeeType}");
    }

    private (string Notice, string Event)? Announcement() =>
        deptEmployeeType switch
        {
            EmployeeType.LoadingHelper => ("Service Officer hired", "LoadingHelperRVhired"),
            EmployeeType.Technician => ("Technician hired", "TechnicianRVhired"),
            EmployeeType.MachineRestoker => ("Machine Restoker hired", "MachineRestokerRVhired"),
            EmployeeType.ProductionSupplier => ("Production Supplier hired", "proSupplierRVhired"),
            EmployeeType.SecurityGuard => ("Security Guard hired", "GuardRVhired"),
            _ => null,
        };

    private void updateUI() => remaningAdsText.Text = $"{requiredRVToUnlock - totalRVWatched}";

    private void SetEmployeeToIdle() =>
        Owner.GetInChildren<Animator>()?.SetInteger(Employee.MotionParameter, (int)WorkerMotion.Idle);
}
