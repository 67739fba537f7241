/*
 * Reads the offers from a JSON table and turns each row into an InAppProduct that pays cash. The
 * products share one card template, whose FreeCurrencyBtn holds the heading, picture and caption
 * to be filled for the product shown. LastingServices takes the product list, and OffersPage asks
 * AnyIn which categories have something to sell.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Services;

/// <summary>The offers on sale for an ad, and the card that shows one.</summary>
internal static class Offers
{
    /// <summary>
    /// Checks that ids are unique and cash is positive, so Create and AnyIn can use the rows
    /// without testing them again.
    /// </summary>
    private static readonly IReadOnlyList<Row> Rows = Table.Read<Row>(
        "Services/offers.json",
        (row, check) =>
        {
            check.Unique(row.Id, "id");
            check.Positive(row.Cash, "cash");
        }
    );

    private static readonly Template Card = new("Offer", BuildCard);

    /// <summary>
    /// Builds a new list with new products on each call, in the order of the table.
    /// </summary>
    public static List<InAppProduct> Create() => [.. Rows.Select(ToOffer)];

    /// <summary>
    /// False for a category without rows, which makes OffersPage hide that tab.
    /// </summary>
    public static bool AnyIn(IAPCategory category) => Rows.Any(row => row.Category == category);

    private static InAppProduct ToOffer(Row row) =>
        new()
        {
            productID = row.Id,
            productName = row.Name,
            inAppCategory = row.Category,
            iapBtnRef = Card,
            icon = Pictures.Named(row.Picture),
            bgImg = Theme.Tile,
            rewards =
            [
                new RewardItem
                {
                    rewardType = RewardType.Currency,
                    amount = row.Cash,
                    rewardDesc = "Cash",
                },
            ],
        };

    private static WorldObject BuildCard()
    {
        var card = Widgets.Detached("Offer", 276, 470).AsPanel(Theme.Tile);
        var heading = card.AddText("", TextStyle.Title).AcrossTop(18, 38, 12);
        var picture = card.AddImage(Theme.Well).AcrossTop(70, 312, 14).AddImage(null).Sized(236, 236);
        // The caption is blank because it serves as rewardDesc: the text of the reward appears on
        // the button itself.
        var watch = card.AddButton("", style: ButtonStyle.Advert).WithIcon(Icons.Video).AcrossBottom(14, 60, 14);
        var offer = new FreeCurrencyBtn
        {
            headingTxt = heading.Localizer(),
            rewardDesc = watch.Caption().Localizer(),
            displayImg = picture,
        };
        // Clicking goes straight to this card's own offer, so cards made from the shared template
        // do not affect each other.
        watch.Named("Watch").Clicked += offer.OnPressPurchase;
        return card.Owner.Add(offer).Owner;
    }

    /// <summary>The second offer's cash is also what the free-cash buttons pay.</summary>
    private sealed record Row(string Id, string Name, IAPCategory Category, string Picture, int Cash);
}
