/*
 * Checks how RefLanguage turns a key into shown text and how the other tables report a key they
 * lack. The constructor installs a test platform and loads a small table into the static
 * RefLanguage.cacheMap, so every test starts from the same rows and an empty log. The tests then
 * set or read CurLang, call a lookup, and compare the result with the errors the platform has
 * captured.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.RefData;

namespace Forecourt.Tests.RefData;

[Collection(RuntimeCollection.Name)]
public sealed class RefLanguageTests
{
    private readonly TestPlatform _platform;

    public RefLanguageTests()
    {
        _platform = new TestPlatform().Install();
        var table = D2TableMgr.LoadTable(
            "c\nKey\tCN\nCollect\t领取\nTwo\\nlines\t两\\n行\nNo text yet\t\n", 2, 3, "language");
        D2TableMgr.LoadByTable(RefLanguage.cacheMap, table);
        // Loading logs lines of its own; they are dropped so that the tests see only what the
        // lookups write.
        _platform.Log.Clear();
    }

    /// <summary>
    /// Only Chinese and ChineseSimplified read the CN column; the other languages tried show the
    /// key itself. An empty CN cell falls back to the key, and a null key gives "", both without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Collect", "Collect")]
    [InlineData(SystemLanguage.Chinese, "Collect", "领取")]
    [InlineData(SystemLanguage.ChineseSimplified, "Collect", "领取")]
    [InlineData(SystemLanguage.ChineseTraditional, "Collect", "Collect")]
    [InlineData(SystemLanguage.Other, "Collect", "Collect")]
    [InlineData(SystemLanguage.English, "Two\\nlines", "Two\nlines")]
    [InlineData(SystemLanguage.Chinese, "Two\\nlines", "两\n行")]
    [InlineData(SystemLanguage.Chinese, "No text yet", "No text yet")]
    [InlineData(SystemLanguage.English, "", "")]
    [InlineData(SystemLanguage.English, null, "")]
    public void GetValue(SystemLanguage language, string? key, string text)
    {
        RefLanguage.CurLang = language;
        Assert.Equal(text, RefLanguage.GetValue(key));
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_missing_key_shows_itself_and_logs_once_per_call()
    {
        // The second identical call shows that a miss is not remembered: it logs again.
        Assert.Equal("Nowhere", RefLanguage.GetValue("Nowhere"));
        Assert.Equal("Nowhere", RefLanguage.GetValue("Nowhere"));
        Assert.Equal(new[] { "error RefLanguage key:Nowhere", "error RefLanguage key:Nowhere" }, _platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Setting_the_language_posts_LangChange()
    {
        var posts = 0;
        Send.RegisterMsg(SendType.LangChange, _ => posts++);
        RefLanguage.CurLang = SystemLanguage.Chinese;
        Assert.Equal(1, posts);
        Assert.Equal(SystemLanguage.Chinese, RefLanguage.CurLang);
    }

    [Fact]
    public void The_language_starts_as_English()
    {
        Assert.Equal(SystemLanguage.English, RefLanguage.CurLang);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Missing_rows_of_the_other_tables_log_their_class(int key)
    {
        Assert.Null(RefUnits.GetRef(key));
        Assert.Null(RefOffLine.GetRef(key));
        Assert.Null(RefSpin.GetRef(key));
        // Invariant formatting keeps the minus sign of -1 the same whatever culture the test runs
        // under.
        var text = key.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(new[] { "error RefUnits key:" + text, "error RefOffLine key:" + text, "error RefSpin key:" + text },
            _platform.Log.At(LogLevel.Error));
    }
}
