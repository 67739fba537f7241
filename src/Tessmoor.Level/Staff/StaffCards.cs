/*
 * Builds the two kinds of entry that ManagementPages hands to its pages: a tall card that offers a
 * worker for hire, and a row for a worker on duty. Each builder lays out empty labels and
 * pictures, gives them to a component on the same object that fills them, and connects the button
 * to that component.
 */
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The entries of the two staff pages.</summary>
public static class StaffCards
{
    public static readonly Template HiringCard = new("Hiring card", BuildHiringCard);
    public static readonly Template StaffRow = new("Staff row", BuildStaffRow);

    private static WorldObject BuildHiringCard()
    {
        // The portrait starts at 14 and is 236 wide, so it ends at 250 and leaves a gap of 20
        // before the text.
        const float textLeft = 270;
        var card = Widgets.Detached("Hiring card", 0, 488).AsPanel(Theme.Tile);
        // The chain ends on the icon, so the variable holds the picture and not the tile behind
        // it; its sprite is null until one is assigned.
        var portrait = card.AddImage(Theme.Rounded, Theme.Sand)
            .DownLeft(14, 236, 14)
            .AddIcon(null, 390)
            .At(Anchor.Center, 0, -22);
        var text = card.AddGroup("About").Fill(textLeft, 30, 18, 90).AsColumn(spacing: 16, fitsHeight: false);
        var type = text.AddLabel("", TextStyle.Title.Sized(34).Left);
        var (tagIcon, tag) = AddTag(text);
        var description = text.AddParagraph("", TextStyle.Body.Sized(20).Left);
        var responseTime = text.AddLabel("", TextStyle.Small.Sized(15).Left);

        // Starting 414 from the top and ending 20 from the bottom of a card 488 high leaves 54,
        // the height of the row. The text group keeps 90 free below and so ends at 398, above this
        // row.
        var offer = card.AddRow(54).Fill(textLeft, 414, 18, 20);
        offer.AddIcon(Icons.Cash, 34);
        var price = offer.AddLabel("", TextStyle.Title.In(Theme.Good)).Snug();
        offer.AddText("a day", TextStyle.Small.Sized(16).Left).Wide(60).Grows();
        var hire = offer.AddButton("Hire Now", style: ButtonStyle.Good).Wide(160);

        // The lock only tells: the rules decide who can be hired.
        var padlock = card.AddImage(Theme.Glass).At(Anchor.BottomLeft, 22, 22).Sized(220, 44);
        padlock.AddIcon(Icons.Padlock, 24).At(Anchor.Left, 8);
        var display = card.Owner.Add(
            new EmployeeDisplayButton
            {
                empTypeTxt = type,
                empDescTxt = description,
                responseTimeTxt = responseTime,
                tagTxt = tag,
                tagImg = tagIcon,
                displayImg = portrait,
                priceTxt = price,
                lockImg = padlock.Owner,
                lockLevTxt = padlock.AddLabel("", TextStyle.Strong.Sized(15).Light).Fill(36, 0, 6, 0),
            }
        );
        // Connected last because the handler belongs to the component, which is created only after
        // the labels it refers to.
        hire.Clicked += display.OnActionPressed;
        return card.Owner;
    }

    private static WorldObject BuildStaffRow()
    {
        // The height of 124 less the padding of 12 above and below leaves 100, exactly the height
        // of the portrait.
        var row = Widgets.Detached("Staff row", 0, 124).AsPanel(Theme.Tile).AsRow(spacing: 14, padding: 12);
        var portrait = row.AddImage(Theme.Rounded, Theme.Sand).Sized(100, 100).AddIcon(null, 96).At(Anchor.Center);
        var text = row.AddColumn(spacing: 4).Grows();
        var heading = text.AddLabel("", TextStyle.Heading.Left);
        var (tagIcon, tag) = AddTag(text);
        var time = row.AddLabel("", TextStyle.Strong).Wrapping().Sized(150, 56);
        var fire = row.AddButton("Fire", style: ButtonStyle.Bad).Wide(96);
        var entry = row.Owner.Add(
            new EmployeeUIBtn
            {
                employeeHeading = heading,
                tagText = tag,
                employeeTagImg = tagIcon,
                employeeDisplayImg = portrait,
                remTimeText = time,
                fireBtn = fire.Owner,
            }
        );
        fire.Clicked += entry.OnFirePressed;
        return row.Owner;
    }

    /// <summary>
    /// Tuple elements are evaluated from left to right, so the icon enters the row before the
    /// label; swapping them would also swap their places on screen.
    /// </summary>
    private static (Image Icon, Label Text) AddTag(Component column)
    {
        var row = column.AddRow(28, spacing: 8);
        return (
            row.AddIcon(Icons.Tag, 24, Theme.Accent),
            row.AddText("", TextStyle.Strong.Left.In(Theme.Accent)).Wide(100).Grows()
        );
    }
}
