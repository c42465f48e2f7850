using System.Globalization;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The counter of free bays of the station on screen.</summary>
public sealed class EmptyParkProxy : Component
{
    private readonly MsgTable _msgs;
    private WorldText? _text;

    public EmptyParkProxy() => _msgs = new MsgTable().On<int>(SendType.EmptyCountChange, SetCount);

    protected override void OnEnable()
    {
        _text ??= GetComponent<WorldText>();
        // The count is posted only when it changes; a counter that appears later starts from the current one.
        if (UpgradeMgr.HasInstance) SetCount(UpgradeMgr.Instance.GetCurEmptyCount());
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    public void SetCount(int count)
    {
        if (_text != null) _text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
