using Tessmoor.Game.Staff.Registry;
using Tessmoor.Level.Toolkit.Tables;

namespace Tessmoor.Level.Staff;

/// <summary>One row of the departments table.</summary>
/// <param name="Name">The department's caption, and what its workers are called.</param>
/// <param name="Tag">The job in a few words.</param>
/// <param name="Level">The player level from which the role is hired.</param>
/// <param name="ServingSeconds">Seconds for one unit of work.</param>
/// <param name="ContactSeconds">Seconds between two looks for work.</param>
public sealed record StaffRole(
    EmployeeType Type,
    string Name,
    string Tag,
    string Description,
    int PricePerDay,
    int Level,
    float ServingSeconds,
    float ContactSeconds
)
{
    /// <summary>In the order of <see cref="EmployeeType"/>.</summary>
    public static IReadOnlyList<StaffRole> All { get; } =
        Table.Read<StaffRole>(
            "Staff/departments.json",
            (role, check) =>
            {
                check.That((int)role.Type == check.Index, "type", $"must be {(EmployeeType)check.Index} here");
                check.Positive(role.PricePerDay, "pricePerDay");
                check.Positive(role.Level, "level");
                check.Positive(role.ServingSeconds, "servingSeconds");
                check.Positive(role.ContactSeconds, "contactSeconds");
            }
        );

    public static StaffRole Of(EmployeeType type) => All[(int)type];
}
