/*
 * Fills the static caches of the units, offline and language tables from text files, which are
 * looked up in a folder above the test binaries.
 */
using Forecourt.Game.RefData;

namespace Forecourt.Tests.Economy;

/// <summary>Loads the shipped reference tables from the repository's resources folder.</summary>
internal static class RealTables
{
    /// <summary>
    /// The search runs on the first load and its result is kept for later ones.
    /// </summary>
    private static readonly Lazy<string> Folder = new(FindFolder);

    public static void Load()
    {
        Load("units", RefUnits.cacheMap);
        Load("offline", RefOffLine.cacheMap);
        Load("language", RefLanguage.cacheMap);
    }

    private static void Load<TKey, TRow>(string name, Dictionary<TKey, TRow> map)
        where TKey : notnull where TRow : RefBase, new()
    {
        var text = File.ReadAllText(Path.Combine(Folder.Value, name + ".txt"));
        D2TableMgr.LoadByTable(map, D2TableMgr.LoadTable(text, D2TableMgr.FIELD_LINE, D2TableMgr.FIRST_DATA_LINE, name));
    }

    private static string FindFolder()
    {
        // Climbs from the output folder towards the drive root and takes the nearest match. Parent
        // is null at the root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources", "refdata");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("resources/refdata not found above " + AppContext.BaseDirectory);
    }
}
