using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Core.Tasks;

/// <summary>
/// Host of the resumable tasks of code that is not a component itself (managers, boot steps).
/// Start and stop them with the inherited <c>StartTask</c> and <c>StopTask</c> (by routine, handle or name).
/// </summary>
public sealed class CoDelegator : SingletonComponent<CoDelegator>
{
    protected override void Created() => SceneObject.SurvivesSceneLoads = true;
}
