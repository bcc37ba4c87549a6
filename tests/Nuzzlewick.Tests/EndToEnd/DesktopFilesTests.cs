/*
 * Reads the Linux packaging files from the source tree and compares them with the constants and
 * the assembly of the build under test. The desktop entry is read into a dictionary of keys and
 * the metainfo into an XML tree, afresh in each test. Both are found from the repository's root,
 * which is searched for once, when the class is first used. Renaming the program or raising the
 * version without changing these files therefore fails here.
 */
using System.Xml.Linq;
using Xunit;

namespace Nuzzlewick.Tests.EndToEnd;

// The Linux desktop entry and metainfo name the game as the build makes it: its id, icon, program and version.
// (desktop-file-validate and appstreamcli check their form, in packaging/linux/build, which CI runs.)
public class DesktopFilesTests
{
    private static readonly string Packaging = Path.Combine(RepositoryRoot(), "packaging", "linux");

    /// <summary>
    /// Each line is cut at its first equals sign only, so a value may hold more of them: Exec=a
    /// --b=c gives the key Exec and the value a --b=c. A key that occurs twice, even in different
    /// groups of the file, makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> DesktopEntry() =>
        File.ReadAllLines(Path.Combine(Packaging, IconFiles.AppId + ".desktop"))
            .Where(l => l.Contains('=', StringComparison.Ordinal))
            .Select(l => l.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);

    private static XElement Metainfo() => XElement.Load(Path.Combine(Packaging, IconFiles.AppId + ".metainfo.xml"));

    [Fact]
    public void The_desktop_entry_starts_the_published_program_with_the_icon_it_writes()
    {
        var entry = DesktopEntry();

        Assert.Equal(IconFiles.AppId, entry["Icon"]);
        Assert.Equal(Path.GetFileNameWithoutExtension(typeof(GameOptions).Assembly.Location), entry["Exec"]);
        Assert.Equal("Nuzzlewick", entry["StartupWMClass"]);
    }

    [Fact]
    public void The_metainfo_names_the_entry_and_has_a_release_for_this_builds_version()
    {
        var meta = Metainfo();

        Assert.Equal(IconFiles.AppId, meta.Element("id")!.Value);
        Assert.Equal(IconFiles.AppId + ".desktop", meta.Element("launchable")!.Value);
        // One matching release is enough, so older ones can stay listed. A release without a
        // version attribute reads as null and does not match.
        Assert.Contains(meta.Element("releases")!.Elements("release"), r => (string?)r.Attribute("version") == GameOptions.Version);
        Assert.Equal(Path.GetFileNameWithoutExtension(typeof(GameOptions).Assembly.Location), meta.Element("provides")!.Element("binary")!.Value);
    }

    /// <summary>
    /// Climbs from the folder the tests run in to the nearest parent that holds the solution file,
    /// so the depth of the output folder does not matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Nuzzlewick.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("the tests do not run inside the repository");
    }
}
