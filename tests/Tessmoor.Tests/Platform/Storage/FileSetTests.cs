/*
 * Checks that a FileSet replaces several files as one, even when the commit or the recovery is cut
 * short. Each test writes old contents into its own temporary folder, stages new ones, commits
 * fully or for a number of steps, and calls Recover as the next start would. Read then shows what
 * stands under each of the Names. The third name has no old version, so the old set and the new
 * one differ in which files exist, not only in contents.
 */
using System.Text;

namespace Tessmoor.Tests.Platform.Storage;

public sealed class FileSetTests : IDisposable
{
    // Two files that are replaced and one that the set brings for the first time.
    private static readonly string[] Names = ["Player.meta", "_gameData.meta", "VehiclesData.meta"];

    private readonly string folder = Directory.CreateTempSubdirectory("tessmoor-set-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The journal, then one move per file, then deleting the journal: a crash may come after any of them.</summary>
    [Theory]
    [InlineData(0, "old")]
    [InlineData(1, "new")]
    [InlineData(2, "new")]
    [InlineData(3, "new")]
    [InlineData(4, "new")]
    [InlineData(5, "new")]
    public void ACommitStoppedAfterAnyStepIsReadWholeAsTheOldSetOrTheNew(int steps, string expected)
    {
        WriteLive("old");
        var set = new FileSet(folder);
        foreach (var name in Names)
            set.Stage(name, Encoding.UTF8.GetBytes("new"));

        // Step 1 is the journal, 2 to 4 are the moves and 5 deletes the journal. With 0 nothing
        // was promised, so the old set stands; from 1 on, Recover has to finish the remaining
        // moves.
        set.Commit(steps);
        FileSet.Recover(folder);

        var files = Read();
        // In the old set the third file must be missing, which Read gives as null.
        Assert.Equal(Names.Select(name => (name, expected == "old" && name == Names[2] ? null : expected)), files);
        // Nothing is left over: no staged file and no journal.
        Assert.Equal(
            files.Where(file => file.Contents is not null).Select(file => file.Name).Order(),
            Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order()
        );
    }

    [Fact]
    public void ARecoveryCutShortIsFinishedByTheNext()
    {
        WriteLive("old");
        var set = new FileSet(folder);
        foreach (var name in Names)
            set.Stage(name, Encoding.UTF8.GetBytes("new"));
        // Two steps are the journal and the first move. With the second file moved by hand, the
        // journal names two files that are no longer staged, and Recover must pass over them and
        // still move the third.
        set.Commit(2);
        // The next start is itself stopped after it has moved one more file.
        File.Move(Path.Combine(folder, Names[1] + FileSet.StagedSuffix), Path.Combine(folder, Names[1]), true);

        FileSet.Recover(folder);
        // A second recovery has nothing left to do and must leave the new files alone.
        FileSet.Recover(folder);
        Assert.All(Read(), file => Assert.Equal("new", file.Contents));
    }

    [Fact]
    public void WhatIsStagedAgainReplacesWhatWasStagedAndWhatIsDiscardedNeverLands()
    {
        WriteLive("old");
        var set = new FileSet(folder);
        set.Stage(Names[0], Encoding.UTF8.GetBytes("first"));
        set.Stage(Names[0], Encoding.UTF8.GetBytes("second"));
        set.Commit();
        Assert.Equal("second", Read()[0].Contents);
        Assert.True(set.IsEmpty);

        set.Stage(Names[1], Encoding.UTF8.GetBytes("never"));
        set.Discard();
        // Committing after a discard commits an empty set. The count of two below also rules out a
        // leftover staged file or journal.
        set.Commit();
        FileSet.Recover(folder);
        Assert.Equal("old", Read()[1].Contents);
        Assert.Equal(2, Directory.EnumerateFiles(folder).Count());
    }

    [Fact]
    public void AJournalLeadsToNoFileOutsideItsFolder()
    {
        // The journal names this neighbour of the folder twice, by a relative and by an absolute
        // path. A staged file really waits there, so following either entry would create the file.
        var outside = Path.Combine(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + "-beside");
        File.WriteAllText(outside + FileSet.StagedSuffix, "staged elsewhere");
        File.WriteAllText(Path.Combine(folder, FileSet.JournalName), $"../{Path.GetFileName(outside)}\n{outside}\n\n");
        try
        {
            FileSet.Recover(folder);
            Assert.False(File.Exists(outside));
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            // This one lies beside the folder, so Dispose would not remove it.
            File.Delete(outside + FileSet.StagedSuffix);
        }
    }

    private void WriteLive(string contents)
    {
        foreach (var name in Names[..2])
            File.WriteAllText(Path.Combine(folder, name), contents);
    }

    /// <summary>
    /// The result keeps the order of Names, so an index into it means the same file as in Names.
    /// </summary>
    private List<(string Name, string? Contents)> Read() =>
        [
            .. Names.Select(name =>
            {
                var path = Path.Combine(folder, name);
                return (name, File.Exists(path) ? File.ReadAllText(path) : null);
            }),
        ];
}
