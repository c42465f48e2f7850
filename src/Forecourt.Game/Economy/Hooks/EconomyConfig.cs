using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// The remote-configuration record the economy reads, looked up at every use so that values that
/// arrive later take effect at once.
/// </summary>
public static class EconomyConfig
{
    public static JsonInfo Current => JsonMgr.Instance.CurJsonInfo();
}
