using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Traffic.Views;

/// <summary>
/// The sign of free bays of the station on screen: "3 free", or "Full" in red. A busy station frees
/// a bay and fills it again within a frame or two, so a rise is shown only once it has lasted
/// <see cref="RISE_HOLD"/> seconds (a fall at once): at full load the sign reads Full instead of
/// flickering between 0 and 1.
/// </summary>
public sealed class EmptyParkProxy : Component
{
    public const string FREE_TEXT = "{0} free";
    public const string FULL_TEXT = "Full";
    public const float RISE_HOLD = 1.5f;

    public static readonly Color FreeColor = new(1f, 0.886f, 0.227f);
    public static readonly Color FullColor = new(1f, 0.42f, 0.36f);

    private readonly MsgTable _msgs;
    private WorldText? _text;
    private int _latest;
    private int _shown = -1;
    private float _riseLeft;

    // Texts by count, made once per language: the count changes many times a second at full load.
    private readonly List<string> _labels = new();
    private SystemLanguage _labelsLanguage;

    public EmptyParkProxy() => _msgs = new MsgTable()
        .On(BayMessages.EmptyCountChange, SetCount)
        .On(SendType.LangChange, Relabel);

    /// <summary>The count the sign shows.</summary>
    public int Shown => _shown;

    protected override void OnEnable()
    {
        _text ??= GetComponent<WorldText>();
        // The count is posted only when it changes; a counter that appears later starts from the current one.
        _shown = -1;
        if (UpgradeMgr.HasInstance) Show(UpgradeMgr.Instance.GetCurEmptyCount());
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    public void SetCount(int count)
    {
        _latest = count;
        if (_shown < 0 || count <= _shown) Show(count);
        else if (_riseLeft <= 0f) _riseLeft = RISE_HOLD;
    }

    protected override void OnUpdate()
    {
        if (_riseLeft <= 0f) return;
        _riseLeft -= Runtime.Clock.DeltaTime;
        if (_riseLeft <= 0f) Show(_latest);
    }

    private void Show(int count)
    {
        _riseLeft = 0f;
        _shown = Math.Max(0, count);
        if (_text == null) return;
        _text.Text = Label(_shown);
        _text.Color = _shown == 0 ? FullColor : FreeColor;
    }

    private void Relabel()
    {
        if (_shown >= 0) Show(_shown);
    }

    private string Label(int count)
    {
        if (_labelsLanguage != RefLanguage.CurLang)
        {
            _labels.Clear();
            _labelsLanguage = RefLanguage.CurLang;
        }
        while (_labels.Count <= count)
        {
            var n = _labels.Count;
            _labels.Add(n == 0
                ? RefLanguage.GetValue(FULL_TEXT)
                : RefLanguage.GetValue(FREE_TEXT).Replace("{0}", n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }
        return _labels[count];
    }
}
