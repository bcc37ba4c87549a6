/*
 * Hands argument arrays straight to GameOptions.Parse and checks its two results together, the
 * returned options and the error given through the out parameter. An accepted line leaves the
 * error null; a refused one returns null options with a non-empty error.
 */
using Xunit;

namespace Nuzzlewick.Tests.Services;

public class OptionsTests
{
    [Fact]
    public void Folders_and_modes_are_read_and_the_cloud_defaults_into_the_data_folder()
    {
        var options = GameOptions.Parse(new[] { "--data-dir", "/tmp/d", "--gallery", "--smoke", "/tmp/s" }, out var error)!;

        Assert.Null(error);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.True(options.Gallery);
        Assert.Equal("/tmp/s", options.SmokeDir);
        Assert.Equal(Path.Combine("/tmp/d", "cloud"), options.CloudFolder);
    }

    // A review walk keeps its photos beside its screenshots, out of the player's pictures, unless told otherwise.
    [Theory]
    [InlineData(new[] { "--photo-dir", "/tmp/p" }, "/tmp/p")]
    [InlineData(new[] { "--smoke", "/tmp/s" }, "/tmp/s/photos")]
    [InlineData(new[] { "--smoke", "/tmp/s", "--photo-dir", "/tmp/p" }, "/tmp/p")]
    [InlineData(new[] { "--data-dir", "/tmp/d" }, null)]
    public void Photos_go_to_the_photo_folder_option_else_the_smoke_folder_else_the_pictures_folder(string[] args, string? expected)
    {
        var options = GameOptions.Parse(args, out var error)!;

        Assert.Null(error);
        Assert.Equal(expected, options.PhotoFolder);
    }

    /// <summary>
    /// In turn: an unknown switch, a folder switch with no value after it, --smoke followed by
    /// another switch, which must not be taken as its folder, and a second folder switch without a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--data-dir")]
    [InlineData("--smoke", "--gallery")]
    [InlineData("--photo-dir")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
