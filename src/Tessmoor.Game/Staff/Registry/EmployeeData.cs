using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Registry;

/// <summary>One kind of worker that can be hired.</summary>
public sealed class EmployeeData
{
    /// <summary>The kind's position in its department's list.</summary>
    public int employeeId;
    public required EmployeeType employeeType;

    /// <summary>The hiring page charges the first entry.</summary>
    public required List<HiringCost> hiringCosts;

    /// <summary>Player level needed to hire for cash.</summary>
    public required int unlockLevel;
    public required string employeeTag;
    public required string empDescription;
    public Sprite? tagSprite;
    public Sprite? displayImg;

    /// <summary>Seconds for one unit of work.</summary>
    public required float servingTime;

    /// <summary>Seconds between two looks for work.</summary>
    public required float managerCommunicationDelay;
    public required Template workerTemplate;
}

public enum CostType
{
    Cash,
    Blitz,
    RV,
}

/// <summary>The price of one day's work.</summary>
public sealed record HiringCost(CostType type, float price);
