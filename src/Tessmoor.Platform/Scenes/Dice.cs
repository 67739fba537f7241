namespace Tessmoor.Platform.Scenes;

/// <summary>The game's random numbers. One seed and the same input give the same game, so drawing never uses these.</summary>
public static class Dice
{
    private static Random source = new(0);

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Range(0, MathF.Tau));
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 InsideSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1)
                    return point;
            }
        }
    }

    /// <summary>Leaves out <paramref name="below"/>; an empty range gives <paramref name="least"/>.</summary>
    public static int Range(int least, int below) => below <= least ? least : source.Next(least, below);

    public static float Range(float least, float most) => least + (most - least) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    internal static void Seed(int seed) => source = new Random(seed);
}
