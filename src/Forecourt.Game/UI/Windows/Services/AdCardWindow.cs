using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>
/// The desktop's advert: a full-screen card of the game's own art with a five-second countdown and a
/// close button. A rewarded advert watched to the end earns its reward; closing it early earns nothing.
/// </summary>
public sealed class AdCardWindow : BaseWindowWrapper<AdCardWindow>
{
    public const float COUNTDOWN = 5f;

    /// <summary>
    /// An advert comes up unasked, often right after a purchase, while the player is still tapping:
    /// for this long nothing on the card (its close button included) takes a tap.
    /// </summary>
    public const float TAP_GRACE = 0.5f;

    public const string REWARD_TEXT = "Reward in {0} s";
    public const string ADVERT_TEXT = "Advert ends in {0} s";

    // Built when an advert starts in a new language, so the countdown allocates nothing per frame.
    private readonly string[] _rewardTexts = new string[(int)COUNTDOWN + 1];
    private readonly string[] _advertTexts = new string[(int)COUNTDOWN + 1];
    private SystemLanguage? _textsLanguage;

    private Text? _countdown;
    private Image? _fill;
    private Button? _close;
    private Action<bool>? _onFinished;
    private AdKind _kind;
    private float _remaining;
    private int _shownSecond = -1;

    public AdKind Kind => _kind;

    /// <summary>Seconds left on the countdown.</summary>
    public float Remaining => _remaining;

    public SceneObject? CloseButton => _close?.SceneObject;

    public override void InitCtrl()
    {
        _countdown = SceneObject.Find("txtCountdown")?.GetComponent<Text>();
        _fill = SceneObject.Find("Card/Bar/Fill")?.GetComponent<Image>();
        _close = SceneObject.Find("btnClose")?.GetComponent<Button>();
        _close?.OnClick.AddListener(CloseEarly);
    }

    /// <summary>Puts an advert on screen; <paramref name="onFinished"/> hears once whether it was watched to the end.</summary>
    public void Play(AdKind kind, Action<bool> onFinished)
    {
        // An advert still up is cut short by the next one.
        Finish(false);
        _kind = kind;
        _onFinished = onFinished;
        _remaining = COUNTDOWN;
        _shownSecond = -1;
        BuildTexts();
        Refresh();
        WindowMgr.Instance.OpenWindow(WindowName);
    }

    protected override float InputGrace => TAP_GRACE;

    public override void OnBack() => CloseEarly();

    // Closed from outside (a state switch clears the screen): the advert ends unwatched, never silently.
    public override void CloseWindow()
    {
        if (_onFinished != null) Finish(false);
        else base.CloseWindow();
    }

    /// <summary>The close button: the advert ends now, unwatched.</summary>
    public void CloseEarly() => Finish(false);

    protected override void OnUpdate()
    {
        if (_onFinished == null) return;
        _remaining -= Runtime.Clock.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = 0f;
            Finish(true);
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (_fill != null) _fill.FillAmount = 1f - _remaining / COUNTDOWN;
        var second = (int)MathF.Ceiling(_remaining);
        if (second == _shownSecond || _countdown == null) return;
        _shownSecond = second;
        var texts = _kind == AdKind.Rewarded ? _rewardTexts : _advertTexts;
        _countdown.Value = texts[Math.Clamp(second, 0, texts.Length - 1)];
    }

    private void Finish(bool watched)
    {
        var onFinished = _onFinished;
        if (onFinished == null) return;
        _onFinished = null;
        WindowMgr.Instance.CloseWindow(WindowName);
        onFinished(watched);
    }

    private void BuildTexts()
    {
        if (_textsLanguage == RefLanguage.CurLang) return;
        _textsLanguage = RefLanguage.CurLang;
        Fill(_rewardTexts, RefLanguage.GetValue(REWARD_TEXT));
        Fill(_advertTexts, RefLanguage.GetValue(ADVERT_TEXT));
    }

    private static void Fill(string[] texts, string format)
    {
        for (var i = 0; i < texts.Length; i++) texts[i] = format.Replace("{0}", i.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
