/*
 * Checks that one data folder has one lock holder at a time, and that the lock is the hold on the
 * file rather than the file's existence.
 */
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Tests.Platform.Files;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_lock_on_a_held_folder_is_refused_until_the_first_is_released()
    {
        using var temp = new TempFolder();

        var first = DataFolderLock.TryTake(temp.Path);
        Assert.NotNull(first);
        Assert.True(first.IsHeld);
        // Refusal is a null result, not an exception, even within the same process.
        Assert.Null(DataFolderLock.TryTake(temp.Path));

        first.Dispose();
        using var again = DataFolderLock.TryTake(temp.Path);
        Assert.NotNull(again);
        Assert.True(again.IsHeld);
    }

    [Fact]
    public void A_lock_file_left_by_an_earlier_run_does_not_block()
    {
        using var temp = new TempFolder();
        // Nobody holds this file open, so it must not count as a lock.
        File.WriteAllText(temp.File(DataFolderLock.FileName), "");

        using var taken = DataFolderLock.TryTake(temp.Path);

        Assert.NotNull(taken);
        Assert.True(taken.IsHeld);
    }
}
