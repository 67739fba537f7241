/*
 * Builds the card that asks the player to answer a motel guest, and keeps its text and buttons in
 * step with whether somebody is waiting. Build lays out the hidden page, attaches this component
 * and returns the object for the caller to show. The buttons only call UIController; the card
 * changes when a later frame reads a new state from RoomRequests.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Motel;

/// <summary>The card on which a guest is given a room or turned away. It sits low, so that the guest stays in view.</summary>
public sealed class RoomRequestPanel(LocalizeText status, Button[] answers) : Component
{
    private RoomRequests? requests;
    /// <summary>
    /// Null until the first check, so that check differs from both true and false and sets the text
    /// and buttons.
    /// </summary>
    private bool? wasGuestWaiting;

    public static WorldObject Build(Element layer)
    {
        var root = layer.AddBackdrop("Room request").Hidden();
        root.Color = Color.Clear;
        var card = root.AddPanel("Card").At(Anchor.Bottom, 0, 28).Wide(440).PoppingIn().AsColumn(12, padding: 20);
        var heading = card.AddRow(34);
        heading.AddIcon(Icons.Bed, 30, Theme.Accent);
        heading.AddText("Room Request", TextStyle.Heading.Left).Wide(290);
        var status = card.AddText("", TextStyle.Body.Left).Localizer();

        var row = card.AddRow(Theme.ButtonHeight);
        Button[] answers =
        [
            row.AddButton("Turn Away", () => UIController.instance.OnDeclineRoomToCustomer(), ButtonStyle.Bad).Grows(),
            row.AddButton("Give Room", () => UIController.instance.OnAssignRoomToCustomer(), ButtonStyle.Good).Grows(),
        ];
        card.AddCloseButton(() => UIController.instance.OnHoldCustomer());
        root.Owner.Add(new RoomRequestPanel(status, answers));
        return root.Owner;
    }

    /// <summary>
    /// Refreshes at once, so the card does not open with the answer from its last showing.
    /// </summary>
    protected override void OnShow() => OnFrame();

    protected override void OnFrame()
    {
        // Looked up again on later frames while none is found; until then nobody counts as waiting
        // and both answers stay disabled.
        requests ??= World.Find<RoomRequests>();
        bool isGuestWaiting = requests?.IsGuestWaiting ?? false;
        if (isGuestWaiting == wasGuestWaiting)
            return;
        wasGuestWaiting = isGuestWaiting;
        status.UpdateText(isGuestWaiting ? "A guest would like a room." : "Nobody is waiting for a room.");
        foreach (var answer in answers)
            answer.Interactable = isGuestWaiting;
    }
}
