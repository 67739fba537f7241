using Tessmoor.Game.Farm;
using Tessmoor.Game.Supply.Storage;

namespace Tessmoor.Level.Frame.Catalogue;

/// <summary>What sort of thing an item is, which decides who builds it.</summary>
public enum ItemKind
{
    Goods,
    Supply,
    Machine,
    StorageRack,
    ShopRack,
    Seeds,
}
