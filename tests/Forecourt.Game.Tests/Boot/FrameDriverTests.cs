/*
 * Checks which manager steps a test world runs in a frame, and that tasks come after them. An
 * endless task and the BootOrder observer write to one shared log, so its order is the order of
 * execution.
 */
using System.Collections;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Tasks;
using Forecourt.Tests.Bonus;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Boot;

/// <summary>The test worlds step the game's own frame: the managers first, then tasks and tweens.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class FrameDriverTests
{
    private readonly List<string> _log = new();

    private IEnumerator Task()
    {
        while (true)
        {
            _log.Add("task");
            yield return null;
        }
    }

    private EconomyWorld StartWatched()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        CoDelegator.Instance.StartTask(Task());
        BootOrder.Observer = _log.Add;
        // Cleared last, so that nothing logged while the world and the task were started counts
        // towards the frames under test.
        _log.Clear();
        return world;
    }

    [Fact]
    public void An_economy_frame_runs_the_rules_frame_steps_in_the_boot_order_before_the_tasks()
    {
        var world = StartWatched();

        world.Frames(2);

        var frame = new[] { "UpdateStations", "UpdateBonus", "UpdateStatistics", "UpdateOffline", "task" };
        Assert.Equal(frame.Concat(frame), _log);
        // The parts chosen for the frames don't stay set on the driver afterwards.
        Assert.Equal(BootPart.None, world.Driver.Parts);
    }

    [Fact]
    public void A_bonus_frame_runs_only_the_bonus_step_and_a_bare_frame_runs_none()
    {
        var world = StartWatched();

        BonusWorld.Frames(1);
        GameFrame.Step(1f / 60f);
        world.Frames(1, BootPart.Features);

        // Read by call: the bonus frame gives the first two entries, the bare step the third, and
        // the Features frame the last two.
        Assert.Equal(new[] { "UpdateBonus", "task", "task", "UpdateSkins", "task" }, _log);
    }
}
