using System.Text.RegularExpressions;

namespace Forecourt.Tests.Architecture;

/// <summary>
/// The map of the source tree (docs/architecture.md), held: which folder may name which. A subsystem
/// reaches a higher one only through its Hooks folder, and only the boot steps wire everything.
/// </summary>
public sealed partial class LayerRulesTests
{
    // The game's folders from the bottom up; a folder may name its own rank and the ranks below. The
    // boot sits at the bottom as well: every folder may read the device shape or the start-up order.
    private static readonly Dictionary<string, int> GameRanks = new()
    {
        ["Boot"] = 0,
        ["Core"] = 0,
        ["RefData"] = 0,
        ["Services"] = 1,
        ["Economy"] = 2,
        ["Bonus"] = 2,
        ["Scenery"] = 3,
        ["Traffic"] = 3,
        ["UI"] = 4,
    };

    [Fact]
    public void A_game_folder_names_a_higher_one_only_from_its_hooks_or_the_boot_steps()
    {
        var breaches = new List<string>();
        foreach (var file in SourceFiles("src/Forecourt.Game"))
        {
            var folders = file.Folders;
            if (folders.Length == 0 || !GameRanks.TryGetValue(folders[0], out var rank)) continue;
            if (folders.Contains("Hooks") || IsBootStep(folders)) continue;
            foreach (var name in file.GameNamespaces)
                if (GameRanks.TryGetValue(name, out var named) && named > rank) breaches.Add(file.Path + " names " + name);
        }
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_game_never_names_the_engines_real_or_testing_services()
    {
        var breaches = SourceFiles("src/Forecourt.Game")
            .Where(f => RealOrTesting().IsMatch(f.Code) || f.Code.Contains("Forecourt.Desktop", StringComparison.Ordinal))
            .Select(f => f.Path);
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_engine_never_names_the_game_or_the_desktop_program()
    {
        var breaches = SourceFiles("src/Forecourt.Engine")
            .Where(f => f.Code.Contains("Forecourt.Game", StringComparison.Ordinal) || f.Code.Contains("Forecourt.Desktop", StringComparison.Ordinal))
            .Select(f => f.Path);
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_renderer_never_names_the_game()
    {
        var breaches = SourceFiles("src/Forecourt.Desktop/Rendering")
            .Where(f => f.Code.Contains("Forecourt.Game", StringComparison.Ordinal))
            .Select(f => f.Path);
        Assert.Empty(breaches);
    }

    [Theory]
    [InlineData("src/Forecourt.Game/Economy/Income/CarPayment.cs", 2)]
    [InlineData("src/Forecourt.Game/Boot/BootSteps.cs", 1)]
    public void The_rules_read_the_files_they_hold(string path, int folders)
    {
        // A rule that finds no file holds nothing: the tree the rules walk is the real one.
        var file = Assert.Single(SourceFiles(Path.GetDirectoryName(path)!), f => f.Path == path);
        Assert.Equal(folders, file.Folders.Length);
        Assert.NotEmpty(file.GameNamespaces);
    }

    // The boot wires every subsystem together: the game's entry, its start-up order and steps.
    private static bool IsBootStep(string[] folders) => folders[0] == "Boot";

    private static IEnumerable<SourceFile> SourceFiles(string folder)
    {
        var root = Path.Combine(RepositoryFolder.Root, folder);
        var project = ProjectFolder(folder);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(RepositoryFolder.Root, path).Replace('\\', '/');
            var inProject = Path.GetRelativePath(Path.Combine(RepositoryFolder.Root, project), path).Replace('\\', '/').Split('/');
            if (inProject[0] is "obj" or "bin") continue;
            yield return new SourceFile(relative, inProject[..^1], Comments().Replace(File.ReadAllText(path), ""));
        }
    }

    private static string ProjectFolder(string folder)
    {
        var parts = folder.Split('/');
        return parts[0] + "/" + parts[1];
    }

    private sealed record SourceFile(string Path, string[] Folders, string Code)
    {
        public IEnumerable<string> GameNamespaces => GameName().Matches(Code).Select(m => m.Groups[1].Value).Distinct();
    }

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comments();

    [GeneratedRegex(@"\bForecourt\.Game\.(\w+)")]
    private static partial Regex GameName();

    [GeneratedRegex(@"\bForecourt\.Engine\.Platform\.(Real|Testing)\b")]
    private static partial Regex RealOrTesting();
}
