namespace Tessmoor.Platform.Physics;

/// <summary>
/// A component that hears when a collider of its own object begins or ceases to overlap another,
/// one of the two being a trigger. An object that is hidden or destroyed goes without an exit.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>A component that hears of each trigger overlap in every fixed step while it lasts.</summary>
public interface ITriggerStayListener
{
    void OnTriggerStay(Collider other);
}

/// <summary>
/// A component that hears when a solid collider of its own object begins or ceases to touch another,
/// at least one of the two belonging to a body. Kinematic bodies count.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(Collider other) { }

    void OnContactExit(Collider other) { }
}

/// <summary>A component that hears of each solid contact in every fixed step while it lasts.</summary>
public interface IContactStayListener
{
    void OnContactStay(Collider other);
}
