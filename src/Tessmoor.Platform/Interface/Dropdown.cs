using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>One choice from a list that opens on a click. Setting it from code raises nothing.</summary>
public sealed class Dropdown : Control
{
    public event Action<int>? Changed;

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>Shown while the list is open.</summary>
    public required WorldObject Popup { get; init; }

    /// <summary>The parent of the option buttons, inside the popup.</summary>
    public required WorldObject List { get; init; }

    /// <summary>Adds the button of one option to the list; the flag marks the chosen one.</summary>
    public required Func<WorldObject, string, bool, Button> AddOption { get; init; }

    /// <summary>Turns an option into what is shown for it, such as its translation.</summary>
    public Func<string, string> Wording { get; set; } = option => option;

    public List<string> Options { get; set; } = [];

    public int Value { get; set; }

    public void Close() => Popup.SetActive(false);

    // Options is a plain list, so the caption follows it here rather than in a setter.
    protected override void OnLateFrame() => ShowChoice();

    protected override void OnShow()
    {
        Close();
        ShowChoice();
    }

    protected override void OnClick()
    {
        foreach (var old in List.Children.ToArray())
        {
            old.SetActive(false);
            old.Destroy();
        }
        foreach (var (index, option) in Options.Index())
            AddOption(List, Wording(option), index == Value).Clicked += () => Choose(index);
        Popup.SetActive(Options.Count > 0);
    }

    private void ShowChoice() => Caption.Text = Value >= 0 && Value < Options.Count ? Wording(Options[Value]) : "";

    private void Choose(int index)
    {
        Close();
        if (index == Value)
            return;
        Value = index;
        Changed?.Invoke(index);
    }
}
