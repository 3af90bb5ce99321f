namespace Talvo.Game;

/// <summary>Marks the object for a desktop store's statistics. The game reports none, so it has no behaviour.</summary>
public sealed class TqSteamStats : Component;
