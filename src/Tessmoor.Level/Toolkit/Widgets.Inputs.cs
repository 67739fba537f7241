/*
 * Builds the controls that hold a value: a switch, a slider, a dropdown list and a text field.
 * Each method assembles the visible parts first and adds the control's component to the outermost
 * element last, because the component is handed references to the parts made before it. The
 * returned component therefore sits on the element that the caller places and sizes. Parts that
 * overlap are added from back to front.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

public static partial class Widgets
{
    private static readonly Sprite Knob = new BoxSprite { Radius = 999, Shadow = 4 };

    /// <summary>An on-or-off switch.</summary>
    public static Toggle AddSwitch(this Component parent, string name)
    {
        // The track and its left knob are the "off" picture and stay in place; the "on" layer
        // fills the track and covers them, so showing or hiding OnMark is enough to flip the
        // switch.
        var track = parent.AddImage(Theme.Pill, Theme.Line).Named(name).Sized(58, 32);
        track.AddImage(Knob).At(Anchor.Left, 4).Sized(24, 24);
        var on = track.AddImage(Theme.Pill, Theme.Good).Fill();
        on.AddImage(Knob).At(Anchor.Right, 4).Sized(24, 24);
        return track.Owner.Add(new Toggle { OnMark = on.Owner });
    }

    public static Slider AddSlider(this Component parent, string name, float min, float max)
    {
        var area = parent.AddGroup(name).Sized(200, 32);
        // Insets of 11 above and below leave a bar 10 high in the 32 high area; the taller handle
        // is added afterwards to lie over it.
        var bar = area.AddBar(Theme.Accent, track => track.Fill(0, 11, 0, 11), Theme.Line);
        var handle = area.AddImage(Knob).Sized(26, 26);
        handle.AddImage(Theme.Pill, Theme.Accent).Fill(7);
        return area.Owner.Add(
            new Slider
            {
                Min = min,
                Max = max,
                Bar = bar,
                Handle = handle.Element,
            }
        );
    }

    public static Dropdown AddDropdown(this Component parent, string name, params string[] options)
    {
        var face = parent.AddPanel(name, Theme.Tile).Sized(200, 42);
        // The right inset of 38 clears the arrow, which takes 12 + 18 = 30.
        var caption = face.AddLabel("", TextStyle.Strong.Left).Fill(14, 0, 38, 0);
        face.AddIcon(Icons.Down, 18, Theme.MutedInk).At(Anchor.Right, 12);

        // The popup has a canvas of its own so that its order, not its place under the face,
        // decides what it covers.
        var popup = face.AddGroup("Popup").Fill().Hidden();
        popup.Owner.Add(new Canvas { Order = CanvasOrder.DropdownList });
        // The negative inset stretches this button 5000 units past each edge of the face, so a
        // click elsewhere closes the list, as does Esc. It comes before the options, which must
        // lie above it.
        var outside = popup
            .AddGroup("Outside")
            .Fill(-5000)
            .OnClick(() => popup.Owner.SetActive(false))
            .OnKeys(Key.Escape);
        outside.ShowsFeedback = false;
        // The offset of 46 is the face's height of 42 plus a gap of 4.
        var list = popup
            .AddPanel("Options", new BoxSprite { Radius = 14, Shadow = 14 })
            .AcrossTop(46, 0)
            .AsColumn(2, 6);
        return face.Owner.Add(
            new Dropdown
            {
                Caption = caption,
                Popup = popup.Owner,
                List = list.Owner,
                AddOption = AddOption,
                Options = [.. options],
            }
        );
    }

    public static TextField AddTextField(this Component parent, string name, string placeholder, int maxLength = 16)
    {
        var face = parent.AddPanel(name, Theme.SelectedTile).Sized(300, 54);
        var hint = face.AddText(placeholder, TextStyle.Body.Sized(20).In(Theme.MutedInk).Left).Fill(22, 0, 16, 0);
        var selection = face.AddImage(Theme.Rounded, Theme.Accent.WithAlpha(0.3f)).At(Anchor.Left, 13).Sized(0, 34);
        // Typed text goes in a plain label, so it is neither translated nor read as markup; only
        // the placeholder is translated.
        var display = face.AddLabel("", TextStyle.Heading.Left).Fill(16, 0, 16, 0);
        display.ReadsMarkup = false;
        // A child of the display, so its position is measured from where the text area begins.
        var caret = display.AddImage(null, Theme.Accent).At(Anchor.Left).Sized(2, 26);
        return face.Owner.Add(
            new TextField
            {
                Display = display,
                Placeholder = hint.Owner,
                Caret = caret.Element,
                Selection = selection.Element,
                MaxLength = maxLength,
            }
        );
    }

    /// <summary>
    /// Makes one row for the dropdown, which receives this method as a delegate. The button has no
    /// click action yet; whoever calls this attaches one to the result.
    /// </summary>
    private static Button AddOption(WorldObject list, string option, bool isChosen)
    {
        var row = list.Require<Element>().AddPanel(option, Theme.Rounded).Tall(38);
        row.Color = isChosen ? Theme.Accent : Color.Hex(0xF0EBDF);
        row.AddLabel(option, TextStyle.Strong.Left.In(isChosen ? Theme.Light : Theme.Ink)).Fill(10, 0, 10, 0);
        return row.OnClick(null);
    }
}
