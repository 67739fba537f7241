namespace Tessmoor.Platform.Interface;

/// <summary>Raises <see cref="Clicked"/> when pressed and let go, or through a <see cref="Hotkey"/>.</summary>
public class Button : Control
{
    public event Action? Clicked;

    protected override void OnClick() => Clicked?.Invoke();
}
