using System.Globalization;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Racks;

/// <summary>
/// Writes on each ticket of a rack's shelf rails the price of the goods that stand over it, front row first, so that
/// a player can read the shelf as a shopper does. A ticket with nothing over it stays blank.
/// </summary>
internal sealed class PriceTickets : Component
{
    /// <summary>Seconds between two readings of the shelves; prices only change as goods come and go.</summary>
    private const float Interval = 0.5f;

    public required StoreRack rack;

    /// <summary>For each shelf, its tickets in the order of the rack model's ticket places.</summary>
    public required Label[][] tickets;

    /// <summary>For each ticket, the slot columns that it stands under.</summary>
    public required int[][] columns;

    public int slotsAcross = 6;

    private float[][] shown = [];
    private float nextReading;

    protected override void OnFirstFrame() =>
        shown = [.. tickets.Select(shelf => Enumerable.Repeat(float.NaN, shelf.Length).ToArray())];

    protected override void OnFrame()
    {
        if (Time.Now < nextReading)
            return;
        nextReading = Time.Now + Interval;

        for (var shelf = 0; shelf < tickets.Length && shelf < rack.shelves.Length; shelf++)
        {
            var slots = rack.shelves[shelf].shelfItemPlacers;
            for (var ticket = 0; ticket < tickets[shelf].Length; ticket++)
            {
                var price = PriceOver(slots, columns[ticket]);
                if (price.Equals(shown[shelf][ticket]))
                    continue;
                shown[shelf][ticket] = price;
                tickets[shelf][ticket].Text = float.IsNaN(price)
                    ? ""
                    : "$" + price.ToString("0.00", CultureInfo.InvariantCulture);
            }
        }
    }

    private float PriceOver(List<ShopRackItemPlacers> slots, int[] over)
    {
        for (var row = 0; row * slotsAcross < slots.Count; row++)
        {
            foreach (var column in over)
            {
                if (
                    slots.ElementAtOrDefault(row * slotsAcross + column) is { isOccupied: true, placedItemProps: { } p }
                )
                    return p.sellingPrice;
            }
        }

        return float.NaN;
    }
}
