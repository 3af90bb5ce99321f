namespace Talvo.Game;

/// <summary>A level's tutorial. It takes over when the level has faded in, and opens the drawing itself.</summary>
public interface ILevelIntro
{
    void StartIntro();
}
