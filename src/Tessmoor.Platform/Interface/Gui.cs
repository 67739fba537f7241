using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>What the rest of the game asks of the interface as a whole.</summary>
public static class Gui
{
    public const float DesignHeight = 720;

    /// <summary>Screens must fit this width (4:3). In a narrower window the interface shrinks instead.</summary>
    public const float NarrowestWidth = 960;

    /// <summary>Pixels for each canvas unit.</summary>
    public static float Scale => MathF.Min(Screen.Size.Y / DesignHeight, Screen.Size.X / NarrowestWidth);

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 Size => Screen.Size / Scale;

    /// <summary>A panel marked <see cref="FreesCursor"/> is on the screen.</summary>
    public static bool WantsCursor => Engine.Current.Gui.WantsCursor;

    /// <summary>A text field has the keyboard: it has the focus and nothing covers it.</summary>
    public static bool IsTyping => Engine.Current.Gui.Focus is { TakesKeys: true };

    /// <summary>A text field has the keyboard and has been in sight long enough to take what is typed.</summary>
    public static bool TakesTyping => Engine.Current.Gui.Focus is { TakesKeys: true, IsSeen: true };

    /// <summary>The left button went down on the interface, and is still down or came up in this frame.</summary>
    public static bool TookClick => Engine.Current.Gui.Pointer.OwnsPress;

    /// <summary>The topmost element that catches the pointer at a pixel.</summary>
    public static Element? ElementAt(Vector2 pixel) => HitTest.At(pixel);

    /// <summary>
    /// Fills the list with the screen rectangles of the shown elements that catch the pointer or draw something solid,
    /// leaving out backdrops that span the whole screen: what a label in the world should keep clear of.
    /// </summary>
    /// <summary>A shown screen is a whole opaque picture (<see cref="Image.HidesWorld"/>), so the world need not be drawn.</summary>
    public static bool HidesWorld
    {
        get
        {
            foreach (var screen in Engine.Current.Gui.Screens)
            {
                var owner = screen.Owner;
                if (
                    owner.IsShown
                    && owner.Get<Image>() is { HidesWorld: true, Enabled: true, Color.A: >= 1 }
                    && owner.Get<Fader>() is not { Alpha: < 1 }
                )
                    return true;
            }
            return false;
        }
    }

    public static void FindCovers(List<Rect> covers)
    {
        covers.Clear();
        HitTest.Covers(covers);
    }
}
