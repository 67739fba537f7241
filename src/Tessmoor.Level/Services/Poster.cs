/*
 * Holds a fixed set of four product posters as records, each with its wording, two colours and a
 * picture fetched by name. The list is filled once by a static initializer and exposed as
 * read-only, so readers of All share the same records.
 */
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Services;

/// <summary>An advertisement for one of the factory's own products.</summary>
internal sealed record Poster(string Product, string Slogan, string Small, Color Top, Color Bottom, Sprite Art)
{
    /// <summary>
    /// Filled no later than the first read, and not again after it; the four Pictures.Named lookups
    /// run then, in list order.
    /// </summary>
    public static IReadOnlyList<Poster> All { get; } =
    [
        new(
            "Tessmoor Juice",
            "Squeeze the day",
            "Picked this morning, bottled by noon.",
            Color.Hex(0xFFA62B),
            Color.Hex(0xEE5F1B),
            Pictures.Named("poster-juice")
        ),
        new(
            "Tessmoor Chips",
            "Hear the crunch",
            "Sliced thin, fried golden, gone in a minute.",
            Color.Hex(0x3F9BE8),
            Color.Hex(0x27509E),
            Pictures.Named("poster-chips")
        ),
        new(
            "Tessmoor Pickles",
            "Worth the wait",
            "Crisp from the field, bright from the jar.",
            Color.Hex(0x2DB7A5),
            Color.Hex(0x13706F),
            Pictures.Named("poster-pickles")
        ),
        new(
            "Tessmoor Coffee",
            "Wake up slowly",
            "Roasted by the drum, poured by the cup.",
            Color.Hex(0xB9485B),
            Color.Hex(0x5E2238),
            Pictures.Named("poster-coffee")
        ),
    ];
}
