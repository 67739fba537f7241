namespace Tessmoor.Game.Staff.Workers;

/// <summary>What a worker is doing. The values are saved, so none may be removed or reordered.</summary>
public enum Employeestate
{
    MovingToWorkPlace,
    Waiting,
    Serving,
    MovingToRestingPlace,
    Rest,
    Leaving,
    SwitchingAgentSurface,
    WaitingForWorkPlaceToUnlock,
    PickCashBox,
    MoveTowardSafe,
    PlaceMoneyInSafe,
    MoveBackTowardWorkPoint,
    PlaceMoneyBoxOnCounter,
    PickMoneyFromSafe,

    /// <summary>Walking to a box.</summary>
    PickBriefCase,

    /// <summary>Carrying the box to its van or machine.</summary>
    MoveTowardVan,

    /// <summary>Putting the box down.</summary>
    PlacedBriefCaseInLocker,

    /// <summary>Waiting or working at the van or machine.</summary>
    WaitForVan,
}
