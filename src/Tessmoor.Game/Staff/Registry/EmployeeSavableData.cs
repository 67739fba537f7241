using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Staff.Workers;

namespace Tessmoor.Game.Staff.Registry;

/// <summary>The saved record of one worker.</summary>
public sealed class EmployeeSavableData
{
    public EmployeeType employeeType;

    /// <summary>Index of the worker's kind in its department.</summary>
    public int employeeId;

    /// <summary>The state it starts in when hired or restored.</summary>
    public Employeestate employeeState;
    public int workPointIndex;

    /// <summary>Seconds of duty left; -1 for a permanent worker.</summary>
    public float remDutyTime;
    public int departmentID;
    public bool isPermanent;
}

/// <summary>The saved staff. It holds the very records that the workers count down.</summary>
public sealed class EmplayeesSaveData : ISaneRecord
{
    public List<EmployeeSavableData> savedEmployees = [];

    /// <summary>A workplace is held by one worker.</summary>
    public string? Fault() =>
        savedEmployees
            .Select(worker => $"workplace {worker.workPointIndex} of department {worker.departmentID}")
            .Twice(nameof(savedEmployees));
}
