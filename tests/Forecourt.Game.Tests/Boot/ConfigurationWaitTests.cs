using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Startup;
using Forecourt.Game.Core.State;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Boot;

/// <summary>Play starts when the managers are ready and the configuration was read, or a second has passed.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ConfigurationWaitTests
{
    private const string Timeout = "Request json timeout!";
    private const string Success = "Request json success within 3 seconds!";

    private static string[] Warnings(MemoryLog log) => log.At(LogLevel.Warning).Where(l => l is Timeout or Success).ToArray();

    [Fact]
    public void Without_an_answer_play_starts_when_one_second_has_passed_with_the_time_out_line()
    {
        using var boot = new BootPlatform();
        var host = GameHost.Boot();

        Assert.True(host.RunUntilMain());

        Assert.InRange(Runtime.Clock.Time, 1.0f, 1.0f + 2.5f / 60f);
        Assert.Equal(new[] { Timeout }, Warnings(boot.Log));
        Assert.Equal(1, boot.Web.PendingCount);
    }

    [Fact]
    public void A_configuration_read_at_0_4_s_after_the_managers_were_ready_starts_play_then_with_the_success_line()
    {
        using var boot = new BootPlatform();
        var host = GameHost.Boot();
        host.RunFrames(Launch.INIT_STEP_COUNT);
        Assert.True(Launch.Instance.isInitOver);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);

        host.RunUntil(() => Runtime.Clock.Time >= 0.4f);
        boot.Web.AnswerAll(BootPlatform.EmptyConfig);
        Assert.True(host.RunUntilMain(maxFrames: 3));

        Assert.InRange(Runtime.Clock.Time, 0.4f, 0.4f + 3f / 60f);
        Assert.Equal(new[] { Success }, Warnings(boot.Log));
    }

    [Fact]
    public void Managers_finishing_at_1_2_s_log_the_time_out_even_though_the_configuration_came_at_0_8_s()
    {
        // Slow frames of 0.06 s: the twenty manager groups end at 1.2 s.
        using var boot = new BootPlatform(fixedStep: 0.06f);
        var host = GameHost.Boot();
        host.RunUntil(() => Runtime.Clock.Time >= 0.8f);
        boot.Web.AnswerAll(BootPlatform.EmptyConfig);
        host.RunFrames(1);
        Assert.True(Game.Services.Config.JsonMgr.Instance.IsJsonRead);
        Assert.False(Launch.Instance.isInitOver);

        Assert.True(host.RunUntilMain(maxFrames: 20));

        Assert.InRange(Runtime.Clock.Time, 1.2f - 0.001f, 1.2f + 0.07f);
        Assert.Equal(new[] { Timeout }, Warnings(boot.Log));
    }

    [Fact]
    public void With_no_address_to_read_play_starts_as_soon_as_the_managers_are_ready()
    {
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();

        Assert.True(host.RunUntilMain());

        Assert.Equal(Launch.INIT_STEP_COUNT, Runtime.Clock.FrameCount);
        Assert.Equal(new[] { Success }, Warnings(platform.Log));
    }
}
