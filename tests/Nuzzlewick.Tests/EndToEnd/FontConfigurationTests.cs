/*
 * Runs the real game against a font configuration written for the test, in which a single copied
 * font is all there is to find. The configuration, the font, the font cache and the game's data
 * share one temporary folder, which Dispose deletes. The game must still quit with code 0 and say
 * on standard error which font it fell back to.
 */
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.EndToEnd;

// A machine whose fontconfig has no aliases (no "sans-serif", no default face) and none of the game's families.
public sealed class FontConfigurationTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("nuzzlewick-fonts-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [DisplayFact]
    public void Without_aliases_or_the_games_families_the_game_starts_with_the_font_it_finds()
    {
        var serif = Directory.EnumerateFiles("/usr/share/fonts", "NotoSerif-Regular.ttf", SearchOption.AllDirectories).FirstOrDefault();
        Assert.True(serif is not null, "Noto Serif (Debian's fonts-noto-core, which .ci/run installs) is not on this machine");
        var fonts = Directory.CreateDirectory(Path.Combine(_root, "fonts")).FullName;
        File.Copy(serif, Path.Combine(fonts, "NotoSerif-Regular.ttf"));
        // The configuration includes no system file and lists one folder, so the machine's own
        // fonts and aliases stay out of reach. The cache goes into the temporary folder too.
        var config = Path.Combine(_root, "fonts.conf");
        File.WriteAllText(config, $"""
            <?xml version="1.0"?>
            <!DOCTYPE fontconfig SYSTEM "urn:fontconfig:fonts.dtd">
            <fontconfig>
              <dir>{fonts}</dir>
              <cachedir>{Path.Combine(_root, "cache")}</cachedir>
            </fontconfig>
            """);

        // The gallery shows text in every language on its first frame.
        var (code, stderr) = GameProcess.RunAndQuit(
            new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config },
            "--gallery", "--data-dir", Path.Combine(_root, "data"));

        Assert.True(code == 0, stderr);
        Assert.Contains("using Noto Serif", stderr, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so an exception that was caught and printed
        // fails the test even though the exit code is 0.
        Assert.DoesNotContain("   at ", stderr, StringComparison.Ordinal);
    }
}
