using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.Boot;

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

    /// <summary>The desktop's stand-in for the platform's rating screen.</summary>
    public const string RATING_SCREEN = "StarRatingWindow";

    /// <summary>Asks the platform for its in-app rating screen; on the desktop, the game's star prompt.</summary>
    public void OpenRate()
    {
        Runtime.LogInfo("Rating screen requested");
        WindowMgr.Instance.OpenWindow(RATING_SCREEN);
    }

    public void OpenPrivacyUrl() { }

    public void OnRankFail() { }
}
