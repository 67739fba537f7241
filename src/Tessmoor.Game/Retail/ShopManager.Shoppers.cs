using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

// Bringing shoppers in, their wish lists and their places in the queues.
public sealed partial class ShopManager
{
    private const int LongestWishList = 5;
    private const float RetryWhenQueuesFull = 1;
    private const float RetryWhenSoldOut = 5;

    /// <summary>Seconds between two shoppers.</summary>
    public required float appproxCustomerSpawnDelay;

    /// <summary>The shoppers, who come in turn. Each carries a <see cref="SuperStoreCustomer"/>.</summary>
    public required Template[] availableCustomers;

    /// <summary>Where shoppers appear, and where they go back to.</summary>
    public required WorldObject[] customerSpawnPoints;
    public required WorldObject spawnedCustomerParent;

    /// <summary>A queue that belongs to no counter.</summary>
    public CounterPoint[] counterQueue = [];

    public List<WorldObject> customersPool = [];
    public bool startSpawning;
    public float spawningTimer;
    public int spawnedCustomerIndex;

    // Counted since the game was started; the save keeps a total of its own.
    public int customersInWaiting;
    public int customerReachedAtCounter;
    public int servedCustomerCount;
    public int sessionCustomerCount;

    protected override void OnFrame()
    {
        if (!gameStarted || !startSpawning)
            return;
        spawningTimer -= Time.Delta;
        if (spawningTimer < 0)
            SpawnNewCustomer();
    }

    /// <summary>Sets the wait for the next shopper; a negative time stands for the usual one.</summary>
    public void StartSpawningCustomers(float seconds) =>
        spawningTimer = seconds < 0 ? appproxCustomerSpawnDelay : seconds;

    /// <summary>A shopper holds its place in the queue from the moment it appears.</summary>
    public void SpawnNewCustomer()
    {
        var (counter, place) = GetEmptyQueuePoint();
        if (counter < 0)
        {
            spawningTimer += RetryWhenQueuesFull;
            return;
        }

        if (CreateCustomersWishList() is not { } wishList)
        {
            spawningTimer += RetryWhenSoldOut;
            return;
        }

        var shopper = GetCustomer(spawnedCustomerIndex);
        shopper
            .Require<SuperStoreCustomer>()
            .SpawnNewCustomer(counter, place, Dice.Pick(customerSpawnPoints), wishList);
        posCounters[counter].CounterQueue[place].Occupy(shopper);
        spawnedCustomerIndex = (spawnedCustomerIndex + 1) % availableCustomers.Length;
        spawningTimer = appproxCustomerSpawnDelay;
    }

    public (int Counter, int Place) GetEmptyQueuePoint()
    {
        for (int index = 0; index < posCounters.Count; index++)
        {
            var counter = posCounters[index];
            int place = CounterPoint.FirstFree(counter.CounterQueue);
            if (counter is { isActive: true, isUpdatingQueue: false } && place >= 0)
                return (index, place);
        }

        return (-1, -1);
    }

    /// <summary>Claims one to five products, so that no other shopper can want them. Null when none is left.</summary>
    public List<SuperStoreItems>? CreateCustomersWishList()
    {
        int count = Math.Min(Dice.Range(1, LongestWishList + 1), storeItemsList.Count);
        if (count == 0)
            return null;
        List<SuperStoreItems> wishList = [];
        while (wishList.Count < count)
        {
            var product = Dice.Pick(storeItemsList);
            storeItemsList.Remove(product);
            wishList.Add(product);
        }

        return wishList;
    }

    /// <summary>
    /// Makes every shopper before play begins, hidden and idle. A shopper is a whole figure, and making one when it
    /// first comes in would leave that much garbage in the middle of play.
    /// </summary>
    private void MakeShoppersAhead()
    {
        for (var index = 0; index < availableCustomers.Length; index++)
        {
            var shopper = availableCustomers[index].Build();
            shopper.SetActive(false);
            spawnedCustomerParent.AddChild(shopper).Require<SuperStoreCustomer>().customerId = index;
            customersPool.Add(shopper);
        }
    }

    public WorldObject GetCustomer(int templateIndex)
    {
        var shopper = IdleShopper(templateIndex) ?? availableCustomers[templateIndex].Spawn(spawnedCustomerParent);
        customersPool.Remove(shopper);
        shopper.SetActive(true);
        shopper.Require<SuperStoreCustomer>().customerId = templateIndex;
        return shopper;
    }

    private WorldObject? IdleShopper(int templateIndex)
    {
        foreach (var idle in customersPool)
            if (!idle.IsShown && idle.Require<SuperStoreCustomer>().customerId == templateIndex)
                return idle;
        return null;
    }

    public void ReturnCustomer(WorldObject shopper)
    {
        shopper.SetActive(false);
        if (!customersPool.Contains(shopper))
            customersPool.Add(shopper);
    }

    public void OnRemoveCustomerFromQueue(int counterIndex)
    {
        if (!IsCounter(counterIndex))
            return;
        CounterPoint.MoveUp(posCounters[counterIndex].CounterQueue);
        UpdateCustomersInWait(-1);
        shopSaveableData.servedCustomerCount++;
        sessionCustomerCount++;
    }

    public void UpdateCustomersInWait(int change) => customersInWaiting = Math.Max(0, customersInWaiting + change);

    public void OnCustomerReachedToCounter() => Report($"StoreCusCntr_{++customerReachedAtCounter}");

    public void OnCustomerServed() => Report($"StoreCusSrvd_{++servedCustomerCount}");

    public bool IsCounterQueueHaveSpace() => GetEmptyCounterPoint() >= 0;

    public int GetEmptyCounterPoint() => CounterPoint.FirstFree(counterQueue);
}
