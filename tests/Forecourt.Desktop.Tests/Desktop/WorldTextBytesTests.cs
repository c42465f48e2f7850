/*
 * Checks that WorldTextRenderer.BytesOf turns a text into UTF-8 ended by a zero byte, reusing its
 * buffer while the text changes.
 */
using System.Text;
using Forecourt.Desktop.Rendering;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Desktop;

[Collection(RuntimeCollection.Name)]
public sealed class WorldTextBytesTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    /// <summary>
    /// Bytes after the first zero are ignored, so leftovers there do no harm. Without a zero the
    /// length would be -1 and GetString would throw.
    /// </summary>
    private static string Terminated(byte[] bytes) => Encoding.UTF8.GetString(bytes, 0, Array.IndexOf(bytes, (byte)0));

    [Fact]
    public void A_changing_text_is_converted_into_one_buffer_and_ends_where_the_new_text_ends()
    {
        var text = new SceneObject("counter").AddComponent<WorldText>();
        var renderer = new WorldTextRenderer();
        text.Text = "12345 free";
        var first = renderer.BytesOf(text);
        Assert.Equal("12345 free", Terminated(first));

        // Shorter, then with a letter of two bytes: no tail of the longer text, the same buffer.
        text.Text = "7";
        // The array is refilled by this call, so the earlier reference now shows the new text.
        Assert.Same(first, renderer.BytesOf(text));
        Assert.Equal("7", Terminated(first));
        text.Text = "Lv.é";
        Assert.Equal("Lv.é", Terminated(renderer.BytesOf(text)));

        text.Text = new string('x', 200);
        // 200 letters may need a larger buffer, so the returned array is read rather than the
        // first one.
        Assert.Equal(200, Terminated(renderer.BytesOf(text)).Length);
    }
}
