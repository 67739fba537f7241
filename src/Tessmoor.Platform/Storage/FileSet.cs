using System.Text;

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

    /// <summary>The names being put in place; kept, like the paths and the journal's bytes, for the next commit.</summary>
    private readonly List<string> committing = [];

    private readonly Dictionary<string, Place> places = [];
    private byte[] journalBytes = [];

    public string Folder => folder;

    public bool IsEmpty => staged.Count == 0;

    private Place Journal => PlaceOf(JournalName);

    /// <summary>Where the file's latest contents are: staged, or else the live file.</summary>
    public string PathOf(string name) => staged.Contains(name) ? PlaceOf(name).Staged : PlaceOf(name).Live;

    /// <summary>Writes a file's next contents beside it; a file staged again replaces what was staged.</summary>
    public void Stage(string name, ReadOnlySpan<byte> contents)
    {
        var place = PlaceOf(name);
        SafeFile.Write(place.Staged, place.StagedFirst, contents);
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
        committing.Clear();
        committing.AddRange(staged);
        staged.Clear();
        if (steps-- <= 0)
            return;
        SafeFile.Write(Journal.Live, Journal.LiveFirst, JournalOf(committing));
        Exception? failure = null;
        foreach (var name in committing)
        {
            if (steps-- <= 0)
                return;
            failure ??= MoveIntoPlace(name);
        }
        if (steps > 0)
            File.Delete(Journal.Live);
        if (failure is not null)
            throw failure;
    }

    /// <summary>Forgets what was staged and deletes it: the live files stay as they were.</summary>
    public void Discard()
    {
        foreach (var path in staged.Select(name => PlaceOf(name).Staged))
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
        var place = PlaceOf(name);
        try
        {
            if (File.Exists(place.Staged))
                File.Move(place.Staged, place.Live, overwrite: true);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileFault(error))
        {
            return error;
        }
    }

    /// <summary>The names one after another, a line each, as UTF-8.</summary>
    private ReadOnlySpan<byte> JournalOf(List<string> names)
    {
        int length = Math.Max(0, names.Count - 1);
        foreach (var name in names)
            length += Encoding.UTF8.GetByteCount(name);
        if (journalBytes.Length < length)
            journalBytes = new byte[length];
        var written = 0;
        foreach (var name in names)
        {
            if (written > 0)
                journalBytes[written++] = (byte)'\n';
            written += Encoding.UTF8.GetBytes(name, journalBytes.AsSpan(written));
        }
        return journalBytes.AsSpan(0, length);
    }

    private Place PlaceOf(string name)
    {
        if (!places.TryGetValue(name, out var place))
            places[name] = place = new Place(Path.Combine(folder, name));
        return place;
    }

    /// <summary>The paths of one file of the set, worked out once: every round of saves writes the same files.</summary>
    private sealed class Place(string live)
    {
        public string Live { get; } = live;
        public string LiveFirst { get; } = SafeFile.TemporaryOf(live);
        public string Staged { get; } = live + StagedSuffix;
        public string StagedFirst { get; } = SafeFile.TemporaryOf(live + StagedSuffix);
    }
}
