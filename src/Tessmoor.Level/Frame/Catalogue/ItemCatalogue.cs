/*
 * Loads the store's items from JSON tables, checks them and hands them out by kind, name, address
 * or folder. Categories are read first, then ReadEntries turns the rows in each category's folder
 * into ItemData; both happen while the static fields are set. The lookups go through Dressed,
 * which at the first call passes the items to ItemLooks. DisplayData builds the store's pages from
 * the category rows and takes their pictures from the dressed items.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Level.Farm;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Frame.Catalogue;

/// <summary>Everything the store sells, read from the tables under Data/DataLoad/ and given its looks.</summary>
public static class ItemCatalogue
{
    private const string Folder = "DataLoad";

    private static readonly IReadOnlyList<CategoryRow> Categories = Table.Read<CategoryRow>(
        $"{Folder}/categories.json",
        CheckCategory
    );

    /// <summary>
    /// Must stay below Categories: static fields are set in textual order, and ReadEntries loops
    /// over that list.
    /// </summary>
    private static readonly List<(ItemData Item, ItemKind Kind)> Entries = ReadEntries();

    private static bool isDressed;

    /// <summary>By category, sub-category and id.</summary>
    public static IEnumerable<ItemData> All => Dressed().Select(entry => entry.Item);

    public static IEnumerable<ItemData> OfKind(ItemKind kind) =>
        Dressed().Where(entry => entry.Kind == kind).Select(entry => entry.Item);

    /// <summary>The item with this name; names are unique.</summary>
    public static ItemData Named(string name) =>
        All.FirstOrDefault(item => item.itemName == name)
        ?? throw new KeyNotFoundException($"The catalogue has no item named '{name}'.");

    public static ItemData? Find(ItemAddress address) =>
        All.FirstOrDefault(item => new ItemAddress(item.mainCatID, item.subCatID, item.itemID) == address);

    /// <summary>
    /// The folder has to match what FolderOf writes exactly: DataLoad, a slash and the category's
    /// enum name.
    /// </summary>
    public static IEnumerable<ItemData> InFolder(string folder) =>
        All.Where(item => FolderOf(item.mainCatID) == folder);

    /// <summary>The store's categories and pages, each pictured by its first item.</summary>
    public static List<CategoryUIData> DisplayData() =>
        [
            .. Categories.Select(row => new CategoryUIData
            {
                catName = row.Caption,
                catSprite = PictureOf(row.Category, 0),
                subCategoriesUIData =
                [
                    .. row.Pages.Select(
                        (page, id) =>
                            new SubCategoryUIData
                            {
                                subName = page.Caption,
                                reqLevel = page.Level,
                                subSprite = PictureOf(row.Category, id),
                            }
                    ),
                ],
            }),
        ];

    /// <summary>
    /// The entries are sorted, so the first match has the page's lowest id. A page needs at least
    /// one item, or First throws.
    /// </summary>
    private static Sprite PictureOf(CategoryName category, int page) =>
        All.First(item => item.mainCatID == category && item.subCatID == page).itemSprite;

    private static string FolderOf(CategoryName category) => $"{Folder}/{category}";

    // Kept out of the static constructor, since whoever builds an item may look others up.
    private static List<(ItemData Item, ItemKind Kind)> Dressed()
    {
        if (isDressed)
            return Entries;
        // Set before the loop, so that a lookup made while an item is being dressed gets the list
        // at once and does not start the dressing again; it may then meet items that have no looks
        // yet. Lower kinds go first, and within a kind the catalogue's order stays, as OrderBy is
        // stable.
        isDressed = true;
        foreach (var (item, kind) in Entries.OrderBy(entry => entry.Kind))
            ItemLooks.Dress(item, kind);
        return Entries;
    }

    private static List<(ItemData Item, ItemKind Kind)> ReadEntries()
    {
        List<(ItemData Item, ItemKind Kind)> entries = [];
        // Null for an unknown name: Find then returns a default pair, whose Item is null.
        ItemData? Earlier(string? name) => entries.Find(entry => entry.Item.itemName == name).Item;

        foreach (var category in Categories)
        {
            var rows = Table
                .Files.List(FolderOf(category.Category))
                .SelectMany(path =>
                    Table.Read<ItemRow>(path, (row, check) => CheckItem(row, check, category, Earlier))
                );
            // OrderBy reads all of the category's files before it yields the first row. So
            // CheckItem runs while entries holds earlier categories only, and crops and taken
            // names are judged against those.
            foreach (var row in rows.OrderBy(row => (row.SubCategory, row.Id)))
            {
                var item = new ItemData
                {
                    mainCatID = category.Category,
                    subCatID = row.SubCategory,
                    itemID = row.Id,
                    itemName = row.Name,
                    finalProductName = row.Crop ?? row.Name,
                    itemPrice = row.Price,
                    itemSellingPrice = row.ShelfPrice,
                    itemquantity = row.Units,
                    cropFinalResult = Earlier(row.Crop)!,
                };
                entries.Add((item, row.Kind));
            }
        }
        return entries;
    }

    private static void CheckCategory(CategoryRow row, EntryCheck check)
    {
        // A row's position must equal its category's enum value, so the first row is the category
        // with value 0.
        check.That((int)row.Category == check.Index, "category", $"must be {(CategoryName)check.Index} here");
        check.That(row.Pages.Length > 0, "pages", "must not be empty");
        foreach (var page in row.Pages)
            check.Positive(page.Level, "pages.level");
    }

    private static void CheckItem(ItemRow row, EntryCheck check, CategoryRow category, Func<string?, ItemData?> earlier)
    {
        check.That(row.SubCategory >= 0 && row.SubCategory < category.Pages.Length, "subCategory", "must have a page");
        check.Unique((row.SubCategory, row.Id), "id");
        check.Unique(row.Name, "name");
        check.That(earlier(row.Name) is null, "name", "is taken in another category");
        check.Positive(row.Price, "price");
        check.Positive(row.Units, "units");
        if (row.Kind == ItemKind.Goods)
            check.Positive(row.ShelfPrice, "shelfPrice");
        // The rules below are for seeds only. Their crop must come from an earlier category
        // because ReadEntries looks it up for cropFinalResult while it builds the seed. Units
        // default to 1, so a seed row has to give Plot.SeedPoints, which is 12, itself.
        if (row.Kind != ItemKind.Seeds)
            return;
        check.That(earlier(row.Crop) is not null, "crop", "must name goods of an earlier category");
        check.That(row.Units == Plot.SeedPoints, "units", $"must be {Plot.SeedPoints}, to fill a plot");
    }

    private sealed record CategoryRow(CategoryName Category, string Caption, PageRow[] Pages);

    private sealed record PageRow(string Caption, int Level);

    private sealed record ItemRow(
        int SubCategory,
        int Id,
        string Name,
        ItemKind Kind,
        int Price,
        int Units = 1,
        float ShelfPrice = 0,
        string? Crop = null
    );
}
