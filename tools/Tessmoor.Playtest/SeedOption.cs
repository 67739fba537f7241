using System.CommandLine;

namespace Tessmoor.Playtest;

/// <summary>The <c>--seed</c> of the verbs that play by chance; each says what its seed chooses.</summary>
internal static class SeedOption
{
    public static Option<int> Create(string chooses) =>
        new("--seed") { Description = $"Chooses {chooses}.", DefaultValueFactory = _ => 1 };
}
