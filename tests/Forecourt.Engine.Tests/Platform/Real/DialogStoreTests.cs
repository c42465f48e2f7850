/*
 * Drives DialogStore against a temporary folder, with a scripted screen that answers the purchase
 * question at once. Answers reach the caller during Runtime.Step, so the tests make a request,
 * step one frame and then read the result. A purchase outlives its store through a file in the
 * folder, which the tests check by opening a second store or by planting a file before the store
 * is built. The collection keeps these tests from running beside others that use the same static
 * Runtime.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Real;

[Collection(RuntimeCollection.Name)]
public sealed class DialogStoreTests
{
    /// <summary>
    /// Calls back inside Confirm, before it returns, so any delay a test sees comes from the store
    /// and not from the screen.
    /// </summary>
    private sealed class AnsweringScreen(bool answer) : IStoreScreen
    {
        public List<string> Asked { get; } = new();

        public void Confirm(string productId, Action<bool> onAnswer)
        {
            Asked.Add(productId);
            onAnswer(answer);
        }
    }

    private readonly TestPlatform _platform = new TestPlatform().Install();

    /// <summary>
    /// Steps exactly one frame after the request. Null means the callback had not run by then,
    /// which keeps a missing answer apart from a false one.
    /// </summary>
    private static bool? Answer(Action<Action<bool>> request)
    {
        bool? result = null;
        request(r => result = r);
        Runtime.Step(1f / 60f);
        return result;
    }

    [Fact]
    public void A_confirmed_purchase_succeeds_and_a_later_store_on_the_same_folder_restores_it()
    {
        using var temp = new TempFolder();
        var screen = new AnsweringScreen(true);
        var store = new DialogStore(temp.Path, _platform.Log) { Screen = screen };

        Assert.Equal(true, Answer(done => store.Purchase("remove_ads", done)));
        Assert.Equal(new[] { "remove_ads" }, screen.Asked);

        // The second store never saw the purchase, so a true answer can only come from what the
        // first one left in the folder.
        var later = new DialogStore(temp.Path, _platform.Log);
        Assert.Equal(true, Answer(done => later.Restore("remove_ads", done)));
        Assert.Equal(false, Answer(done => later.Restore("other", done)));
        Assert.Empty(_platform.Log.Lines);
    }

    [Fact]
    public void A_declined_purchase_fails_and_restores_nothing()
    {
        using var temp = new TempFolder();
        var store = new DialogStore(temp.Path, _platform.Log) { Screen = new AnsweringScreen(false) };

        Assert.Equal(false, Answer(done => store.Purchase("remove_ads", done)));
        Assert.Equal(false, Answer(done => store.Restore("remove_ads", done)));
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void The_answer_comes_on_a_later_frame_like_a_server_answer()
    {
        using var temp = new TempFolder();
        var store = new DialogStore(temp.Path, _platform.Log) { Screen = new AnsweringScreen(true) };
        bool? result = null;

        store.Purchase("remove_ads", r => result = r);

        Assert.Null(result);
        Runtime.Step(1f / 60f);
        Assert.Equal(true, result);
    }

    [Fact]
    public void A_damaged_purchases_file_is_one_log_line_and_owns_nothing()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(DialogStore.FileName), "{ broken");

        var store = new DialogStore(temp.Path, _platform.Log);

        Assert.False(store.Owns("remove_ads"));
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_purchase_whose_record_cannot_be_written_is_not_reported_as_done()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File(DialogStore.FileName)); // the record cannot be renamed into place
        var store = new DialogStore(temp.Path, _platform.Log) { Screen = new AnsweringScreen(true) };

        // The screen says yes here, so false can only come from the failed write.
        Assert.Equal(false, Answer(done => store.Purchase("remove_ads", done)));
        Assert.False(store.Owns("remove_ads"));
        Assert.Contains(_platform.Log.At(LogLevel.Error), l => l.Contains("the purchase is not recorded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lone_surrogate_escape_in_the_record_is_read_without_failing()
    {
        using var temp = new TempFolder();
        // The doubled backslash puts the six characters of a JSON escape in the file, not a
        // surrogate itself. The good id beside it must survive.
        File.WriteAllText(temp.File(DialogStore.FileName), "{\"owned\":[\"remove_ads\",\"x\\ud800\"]}");

        var store = new DialogStore(temp.Path, _platform.Log);

        Assert.True(store.Owns("remove_ads"));
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }
}
