using System.Numerics;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI;

/// <summary>The real game booted headless to its main screen, with a purse the test can set.</summary>
public sealed class HudWorld
{
    public HudWorld(Action<TestPlatform>? beforeBoot = null)
    {
        Platform = new TestPlatform();
        beforeBoot?.Invoke(Platform);
        Platform.Install();
        Host = GameHost.Boot();
        Assert.True(Host.RunUntilMain());
        // The loading screen fades out over the main screen first.
        Host.RunSeconds(0.5f);
    }

    public TestPlatform Platform { get; }

    public GameHost Host { get; }

    public static BigNumber Gold => CurrencyMgr.Instance.CurrentGold;

    public static void SetGold(BigNumber amount)
    {
        var wallet = CurrencyMgr.Instance;
        wallet.MinusGold(new BigNumber(wallet.CurrentGold), GoldType.Gold);
        wallet.AddGold(new BigNumber(amount), GoldType.Gold);
    }

    /// <summary>The amount less one, for "one gold short".</summary>
    public static BigNumber OneShort(BigNumber price)
    {
        var less = new BigNumber(price);
        less.Minus(new BigNumber(1));
        return less;
    }

    /// <summary>Drags the station (on the main screen's touch surface) until the point lies between the panels.</summary>
    public Vector2 ScrollTo(Func<Vector2> point)
    {
        for (var i = 0; i < 20; i++)
        {
            var p = point();
            if (p.Y > 420f && p.Y < 900f) return p;
            var up = p.Y <= 420f;
            Host.Press(new Vector2(375f, up ? 500f : 800f));
            Host.DragTo(new Vector2(375f, up ? 800f : 500f), steps: 8);
            Host.Release();
            Host.RunSeconds(0.5f);
        }
        return point();
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 ColliderPoint(SceneObject obj)
    {
        var box = obj.GetComponent<BoxCollider>()!;
        return ScreenOf(obj.Transform.Position + box.Center);
    }

    public static SceneObject Billboard() =>
        UIRootTwoD.Instance!.SceneObject.Scene.FindWithTag("Advertising") ?? throw new InvalidOperationException("no billboard");

    public static SceneObject Kiosk() => Billboard().Transform.Parent!.Find("Kiosk")!.SceneObject;

    /// <summary>Scrolls a point of the station into view and taps it on the main screen.</summary>
    public void TapStation(Func<Vector2> point)
    {
        Host.Tap(ScrollTo(point));
        Host.RunSeconds(0.5f);
    }

    /// <summary>What a settled HUD counter shows for an amount below ten thousand.</summary>
    public static string Counter(BigNumber amount) => Math.Round(amount.TurnToDoble()).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The scene object at a slash path under an open window's root.</summary>
    public static SceneObject Find(BaseWindow window, string path) =>
        window.SceneObject.Find(path) ?? throw new InvalidOperationException(window.WindowName + " has no " + path);

    public static Text Label(BaseWindow window, string path) =>
        Find(window, path).GetComponent<Text>() ?? throw new InvalidOperationException(path + " is not a label");

    /// <summary>Taps an element with the pointer and lets the UI settle.</summary>
    public void Tap(SceneObject obj)
    {
        Host.Tap(obj);
        Host.RunSeconds(0.6f);
    }

    public string[] Errors() => Platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error).ToArray();
}
