using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tessmoor.Tests.Frame;

/// <summary>
/// The core of the frame imports no area: an area makes itself known to it by registering or by an event, and the
/// areas meet only in start-up and in the level.
/// </summary>
public sealed partial class LayeringTests
{
    private static readonly string[] CoreFolders =
    [
        "Areas",
        "Catalogue",
        "Cutscenes",
        "Development",
        "Levels",
        "Localization",
        "Notices",
        "Objects",
        "Profile",
        "Saving",
        "Shell",
        "Sound",
    ];

    [GeneratedRegex(
        @"^using Tessmoor\.Game\.(Farm|Player|Production|Progression|Retail|Services|Staff|Supply|Warehouse)\b[\w.]*;",
        RegexOptions.Multiline
    )]
    private static partial Regex AreaImport();

    [Fact]
    public void TheFrameCoreImportsNoArea()
    {
        string frame = Path.Combine(RepositoryRoot(), "src", "Tessmoor.Game", "Frame");
        var imports = CoreFolders
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(frame, folder), "*.cs", SearchOption.AllDirectories)
            )
            .Concat(Directory.EnumerateFiles(frame, "*.cs"))
            .SelectMany(file =>
                AreaImport()
                    .Matches(File.ReadAllText(file))
                    .Select(found => $"{Path.GetRelativePath(frame, file)}: {found.Value}")
            )
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(CoreFolders.All(folder => Directory.Exists(Path.Combine(frame, folder))), "a core folder moved");
        Assert.Empty(imports);
    }

    private static string RepositoryRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
