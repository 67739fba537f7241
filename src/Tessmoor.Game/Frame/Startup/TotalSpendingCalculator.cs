/*
 * Prices the goods and hires in an older profile's save files into one sum and deletes those
 * files, with the GameData file last. Each pass loads its own file, ends at once if nothing loads,
 * and spreads its work over frames. Both add to totalSpent, which is complete only when
 * CalculateTotalSpendings has run to its end.
 */
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>Works out the one-time refund for a profile of an older version, and deletes the files it priced.</summary>
public sealed class TotalSpendingCalculator : Singleton<TotalSpendingCalculator>
{
    private const string StaffKey = "EmployeesData";

    /// <summary>The staff departments, whose costs price the old hires.</summary>
    public required IReadOnlyList<Departments> departments;

    public int totalSpent;

    public IEnumerable<Wait> CalculateTotalSpendings()
    {
        // The passes only add, so without this reset a second run would count on top of the first.
        totalSpent = 0;
        yield return Wait.For(CalculateUnplacedItemsSpending());
        yield return Wait.For(CalculateEmployeesSpendings());
        SerializationManager.DeleteFile(GameData.SaveKey);
    }

    /// <summary>Goods count at half their price.</summary>
    public IEnumerable<Wait> CalculateUnplacedItemsSpending()
    {
        if (SerializationManager.Load<PurchasedItemsData>(PurchasedItemsData.SaveKey) is not { } goods)
            yield break;
        // A record without an item counts as 0. The half is taken of the whole sum and rounds
        // down: prices of 5 and 4 give 9 / 2 = 4.
        var paid = goods.savedItems.Sum(record => GameManager.instance.GetItem(record)?.itemPrice ?? 0);
        yield return Wait.Frame;
        SerializationManager.DeleteFile(PurchasedItemsData.SaveKey);
        totalSpent += paid / 2;
    }

    /// <summary>Hires paid in cash count in full.</summary>
    public IEnumerable<Wait> CalculateEmployeesSpendings()
    {
        if (SerializationManager.Load<EmplayeesSaveData>(StaffKey) is not { } staff)
            yield break;
        foreach (var hire in staff.savedEmployees)
        {
            var department = departments.FirstOrDefault(entry => entry.deptEmployeeType == hire.employeeType);
            // The employee id is an index into the department's list. An unknown department or an
            // index outside the list gives null, and the hire is logged and adds nothing.
            if (department?.avlEmployees.ElementAtOrDefault(hire.employeeId) is not { } employee)
            {
                Log.Info(department is null ? "Invalid Department" : "Invalid Employe ID");
                continue;
            }
            totalSpent += employee.hiringCosts.Where(cost => cost.type == CostType.Cash).Sum(cost => (int)cost.price);
            yield return Wait.Frame;
        }
        SerializationManager.DeleteFile(StaffKey);
    }
}
