/*
 * Checks the opening animation of a window's content: activating it fades in its CanvasGroup, then
 * shows the items listed in winGos one by one. The constructor prepares three items under an
 * inactive parent, and each test starts the sequence with SetActive and counts frames.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

[Collection(RuntimeCollection.Name)]
public sealed class OpenWinAnimTests
{
    private readonly SceneObject _content;
    private readonly OpenWinAnim _anim;
    private readonly List<SceneObject> _items = new();

    public OpenWinAnimTests()
    {
        new TestPlatform().Install();
        _content = new SceneObject("Content", isRect: true);
        // Kept inactive while it is set up, so the animation cannot start before winGos is filled.
        _content.SetActive(false);
        for (var i = 0; i < 3; i++) _items.Add(new SceneObject("Item" + i, isRect: true, parent: _content.Transform));
        _anim = _content.AddComponent<OpenWinAnim>();
        _anim.winGos.AddRange(_items);
    }

    private bool[] Shown => _items.Select(i => i.ActiveSelf).ToArray();

    [Fact]
    public void Becoming_active_fades_the_group_in_then_pops_the_items_in_one_after_another()
    {
        _content.SetActive(true);
        var group = _content.GetComponent<CanvasGroup>()!;

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new[] { false, false, false }, Shown);
        // Items start at scale zero as well as inactive, so each one can grow when its turn comes.
        Assert.All(_items, i => Assert.Equal(Vector3.Zero, i.Transform.LocalScale));

        // After 13 frames the fade is over and the first item is on; each further 12 frames bring
        // the next.
        WindowTestKit.Frames(13);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new[] { true, false, false }, Shown);

        WindowTestKit.Frames(12);
        Assert.Equal(new[] { true, true, false }, Shown);
        Assert.Equal(Vector3.One, _items[0].Transform.LocalScale);

        WindowTestKit.Frames(12);
        Assert.Equal(new[] { true, true, true }, Shown);
    }

    [Fact]
    public void Deactivating_midway_stops_the_pop_in_and_the_next_activation_starts_over()
    {
        _content.SetActive(true);
        WindowTestKit.Frames(20);
        _content.SetActive(false);
        // Together with the 20 frames before, this is longer than the 37 a full run needs, so a
        // sequence still running would have shown the other items.
        WindowTestKit.Frames(30);
        Assert.Equal(new[] { true, false, false }, Shown);

        _content.SetActive(true);

        // The first item was left on, so a new start has to hide it again and set the alpha back
        // to 0.
        Assert.Equal(new[] { false, false, false }, Shown);
        Assert.Equal(0f, _content.GetComponent<CanvasGroup>()!.Alpha);
    }
}
