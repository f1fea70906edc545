/*
 * Checks that a DataFolder keeps its folder to one holder until it is disposed.
 */
namespace Brellum.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_second_game_on_the_folder_is_turned_away_even_once_the_lock_file_is_deleted()
    {
        using (new DataFolder(temp.Path, new Logger()))
        {
            Assert.Throws<FolderInUseException>(() => new DataFolder(temp.Path, new Logger()));
            // Deleting the lock file must not let a second holder in.
            foreach (string file in Directory.GetFiles(temp.Path))
            {
                File.Delete(file);
            }

            Assert.Throws<FolderInUseException>(() => new DataFolder(temp.Path, new Logger()));
        }

        // Opening without an exception is the whole check: disposal released the folder.
        using (new DataFolder(temp.Path, new Logger()))
        {
        }
    }
}
