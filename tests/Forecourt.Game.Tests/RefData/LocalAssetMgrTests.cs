/*
 * Checks how LocalAssetMgr turns short names into logical resource paths, and that a failed load
 * gives null and one error naming the path. The constructor points the default store at temporary
 * resources, so a resource is missing unless the test writes it first. Table loads report through
 * a callback, which LoadRefData turns into a return value.
 */
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.RefData;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.RefData;

[Collection(RuntimeCollection.Name)]
public sealed class LocalAssetMgrTests : IDisposable
{
    private readonly TestPlatform _platform;
    private readonly TempResources _resources = new();

    public LocalAssetMgrTests()
    {
        _platform = new TestPlatform().Install();
        ResourceStore.Default = _resources.Store;
    }

    public void Dispose()
    {
        // The platform is reset while the temporary resources still exist; they are removed
        // afterwards.
        new TestPlatform().Install();
        _resources.Dispose();
    }

    /// <summary>
    /// The first value selects the load call in the test's switch, the second is the exact error.
    /// The texts also pin the path rules: window "NoWindow" becomes ui/Win_NoWindow, and material
    /// "None" of "Car" becomes Material/Car/None.
    /// </summary>
    public static TheoryData<string, string> MissingLoads => new()
    {
        { "ui", "Failed UIPrb_Local from ui/Win_NoWindow" },
        { "template", "Failed Load_UIPrefab from Prefab/Env/None" },
        { "uitemplate", "Failed Load_UIPrefab from ui/Prefab/None" },
        { "sprite", "Load_UISprite: sprite = Atlas/UI/none, failed!" },
        { "music", "Failed Load_Music from Sound/None" },
        { "material", "Failed Load_Material from Material/Car/None" },
        { "refdata", "Failed Load_RefData from refdata/none" },
    };

    [Theory]
    [MemberData(nameof(MissingLoads))]
    public void A_missing_resource_is_one_error_naming_its_path(string kind, string error)
    {
        var assets = LocalAssetMgr.Instance;
        // The last arm takes every kind not listed above, so a new kind needs its own arm or it
        // will test the table load.
        object? result = kind switch
        {
            "ui" => assets.Load_UI("NoWindow"),
            "template" => assets.Load_Template("Env/None"),
            "uitemplate" => assets.Load_UITemplate("None"),
            "sprite" => assets.Load_UISprite("UI", "none"),
            "music" => assets.Load_Music("None"),
            "material" => assets.Load_Material("Car", "None"),
            _ => LoadRefData("none"),
        };
        Assert.Null(result);
        Assert.Equal(new[] { error }, _platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_missing_table_still_calls_back_and_loads_empty()
    {
        // The assertion inside the callback proves nothing if the callback is never run, so the
        // call itself is recorded.
        var called = false;
        LocalAssetMgr.Instance.Load_RefData("none", text =>
        {
            called = true;
            Assert.Null(text);
        });
        Assert.True(called);
    }

    [Fact]
    public void Loads_find_their_resources_by_logical_path()
    {
        _resources.Write("refdata/units.txt", "c\nUNITSID\tPART\n0\tK\n");
        _resources.Write("Atlas/UI/coin.png", Png(24, 16));
        _resources.Write("ui/Win_TestWindow.json", """{ "name": "TestWindow" }""");

        Assert.Equal("c\nUNITSID\tPART\n0\tK\n", LoadRefData("units"));
        var sprite = LocalAssetMgr.Instance.Load_UISprite("UI", "coin");
        Assert.NotNull(sprite);
        Assert.Equal((24, 16), (sprite!.Width, sprite.Height));
        // A second load must return the same sprite object, not an equal copy.
        Assert.Same(sprite, LocalAssetMgr.Instance.Load_UISprite("UI", "coin"));
        Assert.NotNull(LocalAssetMgr.Instance.Load_UI("TestWindow"));
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// Works only because the callback runs before Load_RefData returns; a later callback would
    /// leave the result null.
    /// </summary>
    private static string? LoadRefData(string name)
    {
        string? result = null;
        LocalAssetMgr.Instance.Load_RefData(name, text => result = text);
        return result;
    }

    /// <summary>
    /// Builds only the first 24 bytes of a PNG: a fixed start, then the width at offset 16 and the
    /// height at 20, both big-endian as the format requires. A width of 24 is stored as 0, 0, 0,
    /// 24. There is no pixel data, so it suits only code that reads the size.
    /// </summary>
    internal static byte[] Png(int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
