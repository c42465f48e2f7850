using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows;

/// <summary>The main screen; the HUD panels live in its template.</summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    /// <summary>The main screen is what the back key returns to, never what it closes.</summary>
    public override bool CloseOnBack => false;
}
