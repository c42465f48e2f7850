/*
 * Checks that the build's version reaches everything that shows it, and that the start check
 * accepts the shipped resources and refuses a folder without them. The version is read from the
 * repository's own build properties, so the tests have to run from somewhere below the repository
 * root. Tests that need a folder of their own take it from TempResources.
 */
using System.Reflection;
using System.Xml.Linq;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform.Desktop;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.Desktop;

public sealed class VersionAndResourcesTests
{
    [Fact]
    public void Every_part_of_the_program_carries_the_one_version_of_the_build()
    {
        var props = XDocument.Load(Path.Combine(RepositoryRoot(), "Directory.Build.props"));
        // Single throws unless exactly one Version element is declared, so a second one can't slip
        // in unnoticed.
        var declared = props.Descendants("Version").Single().Value;
        Assert.Matches(@"^\d+\.\d+\.\d+$", declared);
        Assert.Equal(declared, BuildVersion.Text);
        Assert.Equal("Forecourt " + declared, BuildVersion.Title);
        var program = typeof(Forecourt.Desktop.Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>();
        // The match is exact: a suffix after the number, such as a commit id, fails here.
        Assert.Equal(declared, program?.InformationalVersion);
    }

    [Fact]
    public void The_logs_first_line_names_the_version_and_the_data_folder()
    {
        using var temp = new TempResources();
        var services = DesktopPlatform.Create(temp.Root, seed: 1);
        // A second entry follows the opening one, so reading the first line shows its position as
        // well as its text.
        services.Log.Write(Forecourt.Engine.Platform.LogLevel.Info, "later line");
        DesktopPlatform.Shutdown(services);

        var first = File.ReadLines(Path.Combine(temp.Root, DesktopPlatform.LogFileName)).First();
        Assert.StartsWith("[info] " + BuildVersion.Title + " (", first);
        Assert.EndsWith("data folder " + temp.Root, first);
    }

    [Fact]
    public void The_shipped_resources_pass_the_start_check() => GameResources.Require(ResourceStore.Default.Root);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_emptied_resources_folder_is_one_line_naming_it(bool emptied)
    {
        // One case passes the temporary folder itself, the other a child path below it.
        using var temp = new TempResources();
        var root = emptied ? temp.Root : Path.Combine(temp.Root, ResourceStore.FolderName);
        var e = Assert.Throws<StartupException>(() => GameResources.Require(root));
        Assert.StartsWith("cannot find the game's resources: " + root + " ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder with both marks; a Directory.Build.props
    /// without a src folder beside it is passed over.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")) && Directory.Exists(Path.Combine(dir.FullName, "src")))
                return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
