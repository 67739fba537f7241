namespace Tessmoor.Platform.Storage;

/// <summary>
/// Files of one folder that take effect together or not at all. Each is first staged: written whole beside its
/// live file, under its name with <see cref="StagedSuffix"/>. <see cref="Commit"/> then writes a journal that names
/// them all, which is the moment the new set takes effect, moves each into place and deletes the journal.
/// <see cref="Recover"/>, run before the folder is read, finishes a journal that a crash left behind and throws away
/// files staged for a set that never reached its journal. So a crash at any moment leaves the set before or after.
/// </summary>
public sealed class FileSet(string folder)
{
    public const string StagedSuffix = ".new";
    public const string JournalName = "saving.journal";

    private readonly List<string> staged = [];

    public string Folder => folder;

    public bool IsEmpty => staged.Count == 0;

    private string Journal => Path.Combine(folder, JournalName);

    /// <summary>Where the file's latest contents are: staged, or else the live file.</summary>
    public string PathOf(string name) => Path.Combine(folder, staged.Contains(name) ? name + StagedSuffix : name);

    /// <summary>Writes a file's next contents beside it; a file staged again replaces what was staged.</summary>
    public void Stage(string name, ReadOnlySpan<byte> contents)
    {
        SafeFile.Write(Path.Combine(folder, name + StagedSuffix), contents);
        if (!staged.Contains(name))
            staged.Add(name);
    }

    /// <summary>Puts every staged file in place of its live one. The set is empty again afterwards.</summary>
    public void Commit() => Commit(int.MaxValue);

    /// <summary>
    /// Takes at most that many steps of a commit and stops, as a crash would: the journal is the first step, each
    /// move one more, and deleting the journal the last. Whatever is left, <see cref="Recover"/> completes it.
    /// </summary>
    public void Commit(int steps)
    {
        if (IsEmpty)
            return;
        var names = staged.ToList();
        staged.Clear();
        if (steps-- <= 0)
            return;
        SafeFile.Write(Journal, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', names)));
        Exception? failure = null;
        foreach (var name in names)
        {
            if (steps-- <= 0)
                return;
            failure ??= MoveIntoPlace(name);
        }
        if (steps > 0)
            File.Delete(Journal);
        if (failure is not null)
            throw failure;
    }

    /// <summary>Forgets what was staged and deletes it: the live files stay as they were.</summary>
    public void Discard()
    {
        foreach (var path in staged.Select(name => Path.Combine(folder, name + StagedSuffix)))
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        staged.Clear();
    }

    /// <summary>
    /// Completes a commit that a crash cut short, and deletes staged files that no journal names. A file that
    /// cannot be put in place costs none of the others; the first such failure is thrown once all are done.
    /// </summary>
    public static void Recover(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        var journal = Path.Combine(folder, JournalName);
        Exception? failure = null;
        if (File.Exists(journal))
        {
            var set = new FileSet(folder);
            foreach (var name in File.ReadAllLines(journal).Where(IsPlainName))
                failure ??= set.MoveIntoPlace(name);
            File.Delete(journal);
        }
        foreach (var leftOver in Directory.EnumerateFiles(folder, "*" + StagedSuffix))
            File.Delete(leftOver);
        if (failure is not null)
            throw failure;
    }

    /// <summary>A name of this folder, never a path that leads out of it.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && name is not ("." or "..");

    /// <summary>Null when the staged file is in place, or was already; otherwise what stopped it.</summary>
    private Exception? MoveIntoPlace(string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            if (File.Exists(path + StagedSuffix))
                File.Move(path + StagedSuffix, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileFault(error))
        {
            return error;
        }
    }
}
