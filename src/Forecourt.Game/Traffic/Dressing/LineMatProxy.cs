using System.Globalization;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>The road-line material of the station on screen ("SceneLine_" sets of stations 0 and 4).</summary>
public sealed class LineMatProxy : SceneMatProxy
{
    protected override void OnCreate()
    {
        repeatWorldList = new List<int> { 0, 4 };
        base.OnCreate();
    }

    public override void SetMatName() => matName = "SceneLine_";

    public override string GetKey(int i) => matName + i.ToString(CultureInfo.InvariantCulture);
}
