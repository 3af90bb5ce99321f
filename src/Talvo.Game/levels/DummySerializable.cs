namespace Talvo.Game;

/// <summary>Makes its object count as a level object, so that it can have an id.</summary>
public sealed class DummySerializable : LevelSerializable;
