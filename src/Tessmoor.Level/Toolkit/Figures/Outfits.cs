/*
 * Composes outfits in two steps: Person turns a number into skin, hair, whiskers and glasses, and
 * the public methods lay clothes over that with a with expression. There is no randomness or
 * stored state, so equal arguments give equal outfits. Casual also derives the clothes from the
 * number, whereas the staff have fixed ones, several of them by way of Worker.
 */
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>The wardrobe. The number picks the person inside the clothes: the same number, the same face.</summary>
public static class Outfits
{
    /// <summary>Numbers further apart than this look alike, which bounds the meshes that a crowd needs.</summary>
    public const int Variety = 30;

    private static readonly uint[] Skins = [0xF6CBA8, 0xC98E62, 0xEDB78C, 0x8F5C3C, 0xFAD7BC];
    /// <summary>
    /// Seven colours against six hair styles keep the two from moving in step: 0 and 6 both have
    /// short hair, but take the first and the last colour.
    /// </summary>
    private static readonly uint[] HairColors = [0x5B3A26, 0x2E2626, 0xE2B65A, 0x33282A, 0xB4552C, 0x7A5233, 0xC9C9CE];

    private static readonly Color[] Cloth =
    [
        Palette.Coral,
        Palette.Teal,
        Palette.Yellow,
        Palette.Purple,
        Palette.Sky,
        Palette.Pink,
        Palette.Green,
        Palette.Red,
        Palette.Blue,
        Palette.Mint,
        Palette.Orange,
    ];

    /// <summary>
    /// Casual looks this up with number + number / 4, which moves each block of four on by one: 0
    /// gets Navy, 4 gets 5 % 4 = 1, Steel.
    /// </summary>
    private static readonly Color[] Trousers = [Palette.Navy, Palette.Steel, Palette.Slate, Palette.Charcoal];

    /// <summary>Somebody off the street: a shopper or a guest.</summary>
    public static Outfit Casual(int number)
    {
        // Done here as well as in Person, because the picks below use the number directly. Taking
        // the remainder before Abs keeps int.MinValue from overflowing; -31 and 31 both become 1.
        number = Math.Abs(number % Variety);
        var person = Person(number);
        // The pattern covers both hair styles, and the remainder test applies to either: 1 wears a
        // dress, while 7 has long hair too but gets a shirt, as 7 % 4 is 3.
        bool wearsDress = person.Hair is Hair.Long or Hair.Bun && number % 4 != 3;
        var garment = wearsDress ? Garment.Dress : Pick([Garment.Shirt, Garment.Stripes, Garment.Jacket], number / 2);
        // Number 10, for example, gets an orange jacket over a white shirt and a cap. The hat's
        // colour lies four places further on in the eleven of Cloth, 14 % 11 = 3, Purple, and so
        // is never the same entry as the clothes.
        return person with
        {
            Garment = garment,
            Shirt = garment == Garment.Jacket ? Palette.White : Pick(Cloth, number),
            GarmentColor = garment is Garment.Jacket or Garment.Dress ? Pick(Cloth, number) : Palette.White,
            Trousers = Pick(Trousers, number + number / 4),
            Shoes = Pick([Palette.White, Palette.DarkWood, Palette.Charcoal, Palette.Red], number / 3),
            Hat =
                person.Hair == Hair.Bun
                    ? Hat.None
                    : Pick([Hat.None, Hat.None, Hat.None, Hat.Cap, Hat.None, Hat.Straw, Hat.Beanie], number),
            HatColor = Pick(Cloth, number + 4),
        };
    }

    /// <summary>
    /// Shirt and shoes are not set, so they keep the defaults of Outfit, White and Charcoal.
    /// </summary>
    public static Outfit Cashier(int number = 3) =>
        Person(number) with
        {
            Garment = Garment.Apron,
            GarmentColor = Palette.Red,
            Trousers = Palette.Charcoal,
        };

    public static Outfit Receptionist(int number = 2) =>
        Person(number) with
        {
            Garment = Garment.Jacket,
            GarmentColor = Palette.Wine,
            Trousers = Palette.Charcoal,
        };

    public static Outfit LoadingHelper(int number = 0) =>
        Worker(number, Garment.SafetyVest, Palette.Orange, Palette.Slate, Hat.Cap, Palette.Orange);

    public static Outfit Technician(int number = 10) =>
        Worker(number, Garment.Overalls, Palette.Blue, Palette.White, Hat.HardHat, Palette.Yellow);

    public static Outfit Restocker(int number = 9) =>
        Worker(number, Garment.SafetyVest, Palette.Lime, Palette.Teal, Hat.HardHat, Palette.White);

    public static Outfit Supplier(int number = 1) =>
        Worker(number, Garment.Apron, Palette.Green, Palette.Cream, Hat.Cap, Palette.Green);

    /// <summary>
    /// Number 5 is bald, and Person therefore adds a beard, which Worker keeps.
    /// </summary>
    public static Outfit Farmer(int number = 5) =>
        Worker(number, Garment.Overalls, Palette.Navy, Palette.Red, Hat.Straw, Palette.Red);

    /// <summary>
    /// Features are replaced here, not merged as in Worker, so the person's own glasses and
    /// whiskers drop out.
    /// </summary>
    public static Outfit Guard(int number = 6) =>
        Person(number) with
        {
            Garment = Garment.Uniform,
            Shirt = Palette.Sky,
            GarmentColor = Palette.Navy,
            Hat = Hat.Peaked,
            HatColor = Palette.Navy,
            Features = Features.Sunglasses | Features.LongSleeves,
        };

    /// <summary>
    /// Only the skin and the hair colour come from the number; hair style and features are
    /// overwritten, so no number gives a bald or bearded thief.
    /// </summary>
    public static Outfit Thief(int number = 0) =>
        Person(number) with
        {
            Hair = Hair.Short,
            Garment = Garment.Stripes,
            Shirt = Palette.Rubber,
            GarmentColor = Palette.White,
            Trousers = Palette.Charcoal,
            Hat = Hat.Beanie,
            HatColor = Palette.Charcoal,
            Features = Features.Mask | Features.LongSleeves | Features.Gloves,
        };

    private static Outfit Worker(int number, Garment garment, Color color, Color shirt, Hat hat, Color hatColor)
    {
        var person = Person(number);
        // Gloves are added to the person's features, so number 10 keeps the moustache. Overalls
        // colour the trousers too, as one piece of clothing.
        return person with
        {
            Garment = garment,
            GarmentColor = color,
            Shirt = shirt,
            Trousers = garment == Garment.Overalls ? color : Palette.Navy,
            Shoes = Palette.DarkWood,
            Hat = hat,
            HatColor = hatColor,
            Features = person.Features | Features.Gloves,
        };
    }

    private static Outfit Person(int number)
    {
        // Without this, 31 would differ from 1, since the seven hair colours don't divide Variety
        // evenly: 31 % 7 is 3.
        number = Math.Abs(number % Variety);
        var hair = (Hair)(number % 6);
        // Every bald number gets a beard; 6, 10, 18 and 22 get a moustache.
        var whiskers = hair switch
        {
            Hair.Bald => Features.Beard,
            Hair.Short or Hair.Curly when number % 4 == 2 => Features.Moustache,
            _ => Features.None,
        };
        return new Outfit
        {
            Skin = Color.Hex(Pick(Skins, number)),
            Hair = hair,
            HairColor = Color.Hex(Pick(HairColors, number)),
            Features = whiskers | (number % 5 == 2 ? Features.Glasses : Features.None),
        };
    }

    /// <summary>
    /// Wraps past the end. The number must not be negative, or the index would be too, and the
    /// choices must not be empty.
    /// </summary>
    private static T Pick<T>(ReadOnlySpan<T> choices, int number) => choices[number % choices.Length];
}
