using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Services;

namespace Forecourt.Game.Boot;

/// <summary>
/// The entry the host calls once its platform services are installed (and, for a window, the
/// screen size set): builds the scene the game starts from. The boot itself runs from the first
/// frame on. The game installs the UI event system itself; hosts feed it through PointerInput.
/// </summary>
public static class GameBoot
{
    /// <summary>Creates the boot object, the UI root and the services object, in that order.</summary>
    public static Launch Start()
    {
        Runtime.LogInfo("Boot: building the scene");
        if (EventSystem.Current == null) EventSystem.Install();
        JsonMgr.LogAnalyticsEvent = (name, param, value) => AnalyticsMgr.Instance.Log_App_Event(name, value, param);
        // Where the platform has no advert screen or store dialog of its own, the game's are used.
        Runtime.Services.Ads.Screen ??= new AdCardScreen();
        Runtime.Services.Store.Screen ??= new StoreDialogScreen();
        var launch = new SceneObject(nameof(Launch)).AddComponent<Launch>();
        UIRootBuilder.Build();
        new SceneObject(nameof(HWManager)).AddComponent<HWManager>();
        return launch;
    }
}
