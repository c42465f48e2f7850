using Forecourt.Game.Core.Messaging;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows;

/// <summary>Shown while the tables and managers load; its bar follows the boot steps.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    private BroadcastCallBack? _onProgress;

    public float Progress { get; private set; }

    public override void InitMsg()
    {
        _onProgress ??= OnLoadingProgress;
        Send.RegisterMsg(SendType.LoadingProgress, _onProgress);
    }

    public override void ClearMsg() => Send.UnregisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    public override void OnOpen() => SetProgress(0f);

    private void OnLoadingProgress(object[] args)
    {
        if (args.Length > 0 && args[0] is float progress) SetProgress(progress);
    }

    private void SetProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
    }
}
