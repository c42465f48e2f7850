using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>Runs the economy's resumable tasks on one host object kept for the whole run.</summary>
public static class EconomyTasks
{
    private static TaskHost? _host;

    static EconomyTasks() => Runtime.RegisterReset(() => _host = null);

    public static TaskHandle Start(IEnumerator routine)
    {
        if (_host == null || _host.IsDestroyed)
        {
            var go = new SceneObject("EconomyTasks") { SurvivesSceneLoads = true };
            _host = go.AddComponent<TaskHost>();
        }
        return _host.StartTask(routine);
    }

    private sealed class TaskHost : Component
    {
    }
}
