using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Something the pointer works: it lights up when hovered and answers to clicks while interactable.</summary>
public abstract class Control : ElementComponent, IPointerListener
{
    public bool Interactable { get; set; } = true;

    /// <summary>Drawn faint while not interactable. Off for tabs, whose selected one is not interactable.</summary>
    public bool DimsWhenUnusable { get; set; } = true;

    /// <summary>Shows hovering and pressing. Off for backdrops and other large catchers.</summary>
    public bool ShowsFeedback { get; set; } = true;

    protected bool IsUsable => Interactable && Enabled && Owner.IsShown;

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerDrag(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsUsable && !pointer.IsScrolling && GuiQuery.ControlAt(pointer.Position) == this)
            Activate();
    }

    /// <summary>A failing handler is logged; it must not take the frame down with it.</summary>
    internal void Activate()
    {
        try
        {
            OnClick();
        }
        catch (Exception failure)
        {
            Log.Error($"{this} failed when pressed", failure);
        }
    }

    protected virtual void OnClick() { }
}
