/*
 * Shows one of two coloured faces on a board, following a delegate that is asked again each frame.
 * AddTo builds both faces on the canvas and puts the component on the board's owner.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>A lit board that says whether a business is open.</summary>
internal sealed class StatusSign(WorldObject whenOpen, WorldObject whenClosed, Func<bool> isOpen) : Component
{
    public static void AddTo(Canvas board, string open, string closed, Func<bool> isOpen)
    {
        board.AddImage(Theme.Rounded, Theme.Night).Fill();
        board.Owner.Add(new StatusSign(Face(open, Theme.Good), Face(closed, Theme.Bad), isOpen));

        WorldObject Face(string text, Color color)
        {
            // Starts hidden, so neither face shows until OnFrame has asked isOpen.
            var face = board.AddImage(Theme.Rounded, color).Fill(7).Hidden();
            face.AddText(text, TextStyle.Huge.Light).Fill(10, 0, 10, 0);
            return face.Owner;
        }
    }

    protected override void OnFrame()
    {
        // A change needs no event: the next frame picks it up.
        whenOpen.SetActive(isOpen());
        whenClosed.SetActive(!isOpen());
    }
}
