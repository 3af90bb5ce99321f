namespace Talvo.Game;

/// <summary>A piece that shows when the head of the path being drawn has touched it.</summary>
public interface IHighlightable
{
    void OnHighlight();

    void OnUnHighlight();
}
