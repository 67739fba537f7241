using System.Globalization;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Production;

/// <summary>One row of Data/lines.json: a line's machines in order, and what it makes of its goods.</summary>
/// <param name="Rgb">The lane's paint and the band of its labels, as RRGGBB.</param>
/// <param name="CartonName">As the line's machines name a carton; {0} is the goods' name.</param>
/// <param name="ProductName">As the player reads it.</param>
/// <param name="Premium">Added to the goods' price to give a carton's price in an order.</param>
/// <param name="ShelfPrice">Of one unit in the supermarket.</param>
public sealed record LineRecipe(
    MachinesType Line,
    string Name,
    string Rgb,
    CropKind Goods,
    Packaging Packaging,
    string CartonName,
    string ProductName,
    int Premium,
    float ShelfPrice,
    IReadOnlyList<LineRecipe.Step> Machines
)
{
    /// <param name="Objective">The task reported when this machine joins the line.</param>
    public sealed record Step(MachineKind Kind, string Objective = "");

    /// <summary>In the order of <see cref="MachinesType"/>.</summary>
    public static IReadOnlyList<LineRecipe> All { get; } = Table.Read<LineRecipe>("lines.json", Check);

    public Color Paint => Color.Hex(uint.Parse(Rgb, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    public static LineRecipe Of(MachinesType line) => All[(int)line];

    public static IEnumerable<MachineLineObjective> MembershipsOf(MachineKind kind, bool isDamageable) =>
        from recipe in All
        from step in recipe.Machines
        where step.Kind == kind
        select new MachineLineObjective
        {
            lineType = recipe.Line,
            objectiveId = step.Objective,
            isDamageable = isDamageable,
        };

    private static void Check(LineRecipe row, EntryCheck check)
    {
        check.That((int)row.Line == check.Index, "line", $"must be {(MachinesType)check.Index} here");
        check.That(row.Rgb.Length == 6 && row.Rgb.All(char.IsAsciiHexDigit), "rgb", "must be RRGGBB");
        check.Positive(row.Premium, "premium");
        check.Positive(row.ShelfPrice, "shelfPrice");
        check.That(
            row.Machines
                is [{ Kind: MachineKind.Starter }, .., { Kind: MachineKind.Labeller or MachineKind.CanPacker }],
            "machines",
            "must run from a starter to a labeller or a can packer"
        );
        check.That(row.Machines.DistinctBy(step => step.Kind).Count() == row.Machines.Count, "machines", "must differ");
    }
}
