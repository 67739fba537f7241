using Microsoft.Win32.SafeHandles;

namespace Tessmoor.Platform.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old contents or the new, never a part.</summary>
public static class SafeFile
{
    private const long LongestCompared = 64 << 20;

    /// <summary>Creates the folder if need be. Throws what <see cref="IsFileFault"/> recognises when it cannot write.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents) => Write(path, TemporaryOf(path), contents);

    /// <summary>
    /// The same, with the path of the file that is written first given, as <see cref="TemporaryOf"/> names it: a
    /// caller that writes the same files again and again keeps their names, and so writes without making garbage.
    /// </summary>
    public static void Write(string path, string temporary, ReadOnlySpan<byte> contents)
    {
        // The contents are written whole, straight from the caller's bytes, and are on the disk before the move.
        using (var file = Create(path, temporary))
        {
            RandomAccess.Write(file, contents, 0);
            RandomAccess.FlushToDisk(file);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Where a file's next contents are written before they take its place.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    private static SafeFileHandle Create(string path, string temporary)
    {
        try
        {
            return File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
    }

    /// <summary>
    /// Paths that the file system refuses to read, copy or move, as it would for a user without the right to them.
    /// Tests set it, to see what the game does where the one who runs it cannot reach a file.
    /// </summary>
    public static Func<string, bool>? Refuses { get; set; }

    /// <summary>
    /// The contents of a regular file of at most that many bytes. Null when nothing is there. A folder, a pipe, a
    /// device, an empty file or one that is too long, none of which the game writes, throws an
    /// <see cref="InvalidDataException"/> without being opened. Throws what <see cref="IsFileFault"/> recognises
    /// when the file cannot be read.
    /// </summary>
    public static byte[]? ReadRegular(string path, long longest)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            if (Directory.Exists(path))
                throw new InvalidDataException($"{path} is a folder");
            return null;
        }
        Refuse(path);
        // Pipes and devices state no length, so this also keeps them unopened: a pipe would wait for ever for
        // something to read, and a device could give without end.
        if (info.Length is 0 || info.Length > longest)
            throw new InvalidDataException($"{path} holds {info.Length} bytes");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        var contents = new byte[info.Length];
        file.ReadExactly(contents);
        if (file.ReadByte() >= 0)
            throw new InvalidDataException($"{path} grew while it was read");
        return contents;
    }

    /// <summary>
    /// Keeps what stands at a path under the path with the suffix, or a numbered name before the suffix when that is
    /// taken by something else, so that no copy kept earlier is lost. A file with contents is copied and stays in
    /// place; anything that cannot be copied whole (a folder, a link, a pipe, a device, an empty file) is moved.
    /// Returns where it is kept. Throws what <see cref="IsFileFault"/> recognises when it can be neither.
    /// </summary>
    public static string SetAside(string path, string suffix)
    {
        Refuse(path);
        var info = new FileInfo(path);
        var copies = info is { Exists: true, LinkTarget: null, Length: > 0 };
        var aside = path + suffix;
        for (var number = 2; Stands(aside); number++)
        {
            if (copies && IsCopyOf(aside, info))
                return aside;
            aside = $"{path}.{number}{suffix}";
        }
        if (copies)
            File.Copy(path, aside);
        else if (Directory.Exists(path) && info.LinkTarget is null)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether anything stands at a path: a file, a folder, or a link, even one that leads nowhere.</summary>
    public static bool Stands(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether the file system is to blame for an exception, and not the program.</summary>
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static bool IsCopyOf(string copy, FileInfo original)
    {
        var kept = new FileInfo(copy);
        return kept is { Exists: true, LinkTarget: null }
            && kept.Length == original.Length
            && kept.Length <= LongestCompared
            && File.ReadAllBytes(copy).AsSpan().SequenceEqual(File.ReadAllBytes(original.FullName));
    }

    private static void Refuse(string path)
    {
        if (Refuses?.Invoke(Path.GetFullPath(path)) == true)
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
