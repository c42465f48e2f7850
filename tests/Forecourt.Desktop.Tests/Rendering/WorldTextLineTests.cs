/*
 * Checks that WorldTextLine turns the text of a WorldText into code points only when the text has
 * changed, and into buffers it uses again. Update compares and converts, and returns whether there
 * was something new; Codepoints and Count then describe the current text, and Conversions counts
 * the work done. The test platform is installed before the scene objects are made.
 */
using Forecourt.Desktop.Rendering;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Rendering;

[Collection(RuntimeCollection.Name)]
public sealed class WorldTextLineTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    /// <summary>
    /// Turns the code points back into a string; one outside the first plane becomes two chars.
    /// </summary>
    private static string Read(WorldTextLine line)
    {
        var text = new System.Text.StringBuilder();
        foreach (var cp in line.Codepoints) text.Append(char.ConvertFromUtf32(cp));
        return text.ToString();
    }

    [Fact]
    public void A_changing_text_is_read_in_place_and_ends_where_the_new_text_ends()
    {
        var text = new SceneObject("counter").AddComponent<WorldText>();
        var line = new WorldTextLine();
        text.Text = "12345 free";
        line.Update(text);
        Assert.Equal("12345 free", Read(line));

        // Shorter, then with letters outside the first plane and the Latin range: no tail of the longer text.
        text.Text = "7";
        line.Update(text);
        Assert.Equal("7", Read(line));
        text.Text = "Lv.é 等级 \U0001F697";
        line.Update(text);
        Assert.Equal("Lv.é 等级 \U0001F697", Read(line));
        // Counts code points, not chars: the car sign is one here, though it takes two chars in
        // the string.
        Assert.Equal(9, line.Count);

        text.Text = new string('x', 200);
        line.Update(text);
        Assert.Equal(200, line.Count);
        Assert.Equal(new string('x', 200), Read(line));

        // A counter ticking within the length already seen reads into the buffers it has.
        var texts = new string[10];
        for (var i = 0; i < texts.Length; i++) texts[i] = (i * 37).ToString(System.Globalization.CultureInfo.InvariantCulture) + " free";
        // The strings are made before this reading, so only the updates are measured. The longest,
        // "333 free", is far below the 200 already seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var value in texts)
        {
            text.Text = value;
            line.Update(text);
        }
        // The count must be exactly the same: a single small allocation in an update fails the
        // test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(texts[^1], Read(line));
    }

    [Fact]
    public void A_text_is_read_once_per_change_however_many_frames_draw_it()
    {
        var text = new SceneObject("sign").AddComponent<WorldText>();
        text.Text = "Lv.3";
        var line = new WorldTextLine();
        for (var frame = 0; frame < 50; frame++) line.Update(text);
        // The first update converts; the other 49 find the text unchanged.
        Assert.Equal(1, line.Conversions);

        // Setting the same text again is no change; a new one is read once.
        text.Text = "Lv.3";
        Assert.False(line.Update(text));
        text.Text = "Lv.4";
        Assert.True(line.Update(text));
        for (var frame = 0; frame < 50; frame++) line.Update(text);
        Assert.Equal(2, line.Conversions);
        Assert.Equal("Lv.4", Read(line));
    }
}
