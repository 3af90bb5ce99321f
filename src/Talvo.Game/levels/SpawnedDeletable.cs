namespace Talvo.Game;

/// <summary>Marks an object made during a level, which goes when the level is reset or left behind.</summary>
public sealed class SpawnedDeletable : Component;
