/*
 * Checks how RefDataMgr loads the units, offline, language and spin tables, both as a start-up
 * task and at once through LoadAllNow. The rows live in static caches on the row classes, so tests
 * share them, and installing a new TestPlatform is what empties them between tests. Results are
 * read from those caches and from the log.
 */
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.RefData;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.RefData;

[Collection(RuntimeCollection.Name)]
public sealed class RefDataMgrTests
{
    /// <summary>
    /// An empty component that gives the start-up task something to run on.
    /// </summary>
    private sealed class Host : Component { }

    private readonly TestPlatform _platform;

    public RefDataMgrTests() => _platform = new TestPlatform().Install();

    [Fact]
    public void The_start_up_task_loads_the_four_shipped_tables_in_order_and_logs_their_row_counts()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var task = host.StartTask(RefDataMgr.Instance.Init());
        // One frame has to be enough to finish all four tables.
        Runtime.Step(1f / 60f);
        Assert.False(task.IsRunning);

        var info = _platform.Log.At(LogLevel.Info).ToArray();
        // The whole list is compared, so order and extra info lines count. Row counts come from
        // the caches, which lets the tables grow without an edit here.
        Assert.Equal(new[]
        {
            "RefDataMgr Init Start!!!",
            "LoadTable:<units> end !!! cnt:" + RefUnits.cacheMap.Count,
            "LoadTable:<offline> end !!! cnt:" + RefOffLine.cacheMap.Count,
            "LoadTable:<language> end !!! cnt:" + RefLanguage.cacheMap.Count,
            "LoadTable:<spin> end !!! cnt:" + RefSpin.cacheMap.Count,
            "RefDataMgr Init End!!!",
        }, info);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
        Assert.Empty(_platform.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Missing_tables_log_and_load_empty_without_holding_up_the_start()
    {
        using var resources = new TempResources();
        ResourceStore.Default = resources.Store;
        try
        {
            RefDataMgr.Instance.LoadAllNow();
            Assert.Contains("Failed Load_RefData from refdata/units", _platform.Log.At(LogLevel.Error));
            Assert.Contains("LoadTable:<spin> end !!! cnt:0", _platform.Log.At(LogLevel.Info));
            Assert.Contains("RefDataMgr Init End!!!", _platform.Log.At(LogLevel.Info));
            Assert.Empty(RefUnits.cacheMap);
        }
        finally
        {
            // Runs before the temporary resources are disposed, since the using declaration lasts
            // until the method ends.
            new TestPlatform().Install();
        }
    }

    /// <summary>
    /// The name is the class name without "Ref", in lower case: RefOffLine gives offline.
    /// </summary>
    [Theory]
    [InlineData(typeof(RefUnits), "units")]
    [InlineData(typeof(RefOffLine), "offline")]
    [InlineData(typeof(RefLanguage), "language")]
    [InlineData(typeof(RefSpin), "spin")]
    public void Table_names_come_from_the_row_class(Type row, string name) =>
        Assert.Equal(name, RefDataMgr.TableName(row));

    [Fact]
    public void A_reset_empties_the_tables()
    {
        RefDataMgr.Instance.LoadAllNow();
        // Shows that there were rows to lose; otherwise the empty check below would pass without a
        // reset.
        Assert.NotEmpty(RefUnits.cacheMap);
        new TestPlatform().Install();
        Assert.Empty(RefUnits.cacheMap);
        Assert.Empty(RefLanguage.cacheMap);
    }
}
