using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Core.Startup;

/// <summary>
/// Services start-up: a scene object of its own that starts the remote configuration first, then the
/// social, advert, attribution, analytics and rating services.
/// </summary>
public sealed class HWManager : SingletonComponent<HWManager>
{
    protected override void OnStart()
    {
        SceneObject.SurvivesSceneLoads = true;
        Runtime.LogInfo("Services: starting");
        BootOrder.Run(BootOrder.ServicesStart);
    }

    /// <summary>Asks the platform for its in-app rating screen; the desktop has none.</summary>
    public void OpenRate() => Runtime.LogInfo("Rating screen requested");

    public void OpenPrivacyUrl() { }

    public void OnRankFail() { }
}
