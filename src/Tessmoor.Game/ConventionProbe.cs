// Built into the rules only by the checks, which expect the build to refuse every line below with its rule.
namespace Tessmoor.Elsewhere
{
    public static class ConventionProbe
    {
        public static string Culture(double number, string text) =>
            number.ToString() + text.StartsWith("x") + text.ToUpper();

        public static object[] Chance() =>
            [
                new Random().Next(),
                DateTime.Now,
                DateTime.UtcNow,
                Environment.TickCount,
                System.Diagnostics.Stopwatch.StartNew(),
                Guid.NewGuid(),
            ];
    }
}
