/*
 * Lists, for each machine named here, the store category and sub-category that hold its supplies.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.Stocked;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The way from an empty machine to the store page of its supplies.</summary>
public sealed record SupplyShortcut(string MachineName, CategoryName Category, int SubCategory)
{
    /// <summary>
    /// The last number is a sub-category id within the category, not a position in the button list.
    /// </summary>
    public static readonly SupplyShortcut Juicer = new("Juicer", CategoryName.Juices, 1);
    public static readonly SupplyShortcut CanPacker = new("Can Packer", CategoryName.Juices, 2);
    public static readonly SupplyShortcut BoxPacker = new("Box Packer", CategoryName.Products, 2);
    public static readonly SupplyShortcut Labeller = new("Labeller", CategoryName.Products, 3);
    public static readonly SupplyShortcut PouchMachine = new("Pouch Machine", CategoryName.Products, 1);
    public static readonly SupplyShortcut Grinder = new("Grinder", CategoryName.Products, 1);
    public static readonly SupplyShortcut Pickler = new("Pickler", CategoryName.Products, 4);
    public static readonly SupplyShortcut PulpFiller = new("Pulp Filler", CategoryName.Juices, 3);

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run in textual order, so above them
    /// it would collect nulls. Pouch Machine and Grinder share a page but differ in name, so they
    /// remain distinct dictionary keys.
    /// </summary>
    public static IReadOnlyList<SupplyShortcut> All { get; } =
    [Juicer, CanPacker, BoxPacker, Labeller, PouchMachine, Grinder, Pickler, PulpFiller];
}
