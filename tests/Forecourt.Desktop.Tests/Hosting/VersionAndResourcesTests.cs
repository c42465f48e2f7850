/*
 * Checks two things the program needs at its start: one version number throughout the build and
 * the log, and a resources folder that can be found and is complete enough to run.
 * ResourceStore.ProgramRoot chooses the folder, and GameResources.Require then accepts it or
 * throws a StartupException naming it.
 */
using System.Reflection;
using System.Xml.Linq;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform.Real;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.Hosting;

public sealed class VersionAndResourcesTests
{
    [Fact]
    public void Every_part_of_the_program_carries_the_one_version_of_the_build()
    {
        var props = XDocument.Load(Path.Combine(RepositoryFolder.Root, "Directory.Build.props"));
        // Single throws unless exactly one Version element is declared, so a second declaration
        // fails the test too.
        var declared = props.Descendants("Version").Single().Value;
        Assert.Matches(@"^\d+\.\d+\.\d+$", declared);
        Assert.Equal(declared, BuildVersion.Text);
        Assert.Equal("Forecourt " + declared, BuildVersion.Title);
        var program = typeof(Forecourt.Desktop.Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>();
        Assert.Equal(declared, program?.InformationalVersion);
    }

    [Fact]
    public void The_logs_first_line_names_the_version_and_the_data_folder()
    {
        using var temp = new TempResources();
        var services = RealPlatform.Create(temp.Root, seed: 1);
        services.Log.Write(Forecourt.Engine.Platform.LogLevel.Info, "later line");
        // Shuts the platform down before the log file is read.
        RealPlatform.Shutdown(services);

        // The later line was written after the start, so the header must come first in the file
        // and not merely be somewhere in it.
        var first = File.ReadLines(Path.Combine(temp.Root, RealPlatform.LogFileName)).First();
        Assert.StartsWith("[info] " + BuildVersion.Title + " (", first);
        Assert.EndsWith("data folder " + temp.Root, first);
    }

    /// <summary>
    /// Passes when Require does not throw for the folder that the tests themselves run with.
    /// </summary>
    [Fact]
    public void The_shipped_resources_pass_the_start_check() => GameResources.Require(ResourceStore.Default.Root);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_emptied_resources_folder_is_one_line_naming_it(bool emptied)
    {
        using var temp = new TempResources();
        // The emptied case uses a folder that exists but holds no resources; the other names one
        // that was never created.
        var root = emptied ? temp.Root : Path.Combine(temp.Root, ResourceStore.FolderName);
        var e = Assert.Throws<StartupException>(() => GameResources.Require(root));
        Assert.StartsWith("cannot find the game's resources: " + root + " ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_resources_are_found_beside_the_program_or_in_a_macOS_bundle()
    {
        using var temp = new TempResources();
        var macOS = Path.Combine(temp.Root, "Forecourt.app", "Contents", "MacOS");
        Directory.CreateDirectory(macOS);
        // Neither there: the folder beside the program, which the start check then names.
        Assert.Equal(Path.Combine(macOS, ResourceStore.FolderName), ResourceStore.ProgramRoot(macOS));

        var bundled = Path.Combine(temp.Root, "Forecourt.app", "Contents", "Resources", ResourceStore.FolderName);
        // An empty folder is enough, as ProgramRoot looks for the folder and leaves its content to
        // the start check.
        Directory.CreateDirectory(bundled);
        Assert.Equal(bundled, ResourceStore.ProgramRoot(macOS));

        var beside = Path.Combine(macOS, ResourceStore.FolderName);
        Directory.CreateDirectory(beside);
        // Both folders exist now, and the one beside the program wins over the one in the bundle.
        Assert.Equal(beside, ResourceStore.ProgramRoot(macOS));
    }
}
