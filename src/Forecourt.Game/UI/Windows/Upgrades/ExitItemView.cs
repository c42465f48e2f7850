namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>One checkout upgrade: the marketing item as it is.</summary>
public sealed class ExitItemView : AdvertisingItemView;
