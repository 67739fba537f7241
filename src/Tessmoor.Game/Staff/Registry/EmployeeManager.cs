/*
 * Keeps the departments, the live workers and their saved records in step. A hire builds a record,
 * spawns a worker from its kind's template, binds the two and adds the record to the save; a
 * restore does the same from a record already saved. InitializeEmployeeData has to finish before
 * SaveData writes anything. Department ids are indexes into the departments list and must match
 * the order of EmployeeType, while FindDepartment searches by type instead.
 */
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Registry;

/// <summary>The staff registry: departments, workplaces, the workers in the world and their save.</summary>
public sealed class EmployeeManager : Singleton<EmployeeManager>
{
    public const string SaveKey = "EmployeesData";

    /// <summary>Where a department lists several kinds of worker, the one that is hired for good.</summary>
    private const int PermanentKind = 2;

    /// <summary>In the order of <see cref="EmployeeType"/>.</summary>
    public required List<Departments> departments;

    /// <summary>The parent of restored workers.</summary>
    public required WorldObject permeanentSpawnPointForEmployee;

    /// <summary>
    /// Holds the live workers only; what survives a restart is the record in saveData.
    /// </summary>
    public readonly List<Employee> spawnedEmployees = [];
    public EmplayeesSaveData saveData = new();
    public bool isDataInitialized;

    public static EmployeeManager Instance => instance;

    /// <summary>
    /// The flag is set last, so a save requested during loading cannot overwrite the file with a
    /// half-restored staff. The loop walks savedEmployees itself, so SpawnSavedEmployee must not
    /// add or remove records.
    /// </summary>
    public IEnumerable<Wait> InitializeEmployeeData()
    {
        LoadData();
        yield return Wait.Frame;

        foreach (var record in saveData.savedEmployees)
            SpawnSavedEmployee(record);
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveData);
    }

    public void LoadData() => saveData = SerializationManager.LoadFile<EmplayeesSaveData>(SaveKey) ?? new();

    public void SaveData()
    {
        if (isDataInitialized)
            SerializationManager.Save(saveData, SaveKey);
    }

    public void SpawnNewEmployee(int departmentId, int kindIndex, int workPlaceIndex, float dutyTimeInDays)
    {
        var record = NewRecord(departmentId, kindIndex, workPlaceIndex);
        // Days become seconds: a day cycle of 10 minutes and 0.85 days give 510. It is set before
        // Spawn, which hands the record to the worker.
        record.remDutyTime = GameController.instance.dayCycleMinutes * dutyTimeInDays * 60;
        var worker = Spawn(departments[departmentId], record, parent: null);
        saveData.savedEmployees.Add(record);
        EmployeesUIManager.instance.OnSpawnNewEmployee(departments[departmentId].avlEmployees[kindIndex], worker);
    }

    /// <summary>Brings a saved worker back. A record that fits no workplace is left in the save as it is.</summary>
    public void SpawnSavedEmployee(EmployeeSavableData record)
    {
        // The cast to uint turns a negative index into a huge number, so one comparison rejects
        // both ends: -1 becomes 4294967295.
        if (
            FindDepartment(record.employeeType) is { } department
            && (uint)record.employeeId < department.avlEmployees.Count
            && (uint)record.workPointIndex < department.departmentsWorkPlaces.Count
        )
            Spawn(department, record, permeanentSpawnPointForEmployee);
    }

    public void SetDeptWorkPlaceLockState(EmployeeType type, int workPlaceIndex, bool isUnlocked) =>
        FindDepartment(type)?.departmentsWorkPlaces.ElementAtOrDefault(workPlaceIndex)?.isUnlocked = isUnlocked;

    public bool IsWorkplaceUnlocked(int departmentId, int workPlaceIndex) =>
        WorkPlaces(departmentId).ElementAtOrDefault(workPlaceIndex) is { isUnlocked: true };

    /// <summary>The workplace that a hire for cash would take, or -1. Technicians may take a locked one.</summary>
    public int GetWorkplaceIndex(int departmentId) =>
        departmentId == (int)EmployeeType.Technician
            ? WorkPlaces(departmentId).FindIndex(static place => !place.isOccupied)
            : FindOpenWorkPlace(departmentId);

    /// <summary>Moves a worker whose own workplace is locked to one that is open, if there is one.</summary>
    public bool isWorkPlaceFreeAndUnlockYet(int departmentId, Employee worker)
    {
        var index = FindOpenWorkPlace(departmentId);
        if (index < 0)
            return false;
        // The old post is released first, while the worker still refers to it; ReassignData then
        // binds the new one.
        worker.UnRegisterWithWorkManager();
        worker.deptWorkPlaceRefs.isOccupied = false;
        ReassignData(departmentId, index, worker);
        return true;
    }

    /// <summary>Binds a worker to another workplace, for good.</summary>
    public void ReassignData(int departmentId, int workPlaceIndex, Employee worker)
    {
        var department = departments[departmentId];
        // A department with one kind uses entry 0, any other uses entry 2, so a list of several
        // kinds needs at least three. The worker object stays the same; only its record, post and
        // timings change.
        var record = NewRecord(departmentId, department.avlEmployees.Count == 1 ? 0 : PermanentKind, workPlaceIndex);
        record.isPermanent = true;
        record.remDutyTime = -1;
        // Records are compared by reference, so this has to run before Bind gives the worker its
        // new record. The new one takes the old one's slot in the save.
        if (saveData.savedEmployees.IndexOf(worker.savableData) is var position and >= 0)
            saveData.savedEmployees[position] = record;
        Bind(worker, department, record);
    }

    public void OnRemoveEmployee(Employee worker) => spawnedEmployees.Remove(worker);

    /// <summary>
    /// Separate from OnRemoveEmployee: a worker taken only out of spawnedEmployees keeps its record
    /// and comes back at the next load.
    /// </summary>
    public void OnRemoveEmployeeData(EmployeeSavableData record) => saveData.savedEmployees.Remove(record);

    public bool isAlreadyEmployeedSpawnedWithId(int departmentId, int employeeId) =>
        spawnedEmployees.Exists(worker => worker.departmentId == departmentId && worker.employeeId == employeeId);

    /// <summary>The temporary worker at a workplace.</summary>
    public Employee? GetEmployeeByDeptIdAndWorkPlace(int departmentId, int workPlaceIndex) =>
        spawnedEmployees.Find(worker =>
            worker.departmentId == departmentId && worker.WorkPlaceIndex == workPlaceIndex && !worker.isPermanent
        );

    /// <summary>Sends the temporary worker at a workplace home and returns its id, or -1.</summary>
    public int GetEmployeeIdByDeptId(int departmentId, int workPlaceIndex)
    {
        var worker = GetEmployeeByDeptIdAndWorkPlace(departmentId, workPlaceIndex);
        // Ends the duty as well as looking up the id; with no temporary worker there, nothing
        // happens and the result is -1.
        worker?.OnEndDuty();
        return worker?.employeeId ?? -1;
    }

    private Departments? FindDepartment(EmployeeType type) =>
        departments.Find(department => department.deptEmployeeType == type);

    /// <summary>
    /// An unknown department gives an empty list, so the searches built on it return -1 instead of
    /// throwing.
    /// </summary>
    private List<DepartmentsWorkPlace> WorkPlaces(int departmentId) =>
        departments.ElementAtOrDefault(departmentId)?.departmentsWorkPlaces ?? [];

    private int FindOpenWorkPlace(int departmentId) =>
        WorkPlaces(departmentId).FindIndex(static place => place.isUnlocked && !place.isOccupied);

    /// <summary>
    /// Leaves remDutyTime at 0 and isPermanent false; the caller fills them in before the record
    /// reaches a worker.
    /// </summary>
    private EmployeeSavableData NewRecord(int departmentId, int kindIndex, int workPlaceIndex) =>
        new()
        {
            employeeType = departments[departmentId].deptEmployeeType,
            employeeId = kindIndex,
            employeeState = departments[departmentId].defaultState,
            workPointIndex = workPlaceIndex,
            departmentID = departmentId,
        };

    private Employee Spawn(Departments department, EmployeeSavableData record, WorldObject? parent)
    {
        var worker = department.avlEmployees[record.employeeId].workerTemplate.Spawn(parent).Require<Employee>();
        Bind(worker, department, record);
        // Added after Bind, so searches of the list do not meet a worker without a record.
        spawnedEmployees.Add(worker);
        return worker;
    }

    /// <summary>
    /// Checks no index, so callers must pass a record that fits the department. The timings come
    /// from the kind and not from the save, so a restored worker follows the present settings.
    /// </summary>
    private static void Bind(Employee worker, Departments department, EmployeeSavableData record)
    {
        var kind = department.avlEmployees[record.employeeId];
        var workPlace = department.departmentsWorkPlaces[record.workPointIndex];
        worker.OnSpawn(record, workPlace, kind.servingTime, kind.managerCommunicationDelay);
    }
}
