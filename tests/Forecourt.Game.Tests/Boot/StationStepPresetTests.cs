/*
 * Plays the whole step to a second station by tapping the real buttons, from a profile stored just
 * short of the level that opens it. Each tap relies on the window the one before it opened, so the
 * order is fixed: level up, collect, read the notice, open the station list, confirm, and go back.
 * The half seconds between taps let the windows open and close. State is read from the managers
 * and the list of open windows.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Game.UI.Windows.Services;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class StationStepPresetTests
{
    /// <summary>
    /// Windows are listed by class name, which is why the callers pass nameof.
    /// </summary>
    private static bool IsOpen(string window) => WindowMgr.Instance.openList.Contains(window);

    private static double Gold => new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble();

    [Fact]
    public void From_the_station_profile_a_player_levels_up_is_told_of_the_new_station_buys_it_and_goes_back()
    {
        var store = new MemoryPreferenceStore();
        StationStepPreset.Write(store);
        var platform = new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        var top = MainWindow.Instance!.topPanel!;
        var step = StationMgr.Instance.GetUnlockLevel();
        // The profile starts one level below the unlock level and can't level up yet, so the cars
        // still have to earn something.
        Assert.Equal(step - 1, GradeMgr.Instance.CurGrade);
        Assert.False(GradeMgr.Instance.CanGradeUp());
        Assert.Equal(StationState.Lock, StationMgr.Instance.GetStationInfo(1)!.state);

        // A few cars pay the rest of the level; the player claims it from the HUD and collects once.
        Assert.True(host.RunUntil(GradeMgr.Instance.CanGradeUp, 60 * 120));
        host.Tap(top.btnLevelUp!.SceneObject);
        host.RunSeconds(0.5f);
        Assert.True(IsOpen(nameof(CollectWindow)));
        // Read while the collect window is open and before its button is tapped, so the difference
        // below is what that one tap paid.
        var before = Gold;
        host.Tap(CollectWindow.Instance!.SceneObject.Find("Root/btnClose")!);

        Assert.True(host.RunUntil(() => IsOpen(nameof(NewUnlockWindow)), 60 * 5));
        Assert.Equal(step, GradeMgr.Instance.CurGrade);
        // The reward equals the experience the level required. It is read as soon as the notice
        // opens, before more cars can add to it.
        Assert.Equal(StationStepPreset.RequiredExp, Gold - before, 3);
        Assert.Equal(StationState.CanUnlock, StationMgr.Instance.GetStationInfo(1)!.state);
        host.RunSeconds(0.5f);
        host.Tap(NewUnlockWindow.Instance!.SceneObject.Find("btnSure")!);
        host.RunSeconds(0.5f);
        Assert.False(IsOpen(nameof(NewUnlockWindow)));
        // The pointer at the station button appears once the notice is closed, and must be gone
        // after the move.
        Assert.True(top.fingerRT!.SceneObject.ActiveSelf);
        // The rating prompt may ask on the same level; the player closes it first.
        if (IsOpen(nameof(RatingWindow)))
        {
            host.Tap(RatingWindow.Instance!.SceneObject.Find("btnClose")!);
            host.RunSeconds(0.5f);
        }

        // The pointed-at station button, the second card's unlock, and the player is at the new station.
        host.Tap(top.btnScene!.SceneObject);
        host.RunSeconds(0.5f);
        var cost = new BigNumber(StationMgr.Instance.GetStationInfo(1)!.GetCost()).TurnToDoble();
        // Taken again just before the purchase, since the cars have gone on paying since the
        // level-up.
        before = Gold;
        host.Tap(StationWindow.Instance!.Items[1].btnUnlock!.SceneObject);
        host.RunSeconds(0.5f);
        // The unlock button only asks; the station changes after the yes.
        Assert.Equal(0, StationMgr.Instance.StationID);
        Assert.Equal("Unlock Austria for 120K? You will move there.", ConfirmWindow.Instance!.Question);
        host.Tap(ConfirmWindow.Instance.SceneObject.Find("btnYes")!);
        host.RunSeconds(0.5f);
        Assert.Equal(1, StationMgr.Instance.StationID);
        // The drop may be up to 1 short of the cost, as the game runs on for a second between the
        // two readings.
        Assert.InRange(before - Gold, cost - 1, cost);
        Assert.False(IsOpen(nameof(StationWindow)));
        Assert.False(top.fingerRT.SceneObject.ActiveSelf);

        host.Tap(top.btnScene.SceneObject);
        host.RunSeconds(0.5f);
        host.Tap(StationWindow.Instance.Items[0].btnCard!.SceneObject);
        host.RunSeconds(0.5f);
        Assert.Equal(0, StationMgr.Instance.StationID);
        // Going back doesn't lock the bought station again.
        Assert.Equal(StationState.Unlock, StationMgr.Instance.GetStationInfo(1)!.state);
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
