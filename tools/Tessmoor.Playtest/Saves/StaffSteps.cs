using Tessmoor.Game.Staff.Registry;
using Tessmoor.Level.Staff;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that put hired workers into a prepared save.</summary>
public static class StaffSteps
{
    /// <summary>One more worker of a role, at its next free workplace.</summary>
    public static PreparedSave WithWorker(this PreparedSave save, EmployeeType role, float dutySeconds = 2400)
    {
        var staff = save.Record<EmplayeesSaveData>(EmployeeManager.SaveKey).savedEmployees;
        staff.Add(
            new EmployeeSavableData
            {
                employeeType = role,
                departmentID = (int)role,
                workPointIndex = staff.Count(worker => worker.employeeType == role),
                remDutyTime = dutySeconds,
            }
        );
        return save;
    }

    /// <summary>Workers of the four roles that together fill an order untouched.</summary>
    public static PreparedSave WithFactoryStaff(this PreparedSave save, int ofEachRole = 1)
    {
        for (var worker = 0; worker < ofEachRole; worker++)
        {
            save.WithWorker(EmployeeType.LoadingHelper)
                .WithWorker(EmployeeType.Technician)
                .WithWorker(EmployeeType.MachineRestoker)
                .WithWorker(EmployeeType.ProductionSupplier);
        }
        return save;
    }

    /// <summary>Every workplace taken. The supermarket must be bought, with both counters.</summary>
    public static PreparedSave WithFullStaff(this PreparedSave save)
    {
        foreach (var role in StaffRole.All)
        {
            for (var workPlace = 0; workPlace < StaffPlan.WorkPlacesInADepartment; workPlace++)
                save.WithWorker(role.Type);
        }
        return save;
    }
}
