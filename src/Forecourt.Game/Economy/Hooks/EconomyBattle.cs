namespace Forecourt.Game.Economy.Hooks;

/// <summary>Whether play has started (the battle state is running).</summary>
public static class EconomyBattle
{
    private static bool _running;

    static EconomyBattle() => Engine.Runtime.RegisterReset(() => _running = false);

    public static bool IsRunning => _running;

    /// <summary>Marks play as started; called when the stations start.</summary>
    internal static void MarkRunning() => _running = true;
}
