namespace Tessmoor.Platform.Physics;

/// <summary>What the components beside a collider want to be told.</summary>
[Flags]
internal enum Hearing
{
    None = 0,
    Triggers = 1,
    TriggerStays = 2,
    Contacts = 4,
    ContactStays = 8,
    AnyTrigger = Triggers | TriggerStays,
    AnyContact = Contacts | ContactStays,
}

/// <summary>Two colliders that overlap or touch, and that somebody listens to. Reused once it has ended.</summary>
internal sealed class Touch
{
    public Collider First { get; set; } = null!;
    public Collider Second { get; set; } = null!;

    /// <summary>Both are solid; otherwise at least one is a trigger.</summary>
    public bool IsContact { get; set; }

    public bool HasEnded { get; set; }

    /// <summary>The last test that found the two together.</summary>
    public long LastSeen { get; set; }

    public Collider Opposite(Collider one) => one == First ? Second : First;
}
