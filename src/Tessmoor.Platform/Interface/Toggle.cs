using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>An on-or-off switch. Setting it from code raises nothing.</summary>
public sealed class Toggle : Control
{
    public event Action<bool>? Changed;

    /// <summary>Shown while on.</summary>
    public WorldObject? OnMark { get; init; }

    /// <summary>Toggles that share a list exclude each other, and a click never turns one of them off.</summary>
    public IReadOnlyList<Toggle>? Group { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            OnMark?.SetActive(value);
            if (!value || Group is null)
                return;
            foreach (var other in Group.Where(other => other != this))
                other.IsOn = false;
        }
    }

    protected override void OnCreate() => OnMark?.SetActive(IsOn);

    protected override void OnClick()
    {
        if (IsOn && Group is not null)
            return;
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
