namespace Tessmoor.Platform.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old contents or the new, never a part.</summary>
public static class SafeFile
{
    /// <summary>Creates the folder if need be. Throws what <see cref="IsFileFault"/> recognises when it cannot write.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether the file system is to blame for an exception, and not the program.</summary>
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
