/*
 * Checks how GameOptions.Parse turns a command line into options: good arguments give an object
 * and a null error, bad ones a null result and a non-empty reason.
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

    /// <summary>
    /// The rows are an unknown switch, a folder switch with nothing after it, and a folder switch
    /// followed by another switch, which must not be swallowed as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--data-dir")]
    [InlineData("--smoke", "--gallery")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
