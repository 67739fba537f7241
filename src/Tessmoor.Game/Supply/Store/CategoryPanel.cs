namespace Tessmoor.Game.Supply.Store;

/// <summary>A store category's button and page, with those of its sub-categories by id.</summary>
public sealed class CategoryPanel
{
    public required StorePanelReference panelRefs;
    public readonly Dictionary<int, StorePanelReference> subPanelRefs = [];
}
