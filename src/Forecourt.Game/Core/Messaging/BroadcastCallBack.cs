namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// A bus listener. Two callbacks made from the same object and method compare equal, so a fresh one
/// unregisters the one registered earlier.
/// </summary>
public delegate void BroadcastCallBack(object[] args);
