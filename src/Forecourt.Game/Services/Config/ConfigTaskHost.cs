using Forecourt.Engine.Scene;

namespace Forecourt.Game.Services.Config;

/// <summary>The scene object on which the configuration's time-out task runs.</summary>
internal sealed class ConfigTaskHost : Component
{
    public static ConfigTaskHost Create()
    {
        var host = new SceneObject(nameof(JsonMgr)) { SurvivesSceneLoads = true };
        return host.AddComponent<ConfigTaskHost>();
    }
}
