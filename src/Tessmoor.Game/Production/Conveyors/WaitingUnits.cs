using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The hidden units inside a filler or a packer, oldest first, until enough of one product are there.</summary>
public sealed class WaitingUnits
{
    private readonly List<Kept<ItemInteractable>> products = [];

    public int Count => products.Count;

    /// <summary>None where a unit has been destroyed since.</summary>
    public ItemInteractable? this[int index] => products[index].Target;

    /// <summary>Swallows a unit. One that is no product stays where it is.</summary>
    public void Add(WorldObject unit)
    {
        if (unit.Get<ItemInteractable>() is not { } product)
            return;
        unit.SetActive(false);
        products.Add(new(product));
    }

    public int CountOf(string name)
    {
        var count = 0;
        foreach (var kept in products)
        {
            if (kept.Target is { } product && product.itemName == name)
                count++;
        }

        return count;
    }

    /// <summary>Uses up that many units of a product, the newest first.</summary>
    public void Consume(string name, int count)
    {
        for (var i = products.Count - 1; i >= 0 && count > 0; i--)
        {
            if (products[i].Target is not { } product || product.itemName != name)
                continue;
            products.RemoveAt(i);
            product.Owner.Destroy();
            count--;
        }
    }
}
