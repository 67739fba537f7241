/*
 * Builds one page with samples of the interface controls and of the icons, and a pair of lock
 * signs for the studio. No game is played: the page is put straight into an opened scene, and its
 * values are set by hand to show each control in a telling state. The signs are returned as plain
 * objects, which the studio arranges and photographs.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>The widgets and icons that every screen is made of.</summary>
public sealed class ThemeTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [new("theme-widgets", ShowWidgets), new("theme-lock-sign", photo => photo.Studio("", LockSigns))];

    private static void ShowWidgets(Photographer photo)
    {
        photo.Open(scene =>
        {
            var screen = Widgets.Screen("Theme", CanvasOrder.Scene);
            var page = screen.AddPage("Page", "The theme", Icons.Brush, onClose: () => { });
            // Nothing here navigates to the page, so it is switched on by hand.
            page.Root.SetActive(true);
            page.Header.AddChip("In Progress..", Theme.Info);
            AddControls(page.Body.AddGroup("Controls").At(Anchor.TopLeft).Wide(300).AsColumn());
            // The icons start at 320, which leaves a gap of 20 beside the controls' width of 300.
            AddIcons(page.Body.AddScrollView("Icons").Fill(320, 0, 0, 0).Content.AsGrid(72, 66, 6));
            scene.Add(screen.Owner);
        });
        photo.Wait(0.5f);
        photo.Take();
    }

    private static void AddControls(ColumnLayout column)
    {
        column.AddButton("Primary").WithIcon(Icons.Play).WithKey(Key.Enter);
        column.AddButton("Buy", style: ButtonStyle.Good).WithIcon(Icons.Cash).WithKey(Key.G);
        column.AddButton("Watch an ad", style: ButtonStyle.Advert).WithIcon(Icons.Video);
        var row = column.AddRow(Theme.ButtonHeight);
        row.AddButton("Quiet", style: ButtonStyle.Quiet).Grows();
        // Both buttons grow, so they share the row; this one is switched off to show the disabled
        // look.
        row.AddButton("Unusable", style: ButtonStyle.Bad).Grows().Interactable = false;
        row = column.AddRow(60, spacing: 16);
        row.AddSwitch("Switch").IsOn = true;
        row.AddSlider("Slider", 0, 1).Grows().Value = 0.4f;
        row.AddTileButton("Store", Icons.Cart, Key.P);
        column.AddDropdown("Dropdown", "Low", "Medium");
        column.AddTextField("Field", "Type here").Text = "Typed";
        // The callback ignores its value because the fill is set directly here, with nothing to
        // drive it.
        column.AddBar(Theme.Good, _ => { }).Fill = 0.6f;
        column.AddParagraph(
            "Text wraps, and can be <b>bold</b> or <color=#DE4A40>coloured</color>.",
            TextStyle.Body.Left
        );
        // Deliberately too long for the column, since the shrinking and the ellipsis only show on
        // text that does not fit.
        column.AddLabel("What is too long shrinks first, and only then ends in an ellipsis", TextStyle.Strong.Left);
        // Mixes Arabic with digits, a Latin word and brackets, because the places where the
        // direction changes are the hard part of shaping.
        column.AddLabel(RightToLeft.Shape("المستوى 125 في Tessmoor (جديد)!", true, false), TextStyle.Heading);
    }

    private static void AddIcons(GridLayout grid)
    {
        // Reads the public fields by reflection, so a new icon appears here without a change to
        // this code. Each must be a static Sprite: a null instance cannot read an instance field,
        // and another type would fail the cast.
        foreach (var field in typeof(Icons).GetFields())
        {
            var tile = grid.AddImage(Theme.Glass);
            tile.AddIcon((Sprite)field.GetValue(null)!, 36).At(Anchor.Top, 0, 7);
            tile.AddLabel(field.Name, TextStyle.Small.Sized(11).Light).AcrossBottom(3, 16);
        }
    }

    /// <summary>
    /// The first sign keeps the plate it is built with and the second swaps in the for-sale plate,
    /// so both looks stand side by side. The prices are literal text, not read from the game.
    /// </summary>
    private static WorldObject[] LockSigns()
    {
        var locked = LockSign.Build(new WorldObject("Locked"), "Supermarket", default);
        locked.Price.Text = "Level 5";
        var forSale = LockSign.Build(new WorldObject("For sale"), "Warehouse", default);
        forSale.Plate.Sprite = LockSign.ForSalePlate;
        forSale.Price.Text = "$2500";
        return [locked.Root.Root, forSale.Root.Root];
    }
}
