using Forecourt.Engine;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// Base of every concrete window <typeparamref name="T"/>: gives it a static <see cref="Instance"/>
/// that creates the window hidden on first request without opening it.
/// </summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindowWrapper<T>
{
    private static T? instance_;

    static BaseWindowWrapper() => Runtime.RegisterReset(() => instance_ = null);

    public static T? Instance => instance_ ??= WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
}
