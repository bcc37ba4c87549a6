/*
 * Exercises four platform services: the string tables, the opener for web and mail addresses, the
 * naming of the system language, and the sprite atlas. The string and opener fixtures set static
 * state in their constructors, which xUnit runs before each test, and undo it in Dispose through
 * Statics.Reset. The language tests need no setup, as they pass a culture in. The atlas test
 * builds its own atlas over a recording painter and a headless texture factory.
 */
using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Services;

public class LocalizationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nuzzlewick-strings-").FullName;

    public LocalizationTests()
    {
        // The doubled backslash puts a literal backslash and n into the XML, so the real line
        // break expected from "two" has to come from the localization code's own unescaping.
        File.WriteAllText(Path.Combine(_folder, "Values-en.xml"),
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><resources><string name=\"nocoin\">Not enough coins</string>" +
            "<string name=\"two\">line one\\nline two</string></resources>");
        // This table starts with a byte order mark, which must not stop the XML from being read.
        File.WriteAllText(Path.Combine(_folder, "Values-ko.xml"),
            "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?><resources><string name=\"nocoin\">코인이 부족해요</string></resources>");
        // This table breaks off inside an element, and the next declares an XML version that does
        // not exist. Both still contain "nocoin", so getting the key back shows that the table was
        // refused, not that the entry was absent.
        File.WriteAllText(Path.Combine(_folder, "Values-th.xml"), "<resources><string name=\"nocoin\">broken");
        File.WriteAllText(Path.Combine(_folder, "Values-vi.xml"),
            "<?xml version=\"1.0a\" encoding=\"utf-8\"?><resources><string name=\"nocoin\">Không đủ xu</string></resources>");
        Localization.Configure(_folder);
        Log.Capture = true;
        Log.ClearCaptured();
    }

    public void Dispose() => Statics.Reset(typeof(GM).Assembly);

    [Fact]
    public void The_current_language_decides_the_text_and_a_change_is_visible_at_once()
    {
        Localization.SetLanguage("Values-en");
        var version = Localization.Version;
        Assert.Equal("Not enough coins", Localization.Text("nocoin"));

        Localization.SetLanguage("Values-ko");
        Assert.NotEqual(version, Localization.Version);
        Assert.Equal("코인이 부족해요", Localization.Text("nocoin"));
        // Names its language outright while Korean is current, so the answer must come from the
        // English table.
        Assert.Equal("line one\nline two", Localization.Text("Values-en", "two"));
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_logged_once()
    {
        Localization.SetLanguage("Values-en");
        Assert.Equal("nosuchkey", Localization.Text("nosuchkey"));
        Assert.Equal("nosuchkey", Localization.Text("nosuchkey"));
        // Two lookups of the same key leave exactly one line, so a label asking on each frame
        // would not flood the log.
        Assert.Single(Log.CapturedLines, l => l.Contains("nosuchkey"));
    }

    [Theory]
    [InlineData("Values-th")]
    [InlineData("Values-vi")]
    [InlineData("Values-xx")]
    public void A_broken_or_absent_table_logs_and_shows_keys(string language)
    {
        Assert.Equal("nocoin", Localization.Text(language, "nocoin"));
        Assert.Contains(Log.CapturedLines, l => l.Contains(language));
    }
}

public class UrlOpenerTests : IDisposable
{
    private readonly List<string> _opened = new();

    public UrlOpenerTests()
    {
        // Opening only adds the address to a list, so no browser or mail program starts during the
        // tests.
        UrlOpener.Launcher = _opened.Add;
        UrlOpener.Allow("https://games.example.org/nuzzlewick");
        UrlOpener.AllowMail("help@example.org");
    }

    public void Dispose() => Statics.Reset(typeof(GM).Assembly);

    /// <summary>
    /// A mail opens only with the allowed recipient, a lower-case scheme and both subject and body,
    /// though either value may be empty. An extra field such as attach or cc, a second recipient or
    /// an unescaped space refuses the whole address. The web address must match as a whole, so
    /// "/../other" after it is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://games.example.org/nuzzlewick", true)]
    [InlineData("mailto:help@example.org?subject=Hi%20there&body=Line%0Anext%20%3A%201.0", true)]
    [InlineData("mailto:help@example.org?subject=&body=", true)]
    [InlineData("mailto:help@example.org?subject=Hi%20there", false)]
    [InlineData("mailto:help@example.org", false)]
    [InlineData("mailto:help@example.org?subject=Hi&body=x&attach=/home/me/.ssh/id_rsa", false)]
    [InlineData("mailto:help@example.org?attach=%2Fetc%2Fpasswd&subject=Hi&body=x", false)]
    [InlineData("mailto:help@example.org?subject=Hi&body=x&cc=other@example.org", false)]
    [InlineData("mailto:help@example.org,other@example.org?subject=Hi&body=x", false)]
    [InlineData("mailto:other@example.org?subject=Hi&body=x", false)]
    [InlineData("mailto:help@example.org?subject=Hi there&body=x", false)]
    [InlineData("MAILTO:help@example.org?subject=Hi&body=x", false)]
    [InlineData("https://games.example.org/nuzzlewick/../other", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:a@b.c\n--help", false)]
    [InlineData("", false)]
    public void Only_fixed_addresses_and_mail_open(string url, bool opens)
    {
        Assert.Equal(opens, UrlOpener.Open(url));
        // The return value alone is not enough: a refused address must also not have reached the
        // launcher.
        Assert.Equal(opens, _opened.Contains(url));
    }
}

public class DeviceInfoTests
{
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("en-US", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("th", "Thai")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("ja-JP", "Japanese")]
    public void The_system_language_is_named_in_English_without_its_region(string culture, string expected)
    {
        Assert.Equal(expected, DeviceInfo.EnglishLanguageName(new CultureInfo(culture)));
    }

    [Fact]
    public void The_invariant_culture_is_no_known_language()
    {
        Assert.Equal("Unknown", DeviceInfo.EnglishLanguageName(CultureInfo.InvariantCulture));
    }
}

public class SpriteAtlasTests
{
    [Fact]
    public void Pictures_are_painted_once_and_an_unknown_name_is_logged_and_marked()
    {
        var painter = new TestPainter();
        using var atlas = new SpriteAtlas(painter, new HeadlessTextureFactory());
        Log.Capture = true;
        // The log is emptied first, so the line found at the end comes from the lookups below.
        // Lines already captured stay readable after capture is switched off.
        Log.ClearCaptured();

        var a = atlas.Get("box");
        var b = atlas.Get("box");
        var missing = atlas.Get("missing");

        Log.Capture = false;
        Assert.Same(a, b);
        // Three lookups cause one painting: the second "box" returns the stored picture, and the
        // unknown name adds none.
        Assert.Single(painter.Painted);
        Assert.Equal((100, 60), (a.Width, a.Height));
        Assert.True(missing.IsMissing);
        Assert.Contains(Log.CapturedLines, l => l.Contains("unknown sprite name 'missing'"));
    }
}
