using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows;

/// <summary>The main screen; the HUD panels live in its template.</summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
}
