/*
 * Checks that SkinProxy switches between two child objects, first on GameStart and then when the
 * station changes.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Tests.Bonus.Skins;

[Collection(RuntimeCollection.Name)]
public sealed class SkinProxyTests
{
    [Fact]
    public void The_second_look_shows_only_at_station_4()
    {
        FeatureWorld.Start();
        var part = new SceneObject("Looks");
        var usual = new SceneObject("Usual", parent: part.Transform);
        var special = new SceneObject("Special", parent: part.Transform);
        // Both children exist before the component is added; the first is the usual look and the
        // second the special one.
        part.AddComponent<SkinProxy>();

        Send.SendMsg(SendType.GameStart);
        Assert.True(usual.ActiveSelf);
        Assert.False(special.ActiveSelf);

        StationMgr.Instance.StationID = SkinProxy.SPECIAL_STATION; // posts StationChange
        Assert.False(usual.ActiveSelf);
        Assert.True(special.ActiveSelf);
    }
}
