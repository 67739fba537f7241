using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Catalogue;

/// <summary>The three ids of a catalogue item, as tutorial steps and rewards write them.</summary>
public readonly record struct ItemAddress(CategoryName Category, int SubCategory, int Item)
{
    /// <summary>Reads a category name and two numbers. Too few ids give null; a malformed one is also logged.</summary>
    /// <param name="badCategory">The error logged for a first id that names no category.</param>
    public static ItemAddress? Parse(IReadOnlyList<string> ids, string badCategory = "Invalid Cat Id")
    {
        if (ids.Count < 3)
            return null;
        if (!Enum.IsDefined(typeof(CategoryName), ids[0]))
            return Refuse(badCategory);
        if (!int.TryParse(ids[1], out var subCategory))
            return Refuse("Invalid SubCat Id!");
        if (!int.TryParse(ids[2], out var item))
            return Refuse("Invalid Item Id");
        return new ItemAddress(Enum.Parse<CategoryName>(ids[0]), subCategory, item);
    }

    private static ItemAddress? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }
}
