using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Registry;

/// <summary>One department: whom it employs and where they work.</summary>
public sealed class Departments
{
    public required string deptName;

    /// <summary>Player level below which its button and cards show a lock.</summary>
    public required int reqLevel;
    public required EmployeeType deptEmployeeType;
    public required List<EmployeeData> avlEmployees;
    public required List<DepartmentsWorkPlace> departmentsWorkPlaces;

    /// <summary>The state a new hire starts in.</summary>
    public Employeestate defaultState = Employeestate.MovingToWorkPlace;
}

/// <summary>The post of one worker.</summary>
public sealed class DepartmentsWorkPlace
{
    public required WorldObject workPoint;
    public required WorldObject spawnPoint;
    public required WorldObject restPoint;
    public required WorldObject leavingPoint;

    public bool isOccupied;
    public bool isUnlocked;
}
