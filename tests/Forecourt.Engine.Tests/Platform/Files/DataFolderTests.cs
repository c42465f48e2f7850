/*
 * Checks where the data folder is put on each system and how it is made. Choose works out a path
 * from an optional override, an environment lookup and a HostSystem, so the rules for three
 * systems can be tested on one machine. Resolve also creates the folder, so its tests work inside
 * a TempFolder.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Tests.Platform.Files;

public sealed class DataFolderTests
{
    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME is passed over in favour of .local/share under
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
        Assert.Equal(expected, DataFolder.Choose(null, name => env.GetValueOrDefault(name), HostSystem.Linux));
    }

    [Theory]
    [InlineData(HostSystem.Windows, @"C:\Users\ada\AppData\Roaming", "Forecourt")]
    [InlineData(HostSystem.MacOS, "/Users/ada", "Library/Application Support/Forecourt")]
    public void Windows_and_macOS_use_their_application_data_folders(HostSystem system, string root, string below)
    {
        // XDG_DATA_HOME is a Linux convention: a value left over in the environment moves nothing.
        var env = new Dictionary<string, string?> { ["APPDATA"] = root, ["HOME"] = root, ["XDG_DATA_HOME"] = "/xdg" };
        // The parts are joined with the separator of the machine running the test, so the Windows
        // case can also run elsewhere.
        var expected = Path.Combine([root, .. below.Split('/')]);
        Assert.Equal(expected, DataFolder.Choose(null, name => env.GetValueOrDefault(name), system));
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void The_data_dir_option_wins_on_every_system(HostSystem system)
    {
        using var temp = new TempFolder();
        // The lookup answers "/elsewhere" to whatever name it is asked, so a result taken from the
        // environment would show.
        Assert.Equal(temp.Path, DataFolder.Choose(temp.Path, _ => "/elsewhere", system));
    }

    [Fact]
    public void An_override_wins_and_is_created()
    {
        using var temp = new TempFolder();
        // Two missing levels, so the parent has to be created as well.
        var wanted = Path.Combine(temp.Path, "a", "b");
        var resolved = DataFolder.Resolve(wanted, _ => "/xdg");
        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_clear_error()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain-file"), "");
        // A regular file stands where a parent folder is needed, so "sub" cannot be created.
        // Assert.Throws wants exactly IOException; a derived type would fail the test.
        var e = Assert.Throws<IOException>(() => DataFolder.Resolve(Path.Combine(temp.Path, "plain-file", "sub"), _ => null));
        Assert.StartsWith("Cannot use data folder ", e.Message);
    }
}
