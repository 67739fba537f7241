/*
 * Photographs dressed figures in three sets: nine roles, nine casual outfits and every motion.
 * Standing builds one posed figure for all three, and LineUp takes the first two sets as a single
 * row and then from close by.
 */
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>The wardrobe and the motions.</summary>
public sealed class FiguresTour : ITour
{
    public IEnumerable<Stop> Stops => [new("figures", Show)];

    private static void Show(Photographer photo)
    {
        Outfit[] roles =
        [
            Outfits.Cashier(),
            Outfits.Receptionist(),
            Outfits.LoadingHelper(),
            Outfits.Technician(),
            Outfits.Restocker(),
            Outfits.Supplier(),
            Outfits.Farmer(),
            Outfits.Guard(),
            Outfits.Thief(),
        ];
        LineUp(photo, "roles", [.. roles.Select(outfit => Standing(outfit, Motions.Idle))]);
        LineUp(photo, "shoppers", [.. Enumerable.Range(0, 9).Select(i => Standing(Outfits.Casual(i), Motions.Idle))]);
        // The outfits go on from number 9, as the shoppers above wear 0 to 8.
        photo.Studio(
            "motions",
            () => Motions.All.Select((motion, i) => Standing(Outfits.Casual(i + 9), motion)),
            yaw: 125,
            columns: 6
        );
    }

    private static WorldObject Standing(Outfit outfit, Motion motion)
    {
        var person = new WorldObject(motion.Name);
        // Looping motions and Hit are posed at 0.2, any other at 1.
        new Figure(person, outfit).Show(motion.At(motion == Motions.Hit || motion.Loops ? 0.2f : 1f));
        return person;
    }

    private static void LineUp(Photographer photo, string name, WorldObject[] people)
    {
        // Both shots use the figures already in the array, and the second aims at the third of
        // them, so a row needs at least three.
        photo.Studio(name, () => people, yaw: 170, columns: people.Length);
        photo.TakeFrom(
            $"{name}-close",
            people[2].Position + new Vector3(0, 1.6f, -2.6f),
            people[2].Position + Vector3.UnitY * 1.2f,
            45
        );
    }
}
