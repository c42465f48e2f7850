/*
 * Checks how the data folder is chosen from an override and the environment, and how it is
 * created. The environment is passed in as a lookup function, so the process's real variables play
 * no part.
 */
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Tests.Platform;

public sealed class DataFolderTests
{
    /// <summary>
    /// A relative XDG_DATA_HOME is treated like an empty or missing one: the path is built from
    /// HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/ada", "/xdg/forecourt")]
    [InlineData("", "/home/ada", "/home/ada/.local/share/forecourt")]
    [InlineData(null, "/home/ada", "/home/ada/.local/share/forecourt")]
    [InlineData("relative/xdg", "/home/ada", "/home/ada/.local/share/forecourt")]
    public void The_folder_follows_the_XDG_rules(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Choose(null, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void An_override_wins_and_is_created()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "a", "b");
        // The lookup answers "/xdg" for any name, so only the override can lead to the wanted
        // path, whose two missing levels must both be made.
        var resolved = DataFolder.Resolve(wanted, _ => "/xdg");
        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_clear_error()
    {
        using var temp = new TempFolder();
        // A plain file sits where a parent folder is needed, so creation fails whatever the user's
        // rights.
        File.WriteAllText(temp.File("plain-file"), "");
        var e = Assert.Throws<IOException>(() => DataFolder.Resolve(Path.Combine(temp.Path, "plain-file", "sub"), _ => null));
        Assert.StartsWith("Cannot use data folder ", e.Message);
    }
}
