namespace Talvo.Game;

/// <summary>The first form of <see cref="EndLevelTransitionAddon"/>. The end of a level no longer asks it.</summary>
public class EndLevelAddon : LevelSerializable
{
    public virtual bool Begin() => false;
}
