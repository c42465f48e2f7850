using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>
/// The floating payment text over a paying car. It flies in world space (up and to the left, faster
/// and faster) and is drawn as a UI label at the point the main camera sees, so it stays as crisp as
/// the HUD; it returns to the pool when the flight ends.
/// </summary>
public sealed class TxtEarnProxy : Component
{
    public const string POOL_FOLDER = "Env";
    public const string TEMPLATE = "txtEarn";
    public const string TEXT_PATH = "txtGold";

    public Text? txtGold;

    /// <summary>A dark copy under the text, so a white amount still reads over the light road.</summary>
    public Text? txtShadow;
    public float x = -1.06f;
    public float y = 0.74f;
    public float flyTime = 1.25f;
    public float fadeTime = 0.3f;

    // The amounts a station pays repeat; each label is built once for all the pooled texts.
    private static readonly PrefixedTextCache Labels = new("<sprite=1>+", 32);

    private Vector3 _start;
    private float _time;
    private bool _flying;
    private float _shadowAlpha;

    /// <summary>Where the flight is now, in world space.</summary>
    public Vector3 WorldPosition { get; private set; }

    public bool IsFlying => _flying;

    /// <summary>
    /// Puts <paramref name="count"/> payment texts in the pool under <paramref name="parent"/>, so the
    /// payments of a busy station, a speed bonus's among them, only reuse texts.
    /// </summary>
    public static void Warm(Transform parent, int count)
    {
        var made = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            var obj = ObjectPool.Instance.Get(POOL_FOLDER, TEMPLATE, parent, false);
            if (obj == null) break;
            made.Add(obj);
        }
        foreach (var obj in made) ObjectPool.Instance.Recycle(obj, false);
    }

    /// <summary>Takes a payment text from the pool under <paramref name="parent"/> and starts its flight at a world point.</summary>
    public static TxtEarnProxy? Show(Transform parent, Vector3 worldPos, string num, bool isEarnUp)
    {
        var obj = ObjectPool.Instance.Get(POOL_FOLDER, TEMPLATE, parent, false);
        var proxy = obj?.GetComponent<TxtEarnProxy>();
        if (proxy == null) return null;
        proxy._start = worldPos;
        proxy.SetData(num, isEarnUp);
        return proxy;
    }

    protected override void OnCreate()
    {
        var own = GetComponent<Text>();
        txtGold ??= Util.GetChildControl<Text>(SceneObject, TEXT_PATH) ?? own;
        if (txtShadow == null && own != txtGold) txtShadow = own;
        if (txtShadow != null) _shadowAlpha = txtShadow.Color.A;
    }

    public void SetData(string num, bool isEarnUp)
    {
        if (txtGold != null)
        {
            txtGold.Value = Labels.Get(num);
            txtGold.Color = isEarnUp ? UiColors.EarnUp : UiColors.EarnNormal;
            txtGold.Alpha = 1f;
        }
        if (txtShadow != null)
        {
            txtShadow.Value = txtGold?.Value ?? "";
            txtShadow.Alpha = _shadowAlpha;
        }
        _time = 0f;
        _flying = true;
        WorldPosition = _start;
        Place();
    }

    protected override void OnUpdate()
    {
        if (!_flying) return;
        _time += Runtime.Clock.DeltaTime;
        var t = Math.Clamp(_time / flyTime, 0f, 1f);
        WorldPosition = _start + new Vector3(x, y, 0f) * Eases.Evaluate(Ease.InQuart, t);
        var fadeStart = flyTime - fadeTime;
        if (_time > fadeStart) SetAlpha(1f - 0.5f * Math.Clamp((_time - fadeStart) / fadeTime, 0f, 1f));
        Place();
        if (_time < flyTime) return;
        _flying = false;
        ObjectPool.Instance.Recycle(SceneObject, false);
    }

    private void SetAlpha(float alpha)
    {
        if (txtGold != null) txtGold.Alpha = alpha;
        if (txtShadow != null) txtShadow.Alpha = _shadowAlpha * alpha;
    }

    private void Place()
    {
        var rect = SceneObject.RectTransform;
        var parent = rect?.Parent as RectTransform;
        var camera = Camera.Main;
        if (rect == null || parent == null || camera == null) return;
        var screen = camera.WorldToScreenPoint(WorldPosition);
        if (screen.Z <= 0f || !parent.ScreenPointToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        // The parent's pivot sits at its centre and the label's anchors at the parent's centre.
        rect.AnchoredPosition = local;
    }
}
