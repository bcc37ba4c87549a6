/*
 * Pins down the escaping of text in support mails and the complete mail address built from a
 * device model, system and game version.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Services;
using Xunit;

namespace Nuzzlewick.Tests.Settings;

public sealed class SupportMailTests
{
    /// <summary>
    /// Text is escaped by its UTF-8 bytes, so "ü" becomes the two groups %C3%BC. A real plus sign
    /// turns into %2B, which keeps it distinct from a space, written as %20.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("Bug / etc", "Bug%20%2F%20etc")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("Türkçe ไทย", "T%C3%BCrk%C3%A7e%20%E0%B9%84%E0%B8%97%E0%B8%A2")]
    [InlineData("", "")]
    public void EscapeURL_is_form_encoding_with_spaces_as_percent_20(string text, string escaped)
    {
        Assert.Equal(escaped, SettingMgr.EscapeURL(text));
    }

    [Fact]
    public void The_support_mail_for_a_known_device_is_this_exact_address()
    {
        var address = SettingMgr.SupportMailAddress("Pocket Tab 7", "Linux 6.1.0", "1.0.3");

        Assert.Equal(
            "mailto:hello@pipwhisk.example?subject=Nuzzlewick%20Bug%20Report%20%2F%20etc&body="
            + "Please%20fill%20in%20the%20information%20here.%0A%0A%0A%0A________%0A%0ADevice%20Model%20%3A%20Pocket%20Tab%207"
            + "%0A%0ADevice%20OS%20%3A%20Linux%206.1.0%0A%0AGame%20Version%20%3A%201.0.3%0A%0A________",
            address);
    }
}
