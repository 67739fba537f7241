using Tessmoor.Game.Player;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Progression.Objectives;

public enum ObjectiveRewardType
{
    Cash,
    Blitz,
    Employee,
    Vehicle,
    Tutorial,
    GameItem,
    Tool,
    Xp,
}

/// <summary>One thing that an objective pays.</summary>
public sealed class ObjectiveReward
{
    public required ObjectiveRewardType rewardType;

    /// <summary>A vehicle's number, a tutorial area, or an item such as "Racks_7_0", by type.</summary>
    public string rewardId = "";
    public int rewardAmount;
    public Sprite? rewardImg;

    /// <summary>Such as "400 Cash"; null for a reward that is not an amount.</summary>
    public string? AmountText =>
        rewardType is ObjectiveRewardType.Cash or ObjectiveRewardType.Blitz or ObjectiveRewardType.Xp
            ? $"{rewardAmount} {rewardType}"
            : null;

    /// <summary>The vehicle of a vehicle reward.</summary>
    public VehicleType? Vehicle =>
        rewardType == ObjectiveRewardType.Vehicle && int.TryParse(rewardId, out var number) && number >= 0
            ? (VehicleType)number
            : null;
}
