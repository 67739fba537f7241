using Tessmoor.Game.Retail.Motel;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Offers;

public enum PurchaseType
{
    RewardedVideo = 1,
}

/// <summary>The tabs of the offers shop.</summary>
public enum IAPCategory
{
    Package,
    Employees,
    SingleItem,
    VehiclePackage,
}

/// <summary>Only <see cref="Currency"/> is granted; the others are merely named in an offer's texts.</summary>
public enum RewardType
{
    LoadingHelper,
    Technician,
    MachineRestoker,
    ProductionSupplier,
    OperationsOfficer,
    Blitz,
    Currency = 7,
    Cleaner,
    Vehicle,
}

public sealed class RewardItem
{
    public required RewardType rewardType;
    public required int amount;

    /// <summary>What is counted, such as "Cash".</summary>
    public required string rewardDesc;
}

/// <summary>One offer of the shop: rewards in return for watching an ad.</summary>
public sealed class InAppProduct
{
    public required string productID;
    public required string productName;
    public PurchaseType purchaseMethod = PurchaseType.RewardedVideo;
    public required IAPCategory inAppCategory;

    /// <summary>The offer's button; it carries an <see cref="InAppBtn"/> and a background image.</summary>
    public required Template iapBtnRef;
    public Sprite? icon;
    public Sprite? bgImg;
    public required List<RewardItem> rewards;

    /// <summary>The button made for this offer in the latest game scene.</summary>
    public WorldObject? displayBtnRef;

    public IEnumerable<RewardItem> CashRewards => rewards.Where(reward => reward.rewardType == RewardType.Currency);

    /// <summary>"1 A, 2 B and 3 C", with <paramref name="gap"/> between each amount and its word.</summary>
    public string ListRewards(string gap)
    {
        string[] parts = [.. rewards.Select(reward => $"{reward.amount}{gap}{reward.rewardDesc}")];
        return parts.Length < 2 ? string.Concat(parts) : $"{string.Join(", ", parts[..^1])} and {parts[^1]}";
    }
}
