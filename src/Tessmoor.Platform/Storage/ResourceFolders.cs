/*
 * Maps paths to functions that open a stream, so listing files or testing for one opens nothing,
 * and each Open calls the function anew.
 */
using System.Reflection;

namespace Tessmoor.Platform.Storage;

/// <summary>The files that ship inside the game, by paths with forward slashes.</summary>
public sealed class ResourceFolders(IReadOnlyDictionary<string, Func<Stream>> files)
{
    public static ResourceFolders Empty { get; } = new(new Dictionary<string, Func<Stream>>());

    /// <summary>
    /// Only the key gets forward slashes; the function keeps the manifest's own name, by which the
    /// assembly finds the stream. Names that differ only in their slashes make ToDictionary throw.
    /// </summary>
    public static ResourceFolders EmbeddedIn(Assembly assembly) =>
        new(
            assembly
                .GetManifestResourceNames()
                .ToDictionary(
                    name => name.Replace('\\', '/'),
                    Func<Stream> (name) => () => assembly.GetManifestResourceStream(name)!
                )
        );

    public bool Contains(string path) => files.ContainsKey(path);

    /// <summary>The paths of all files in a folder and its sub-folders, in order.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        // "maps" and "maps/" both give "maps/", which matches "maps/a.txt" but not "maps2/a.txt".
        var prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. files
                .Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
    }

    public Stream Open(string path) =>
        files.TryGetValue(path, out var open)
            ? open()
            : throw new FileNotFoundException($"The game has no resource '{path}'.");

    public string ReadText(string path)
    {
        // Disposing the reader also closes the stream from Open.
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }
}
