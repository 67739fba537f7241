namespace Tessmoor.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data directory that one is playing in, as both would write the same files.
/// The lock is a file held open for the life of the program and shared with nobody, which the system lets go of
/// however the program ends, so a copy that was killed leaves nothing to clear away.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the data directory for this program; throws a <see cref="StartupException"/> if another has it.</summary>
    public static FolderLock Take(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"'{dataDirectory}' is in use by another copy of Tessmoor.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Tessmoor can't keep its saves in '{dataDirectory}': {failure.Message}");
        }
    }

    public void Dispose() => file.Dispose();
}
