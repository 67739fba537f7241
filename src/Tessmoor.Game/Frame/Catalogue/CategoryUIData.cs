using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Frame.Catalogue;

/// <summary>How the store presents a category.</summary>
public sealed class CategoryUIData
{
    public required string catName;
    public required Sprite catSprite;

    /// <summary>Indexed by sub-category id.</summary>
    public required List<SubCategoryUIData> subCategoriesUIData;
}

/// <summary>How the store presents a sub-category.</summary>
public sealed class SubCategoryUIData
{
    public required string subName;
    public required int reqLevel;
    public required Sprite subSprite;
}
