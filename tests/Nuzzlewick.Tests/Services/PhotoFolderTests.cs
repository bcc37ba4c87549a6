/*
 * Saves and lists photos in real temporary folders, passing the time to Save so that file names
 * are predictable. Finding the pictures folder is checked apart from the machine: PicturesFolder
 * receives the environment value, the home folder and a reader for the user-dirs text as
 * arguments.
 */
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Services;

// Photos are named by the local time they were taken, never overwrite one another, and are listed newest first;
// the pictures folder is found from XDG_PICTURES_DIR, the user-dirs file or ~/Pictures, read safely.
public class PhotoFolderTests
{
    /// <summary>
    /// Month, day and second have one digit, so the expected names also prove zero padding: 4
    /// January, 9 seconds becomes 01-04 and 09.
    /// </summary>
    private static readonly DateTime Taken = new(2027, 1, 4, 16, 5, 9);
    /// <summary>
    /// Content only has to come back byte for byte, so a few bytes do; nothing here draws them as
    /// an image.
    /// </summary>
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];

    [Fact]
    public void A_photo_is_named_by_its_date_and_time_and_a_second_one_in_that_second_gets_a_number()
    {
        using var temp = new TempFolder();
        // The subfolder does not exist yet, so the saves also depend on it being created.
        var folder = new PhotoFolder(Path.Combine(temp.Path, "Nuzzlewick"), "Nuzzlewick");

        var first = folder.Save(Png, Taken);
        var second = folder.Save(Png, Taken);
        var third = folder.Save(Png, Taken);

        Assert.Equal("Nuzzlewick 2027-01-04 16-05-09.png", Path.GetFileName(first));
        Assert.Equal("Nuzzlewick 2027-01-04 16-05-09 (2).png", Path.GetFileName(second));
        Assert.Equal("Nuzzlewick 2027-01-04 16-05-09 (3).png", Path.GetFileName(third));
        Assert.All(new[] { first, second, third }, p => Assert.Equal(Png, File.ReadAllBytes(p)));

        // Nothing else is left in the folder: the part files went under their names.
        Assert.Equal(3, Directory.GetFiles(folder.FolderPath).Length);
    }

    [Fact]
    public void The_album_lists_newest_first_and_only_names_of_its_own()
    {
        using var temp = new TempFolder();
        var folder = new PhotoFolder(temp.Path, "Nuzzlewick");
        folder.Save(Png, Taken);
        // Saves run out of date order so that creation order cannot pass for the right answer. 400
        // days before 2027-01-04 is 2025-11-30, listed last, and the second save of Taken gets (2)
        // and is listed before the unnumbered one.
        folder.Save(Png, Taken.AddDays(-400));
        folder.Save(Png, Taken);
        folder.Save(Png, Taken.AddSeconds(1));
        folder.Save(Png, Taken.AddHours(-3));
        // Each name misses the pattern in one way: another prefix, no time, the number 1 although
        // numbering begins at 2, month 13, or another extension.
        foreach (var stranger in new[] { "holiday.png", "Nuzzlewick 2027-01-04.png", "Nuzzlewick 2027-01-04 16-05-09 (1).png", "Nuzzlewick 2027-13-04 16-05-09.png", "Nuzzlewick 2027-01-04 16-05-09.jpg" })
        {
            File.WriteAllBytes(Path.Combine(temp.Path, stranger), Png);
        }

        var listed = folder.List().Select(p => Path.GetFileName(p.Path)).ToList();

        Assert.Equal(
            new[]
            {
                "Nuzzlewick 2027-01-04 16-05-10.png",
                "Nuzzlewick 2027-01-04 16-05-09 (2).png",
                "Nuzzlewick 2027-01-04 16-05-09.png",
                "Nuzzlewick 2027-01-04 13-05-09.png",
                "Nuzzlewick 2025-11-30 16-05-09.png",
            },
            listed);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_throws_a_plain_io_error_and_lists_nothing()
    {
        // Even the superuser cannot create anything in a process's own /proc folder.
        var folder = new PhotoFolder("/proc/self/photos", "Nuzzlewick");

        // Recorded instead of using Assert.Throws, which accepts one exact type, because either of
        // two exception types will do. If nothing is thrown, error is null and the check below
        // fails as well.
        var error = Record.Exception(() => folder.Save(Png, Taken));

        Assert.True(error is IOException or UnauthorizedAccessException, error?.GetType().Name);
        Assert.Empty(folder.List());
    }

    [Fact]
    public void A_part_file_left_by_a_write_that_never_finished_is_never_listed_and_goes_once_old()
    {
        using var temp = new TempFolder();
        var folder = new PhotoFolder(temp.Path, "Nuzzlewick");
        var fresh = Path.Combine(temp.Path, ".Nuzzlewick-0123.png.part");
        var old = Path.Combine(temp.Path, ".Nuzzlewick-4567.png.part");
        File.WriteAllBytes(fresh, Png);
        File.WriteAllBytes(old, Png);
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));

        // Must come before the file checks: this is the one call on the folder after the part
        // files exist, so the hour-old file has to be removed during it, while the fresh one,
        // which may still be being written, stays.
        Assert.Empty(folder.List());
        Assert.True(File.Exists(fresh));
        Assert.False(File.Exists(old));
    }

    /// <summary>
    /// A value counts once $HOME is expanded and the path is absolute; relative paths, other
    /// variables and command substitutions fall through to the next source. A user-dirs entry
    /// naming the home folder itself also gives ~/Pictures, and a trailing slash is dropped.
    /// </summary>
    [Theory]
    [InlineData("/media/pics", null, "/media/pics")]
    [InlineData("$HOME/Bilder", null, "/home/ham/Bilder")]
    [InlineData("relative/pics", null, "/home/ham/Pictures")]
    [InlineData("$XDG_OTHER/pics", null, "/home/ham/Pictures")]
    [InlineData("", "XDG_PICTURES_DIR=\"$HOME/Images\"", "/home/ham/Images")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/srv/photos/\"\n", "/srv/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME\"", "/home/ham/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$(rm -rf ~)\"", "/home/ham/Pictures")]
    [InlineData(null, "\0\0garbage\u00ff", "/home/ham/Pictures")]
    [InlineData(null, null, "/home/ham/Pictures")]
    public void The_pictures_folder_comes_from_the_environment_then_the_user_dirs_file_then_home(string? environment, string? userDirs, string expected)
    {
        Assert.Equal(expected, PhotoFolder.PicturesFolder(environment, "/home/ham", () => userDirs));
    }
}
