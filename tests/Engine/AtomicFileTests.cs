/*
 * Checks in a real temporary folder that AtomicFile.WriteText leaves no stray file after a failed
 * write and replaces an existing file whole.
 */
namespace ZestyRoamer.Tests;

public class AtomicFileTests
{
    [Fact]
    public void A_replacement_that_cannot_finish_leaves_no_half_written_file_behind()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // A folder where the file should be stops the last step, after the bytes are written.
            string path = Directory.CreateDirectory(Path.Combine(folder.FullName, "save.json")).FullName;
            Assert.ThrowsAny<IOException>(() => AtomicFile.WriteText(path, "{}"));
            // GetFiles does not list the directory at save.json, so anything found here would be a
            // leftover of the failed write.
            Assert.Empty(folder.GetFiles());

            string other = Path.Combine(folder.FullName, "prefs.json");
            AtomicFile.WriteText(other, "old");
            AtomicFile.WriteText(other, "new");
            Assert.Equal("new", File.ReadAllText(other));
            Assert.Equal([other], folder.GetFiles().Select(file => file.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
