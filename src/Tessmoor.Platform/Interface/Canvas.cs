using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>
/// The root of something drawn by the interface. A screen canvas fills the window; one inside another keeps its place
/// there but is drawn in its own order. A world canvas lies in its object's XY plane, is read from the -Z side, and
/// measures one local unit for each canvas unit.
/// </summary>
public sealed class Canvas : ElementComponent
{
    public bool InWorld { get; init; }

    /// <summary>Canvases of higher order are drawn later and hit first.</summary>
    public int Order { get; set; }

    /// <summary>World only: always turned towards the viewer, and upright.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>World only: seen through walls.</summary>
    public bool DrawsOnTop { get; set; }

    /// <summary>World only: not drawn from further away than this, in metres.</summary>
    public float ViewDistance { get; set; } = 40;

    protected override void OnShow() => Engine.Current.Gui.Add(this);

    protected override void OnHide() => Engine.Current.Gui.Remove(this);
}
