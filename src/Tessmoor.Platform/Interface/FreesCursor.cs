using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Marks a panel that is worked with the pointer: while any is shown, <see cref="Gui.WantsCursor"/> holds.</summary>
public sealed class FreesCursor : Component
{
    protected override void OnShow() => Engine.Current.Gui.CursorPanels.Add(this);

    protected override void OnHide() => Engine.Current.Gui.CursorPanels.Remove(this);
}
