using Forecourt.Game.Core.Clock;

namespace Forecourt.Tests.Core.Clock;

/// <summary>Stands in for the minute timer: the test fires its tick by hand.</summary>
internal sealed class ManualTimer : IDisposable
{
    private Action? _tick;

    public TimeSpan Period { get; private set; }
    public bool Disposed { get; private set; }

    public static ManualTimer Install()
    {
        var timer = new ManualTimer();
        TimeMgr.TimerFactory = (period, tick) =>
        {
            timer.Period = period;
            timer._tick = tick;
            return timer;
        };
        return timer;
    }

    public void Fire() => _tick?.Invoke();

    public void Dispose() => Disposed = true;
}
