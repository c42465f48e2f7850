namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// The remote-configuration values the economy reads, looked up at every use so that values that
/// arrive later take effect at once.
/// </summary>
public static class EconomyConfig
{
    public static RemoteValues Current => RemoteValues.Instance;
}
