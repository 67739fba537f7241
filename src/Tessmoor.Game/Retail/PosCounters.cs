using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>One checkout counter as the shop sees it. Its place in the shop's list is its index everywhere.</summary>
public sealed class PosCounters
{
    public required CashCounterManager CashCounterManager;

    /// <summary>The places of its queue; place 0 is at the desk.</summary>
    public required CounterPoint[] CounterQueue;

    public int requiredLevelToUnlock;
    public int Cost;

    /// <summary>Unlocked, and so taking shoppers.</summary>
    public bool isActive;

    /// <summary>While set, the counter takes no new shoppers.</summary>
    public bool isUpdatingQueue;

    /// <summary>Shown while the counter is locked.</summary>
    public WorldObject? lockImage;
    public Image[] lockBtnImgs = [];
    public Label[] lockPriceTexts = [];

    /// <summary>What is switched off while the counter is out of sight.</summary>
    public WorldObject[] counterMeshes = [];
}
