using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The hidden units inside a filler or a packer, oldest first, until enough of one product are there.</summary>
public sealed class WaitingUnits
{
    private readonly List<ItemInteractable> products = [];

    public int Count => products.Count;

    public ItemInteractable this[int index] => products[index];

    /// <summary>Swallows a unit. One that is no product stays where it is.</summary>
    public void Add(WorldObject unit)
    {
        if (unit.Get<ItemInteractable>() is not { } product)
            return;
        unit.SetActive(false);
        products.Add(product);
    }

    public int CountOf(string name)
    {
        var count = 0;
        foreach (var product in products)
        {
            if (product.Exists() && product.itemName == name)
                count++;
        }

        return count;
    }

    /// <summary>Uses up that many units of a product, the newest first.</summary>
    public void Consume(string name, int count)
    {
        for (var i = products.Count - 1; i >= 0 && count > 0; i--)
        {
            var product = products[i];
            if (product.IsNone() || product.itemName != name)
                continue;
            products.RemoveAt(i);
            product.Owner.Destroy();
            count--;
        }
    }
}
