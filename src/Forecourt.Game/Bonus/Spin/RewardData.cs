namespace Forecourt.Game.Bonus.Spin;

/// <summary>What a wheel segment shows: the picture of the "UI" atlas and the line under it.</summary>
public readonly record struct RewardData(string iconName, string iconDes);
