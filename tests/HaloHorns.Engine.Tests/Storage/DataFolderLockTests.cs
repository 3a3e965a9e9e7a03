/*
 * Checks the three outcomes of DataFolderLock.TryTake: a lock when the folder is free, null when
 * it is already held, and an IOException when the path cannot serve as a folder.
 */
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_lock_at_a_time_until_it_is_let_go()
    {
        using var folder = new TempFolder();

        using (var first = DataFolderLock.TryTake(folder.Path))
        {
            Assert.NotNull(first);
            // The second attempt comes from the same process, so the lock must also exclude its
            // own holder.
            Assert.Null(DataFolderLock.TryTake(folder.Path));
        }

        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_an_error_not_a_lock_held_elsewhere()
    {
        using var folder = new TempFolder();
        var file = folder.File("a file");
        File.WriteAllText(file, "");

        Assert.ThrowsAny<IOException>(() => DataFolderLock.TryTake(file));
    }
}
