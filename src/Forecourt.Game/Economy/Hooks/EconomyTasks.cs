using System.Collections;
using Forecourt.Engine.Tasks;
using Forecourt.Game.Core.Tasks;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>Runs the economy's resumable tasks on the shared task host.</summary>
public static class EconomyTasks
{
    public static TaskHandle Start(IEnumerator routine) => CoDelegator.Instance.StartTask(routine);
}
