/*
 * Checks that a folder has one holder at a time, and that it is free again once the holder has
 * disposed its lock or its process was killed. Each test locks a temporary folder of its own.
 */
using System.Diagnostics;
using Tessmoor.Desktop;

namespace Tessmoor.Tests.Desktop;

public sealed class FolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessmoor-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondCopyIsTurnedAwayUntilTheFirstHasEnded()
    {
        var first = FolderLock.Take(folder);
        var refused = Assert.Throws<StartupException>(() => FolderLock.Take(folder));
        Assert.Equal($"'{folder}' is in use by another copy of Tessmoor.", refused.Message);

        first.Dispose();
        FolderLock.Take(folder).Dispose();
    }

    [Fact]
    public void ACopyThatWasKilledLeavesNoLockBehind()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The other process locks the file with a Linux tool.");
        var path = Path.Combine(folder, FolderLock.FileName);
        // One process that locks the file as the game does and then sleeps, holding it.
        using var other = Process.Start("sh", ["-c", $"exec 9>'{path}' && flock --exclusive 9 && exec sleep 60"]);
        var deadline = Stopwatch.StartNew();
        // The shell needs a moment to lock the file, so the lock is taken and given back until a
        // take is refused. The shell's flock waits its turn, so meeting one of these takes only
        // delays it.
        while (CanTake() && deadline.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(10);
        Assert.Throws<StartupException>(() => FolderLock.Take(folder));

        // The last exec put sleep in the shell's place, so this ends the very process that holds
        // the lock.
        other.Kill();
        other.WaitForExit();
        FolderLock.Take(folder).Dispose();
    }

    private bool CanTake()
    {
        try
        {
            FolderLock.Take(folder).Dispose();
            return true;
        }
        catch (StartupException)
        {
            return false;
        }
    }
}
