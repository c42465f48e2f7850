namespace Forecourt.Tests.Architecture;

/// <summary>
/// The test projects' folders mirror the code's, so the tests of a class are in the folder of the class:
/// those of src/Forecourt.Game/Traffic/CarMgr.cs in tests/Forecourt.Game.Tests/Traffic.
/// </summary>
public sealed class TestFoldersTests
{
    // A test project, the code it mirrors, and the folder of the project that holds a second tree's tests.
    private static readonly (string Tests, string Under, string Code)[] Mirrors =
    {
        ("tests/Forecourt.Engine.Tests", "", "src/Forecourt.Engine"),
        ("tests/Forecourt.Game.Tests", "", "src/Forecourt.Game"),
        ("tests/Forecourt.Desktop.Tests", "", "src/Forecourt.Desktop"),
        ("tests/Forecourt.Desktop.Tests", "AssetGen", "tools/Forecourt.AssetGen"),
        ("tests/Forecourt.Balance.Tests", "", "tools/Forecourt.Balance"),
    };

    // The game tests' own folders: the fixtures several subsystems share and the checks of the whole tree.
    private static readonly string[] OwnFolders = { "tests/Forecourt.Game.Tests/Support", "tests/Forecourt.Game.Tests/Architecture" };

    [Fact]
    public void Every_test_file_sits_in_a_folder_its_code_has()
    {
        var strays = new List<string>();
        foreach (var project in Mirrors.Select(m => m.Tests).Distinct())
        {
            var root = Path.Combine(RepositoryFolder.Root, project);
            foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            {
                var folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/');
                if (folder == "." || folder.Split('/')[0] is "bin" or "obj") continue;
                if (OwnFolders.Any(own => (project + "/" + folder + "/").StartsWith(own + "/", StringComparison.Ordinal))) continue;
                if (!Mirrors.Any(m => m.Tests == project && Mirrored(m.Under, m.Code, folder)))
                    strays.Add(project + "/" + folder + "/" + Path.GetFileName(file));
            }
        }
        Assert.True(strays.Count == 0, "Test files in a folder the code does not have (a test lives in the folder of its subject):\n" + string.Join("\n", strays));
    }

    private static bool Mirrored(string under, string code, string folder)
    {
        if (under.Length > 0)
        {
            if (folder == under) return true;
            if (!folder.StartsWith(under + "/", StringComparison.Ordinal)) return false;
            folder = folder[(under.Length + 1)..];
        }
        return Directory.Exists(Path.Combine(RepositoryFolder.Root, code, folder));
    }
}
