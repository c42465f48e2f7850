/*
 * Covers the helpers that put colours, texts and sprites on UI objects, and the LangProxy
 * component that keeps a label in the current language. The constructor loads a small language
 * table with only a CN column, so choosing a Chinese language gives a translation. Changing
 * RefLanguage.CurLang is what makes a living proxy refresh its text. The log is checked as well,
 * because bad input is reported there and not thrown.
 */
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Tests.Assets;
using Forecourt.Tests.RefData;

namespace Forecourt.Tests.Core.Tools;

[Collection(RuntimeCollection.Name)]
public sealed class UiHelpersTests
{
    private readonly TestPlatform _platform;

    public UiHelpersTests()
    {
        _platform = new TestPlatform().Install();
        D2TableMgr.LoadByTable(RefLanguage.cacheMap,
            D2TableMgr.LoadTable("c\nKey\tCN\nCollect\t领取\nLock\t未解锁\n", 2, 3, "language"));
        // Emptied after the table is loaded, so the error checks see only what the test itself
        // causes.
        _platform.Log.Clear();
    }

    /// <summary>
    /// Six digits mean full opacity, and either letter case works. With seven digits the last one
    /// alone is the alpha, so F gives 15/255 and not 255/255.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("63CE8BFF", 99f / 255f, 206f / 255f, 139f / 255f, 1f)]
    [InlineData("ffd283ff", 1f, 210f / 255f, 131f / 255f, 1f)]
    [InlineData("B1B1B1F", 177f / 255f, 177f / 255f, 177f / 255f, 15f / 255f)]
    public void HexToColor(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), ToolMgr.HexToColor(hex));
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// Empty, too short and non-hex text all fall back to white, with exactly one error each.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("F00")]
    [InlineData("GG0000")]
    public void HexToColor_of_malformed_text_logs_and_is_white(string hex)
    {
        Assert.Equal(Color.White, ToolMgr.HexToColor(hex));
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void SetText_shows_the_language_text_of_the_key()
    {
        var text = new SceneObject("t", isRect: true).AddComponent<Text>();
        RefLanguage.CurLang = SystemLanguage.Chinese;
        Util.SetText(text, "Collect");
        Assert.Equal("领取", text.Value);
        // A missing text component is accepted and nothing happens.
        Util.SetText(null, "Collect");
    }

    [Fact]
    public void SetAlpha_keeps_the_colour()
    {
        var image = new SceneObject("i", isRect: true).AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Util.SetAlpha(image, 0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }

    [Fact]
    public void SetSprite_assigns_the_atlas_picture_and_sizes_natively_on_request()
    {
        using var resources = new TempResources();
        ResourceStore.Default = resources.Store;
        // The atlas name and picture name form the path Atlas/UI/coin; the 40 by 30 size is what
        // native sizing must copy to the rect.
        resources.Write("Atlas/UI/coin.png", LocalAssetMgrTests.Png(40, 30));
        var image = new SceneObject("i", isRect: true).AddComponent<Image>();

        ToolMgr.SetSprite(image, "coin", "UI", setNative: true);
        Assert.Equal("coin", image.Sprite!.Name);
        Assert.Equal("Atlas/UI/coin", image.Sprite.Source!.Path);
        Assert.Equal(new System.Numerics.Vector2(40, 30), image.RectTransform.SizeDelta);

        ToolMgr.SetSprite(image, "gone", "UI", setNative: false);
        // A picture that cannot be found clears the sprite, so the earlier coin does not stay on
        // screen.
        Assert.Null(image.Sprite);
        Assert.Contains("setsprite is nullUI/gone", _platform.Log.At(LogLevel.Error));
        ToolMgr.SetSprite(null, "coin", "UI", setNative: true);
        new TestPlatform().Install();
    }

    [Fact]
    public void A_LangProxy_shows_its_key_and_follows_language_changes()
    {
        var label = new SceneObject("label", isRect: true);
        label.AddComponent<Text>().Value = "designed";
        // The key is set in the initializer, so it is already there when the component is
        // attached. It replaces the designed text at once.
        var proxy = (LangProxy)label.AddComponent(new LangProxy { key = "Lock" });
        var text = label.GetComponent<Text>()!;
        Assert.Equal("Lock", text.Value);

        RefLanguage.CurLang = SystemLanguage.Chinese;
        Assert.Equal("未解锁", text.Value);
        // Translation changes only the shown text; the key stays as it was, ready for the next
        // language.
        Assert.Equal("Lock", proxy.LangKey);
    }

    [Fact]
    public void A_LangProxy_without_a_key_uses_its_designed_text()
    {
        var label = new SceneObject("label", isRect: true);
        // With no key given, the label's own text acts as the key, so Collect is looked up in the
        // table. Simplified Chinese reads the CN column too.
        label.AddComponent<Text>().Value = "Collect";
        label.AddComponent<LangProxy>();
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        Assert.Equal("领取", label.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_LangProxy_created_before_the_table_shows_its_key_until_the_next_language_change()
    {
        // Undoes the constructor's load, so the proxy starts with no table and can only show its
        // key.
        RefLanguage.cacheMap.Clear();
        var label = new SceneObject("label", isRect: true);
        label.AddComponent<Text>();
        label.AddComponent(new LangProxy { key = "Collect" });
        Assert.Equal("Collect", label.GetComponent<Text>()!.Value);

        D2TableMgr.LoadByTable(RefLanguage.cacheMap, D2TableMgr.LoadTable("c\nKey\tCN\nCollect\t领取\n", 2, 3, "language"));
        // Loading the table sends the label nothing in this test's terms; the language change is
        // the step relied on to fetch the translation.
        RefLanguage.CurLang = SystemLanguage.Chinese;
        Assert.Equal("领取", label.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_destroyed_LangProxy_leaves_the_bus()
    {
        var label = new SceneObject("label", isRect: true);
        label.AddComponent<Text>();
        label.AddComponent(new LangProxy { key = "Lock" });
        SceneObject.Destroy(label);
        // A frame is run so that the destruction is fully processed before the language changes.
        Forecourt.Engine.Runtime.Step(1f / 60f);
        RefLanguage.CurLang = SystemLanguage.Chinese;
        Assert.Empty(_platform.Log.At(LogLevel.Error));
        // Sends the message once more directly; with the proxy gone it must pass without an
        // exception.
        Send.SendMsg(SendType.LangChange, Send.NoArgs);
    }
}
