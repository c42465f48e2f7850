/*
 * Checks that UiDrawOrder regroups the parts of a UI drawing list into few runs of one texture and
 * clip without changing what covers what. A frame is Begin, one Add per part in listing order,
 * then Finish, which returns the parts in drawing order. A part may move ahead to join an earlier
 * run only if it overlaps nothing it would jump over. Three tests give small layouts with a known
 * order, and the last checks the same rules on random lists.
 */
using Forecourt.Desktop.Rendering;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.Rendering;

public sealed class UiDrawOrderTests
{
    private const uint Sprites = 3;
    private const uint Glyphs = 9;
    private static readonly Rect Whole = new(0f, 0f, 500f, 900f);

    /// <summary>
    /// Counts the runs afresh from the order itself: one for the first part, and one more wherever
    /// the texture or the clip differs from the part before. The textures are looked up by item
    /// number, not by place in the order.
    /// </summary>
    private static int Runs(ReadOnlySpan<UiDrawOrder.Entry> order, uint[] textures)
    {
        var runs = 0;
        for (var i = 0; i < order.Length; i++)
            if (i == 0 || textures[order[i].Item] != textures[order[i - 1].Item] || order[i].Clip != order[i - 1].Clip) runs++;
        return runs;
    }

    [Fact]
    public void Cards_side_by_side_draw_all_their_pictures_then_all_their_labels()
    {
        // Three cards: panel, title, icon, value, button, button label; no card overlaps another.
        var order = new UiDrawOrder();
        var textures = new List<uint>();
        order.Begin();
        for (var card = 0; card < 3; card++)
        {
            var x = card * 160f;
            void Add(uint texture, Rect rect)
            {
                // The count before the part is added is its item number, so the texture must be
                // stored after this call for the two to match.
                order.Add(textures.Count, -1, texture, rect, Whole);
                textures.Add(texture);
            }
            Add(Sprites, new Rect(x, 700f, 150f, 180f));
            Add(Glyphs, new Rect(x + 40f, 710f, 70f, 24f));
            // The icon overlaps its panel but not the title listed before it, so it may be drawn
            // ahead of the title.
            Add(Sprites, new Rect(x + 10f, 750f, 50f, 50f));
            Add(Glyphs, new Rect(x + 80f, 760f, 40f, 24f));
            Add(Sprites, new Rect(x + 10f, 820f, 130f, 40f));
            Add(Glyphs, new Rect(x + 50f, 828f, 40f, 24f));
        }
        var drawn = order.Finish();

        // The textures alternate through the whole list, so drawing it as listed would take 18
        // runs.
        Assert.Equal(2, Runs(drawn, textures.ToArray()));
        Assert.Equal(2, order.RunCount);
        // The panel of each card still comes before the labels on it, and each texture keeps its listing order.
        var items = new int[drawn.Length];
        for (var i = 0; i < drawn.Length; i++) items[i] = drawn[i].Item;
        Assert.Equal(new[] { 0, 2, 4, 6, 8, 10, 12, 14, 16, 1, 3, 5, 7, 9, 11, 13, 15, 17 }, items);
    }

    [Fact]
    public void A_window_over_the_hud_is_drawn_after_every_hud_label_under_it()
    {
        var order = new UiDrawOrder();
        var textures = new[] { Sprites, Glyphs, Sprites, Glyphs, Sprites };
        order.Begin();
        order.Add(0, -1, Sprites, new Rect(0f, 0f, 500f, 100f), Whole); // the HUD bar
        order.Add(1, -1, Glyphs, new Rect(200f, 20f, 100f, 40f), Whole); // the gold on it
        // Covers the lower part of the gold, from y 40 to 60, so it cannot join the run of the
        // bar.
        order.Add(2, -1, Sprites, new Rect(50f, 40f, 400f, 600f), Whole); // a window over both
        order.Add(3, -1, Glyphs, new Rect(100f, 60f, 200f, 40f), Whole); // its title
        order.Add(4, -1, Sprites, new Rect(0f, 800f, 50f, 50f), Whole); // a button nothing covers
        var drawn = order.Finish();

        var items = new int[drawn.Length];
        for (var i = 0; i < drawn.Length; i++) items[i] = drawn[i].Item;
        // The free button joins the first run of pictures; the window cannot.
        Assert.Equal(new[] { 0, 4, 1, 2, 3 }, items);
        // The runs are bar with button, gold, window, title.
        Assert.Equal(4, Runs(drawn, textures));
    }

    [Fact]
    public void Edges_that_only_touch_do_not_hold_a_part_back_and_a_new_clip_is_a_new_run()
    {
        var order = new UiDrawOrder();
        // Used below as a clip, not as a part.
        var list = new Rect(0f, 100f, 500f, 300f);
        order.Begin();
        order.Add(0, -1, Sprites, new Rect(0f, 0f, 100f, 100f), Whole);
        order.Add(1, -1, Glyphs, new Rect(100f, 0f, 100f, 100f), Whole);
        order.Add(2, -1, Sprites, new Rect(200f, 0f, 100f, 100f), Whole);
        order.Add(3, -1, Sprites, new Rect(0f, 100f, 100f, 100f), list);
        var drawn = order.Finish();

        Assert.Equal(new[] { 0, 2, 1, 3 }, new[] { drawn[0].Item, drawn[1].Item, drawn[2].Item, drawn[3].Item });
        Assert.Equal(list, drawn[3].Clip);
        // Items 0 and 2 share a run, then come 1 and 3. If touching counted as overlap, item 2
        // would have to wait for item 1 and there would be four.
        Assert.Equal(3, order.RunCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    public void Whatever_the_drawing_list_every_part_is_drawn_once_and_over_everything_before_it_that_it_overlaps(int seed)
    {
        var random = new Random(seed);
        var clips = new[] { Whole, new Rect(20f, 300f, 460f, 400f), new Rect(0f, 0f, 250f, 900f) };
        var textures = new uint[] { 1, Sprites, Glyphs, 12 };
        const int count = 400;
        var rects = new Rect[count];
        var keys = new (uint Texture, Rect Clip)[count];
        var order = new UiDrawOrder();
        // One UiDrawOrder serves all three frames, so anything left over from the frame before
        // would show.
        for (var frame = 0; frame < 3; frame++)
        {
            order.Begin();
            for (var i = 0; i < count; i++)
            {
                rects[i] = new Rect(random.Next(0, 480), random.Next(0, 880), random.Next(1, 120), random.Next(1, 80));
                // Four textures and three clips make 12 pairs, so neighbours in the list seldom
                // match by chance.
                keys[i] = (textures[random.Next(textures.Length)], clips[random.Next(clips.Length)]);
                order.Add(i, -1, keys[i].Texture, rects[i], keys[i].Clip);
            }
            var drawn = order.Finish();

            Assert.Equal(count, drawn.Length);
            // Holds the place of each item in the drawing order, or -1 while it has not been met.
            // No item met twice, in an order of full length, means that none is missing.
            var at = new int[count];
            Array.Fill(at, -1);
            for (var i = 0; i < drawn.Length; i++)
            {
                Assert.Equal(-1, at[drawn[i].Item]);
                at[drawn[i].Item] = i;
                Assert.Equal(keys[drawn[i].Item].Clip, drawn[i].Clip);
            }
            for (var a = 0; a < count; a++)
                for (var b = a + 1; b < count; b++)
                {
                    // Strict comparisons, so touching edges are no overlap. The clips are left
                    // out: two parts keep their order even where a clip hides the area they share.
                    var overlap = rects[a].X < rects[b].XMax && rects[b].X < rects[a].XMax && rects[a].Y < rects[b].YMax && rects[b].Y < rects[a].YMax;
                    if (overlap) Assert.True(at[a] < at[b], $"part {b} is drawn under part {a}, listed before it");
                }
            // Grouping pays: far fewer runs than parts.
            var textureOf = new uint[count];
            for (var i = 0; i < count; i++) textureOf[i] = keys[i].Texture;
            // For 400 parts this means fewer than 200 runs.
            Assert.True(Runs(drawn, textureOf) < count / 2);
        }
    }
}
