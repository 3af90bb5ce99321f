namespace Talvo.Game;

/// <summary>A level object with something to show its designer, such as a route.</summary>
public interface IHasGuides
{
    void DrawGuides(LevelGuides guides);
}

/// <summary>Draws the guides of every level object over the level. Players never see it.</summary>
public sealed class LevelGuides : Component
{
    private const float ThinLine = 0.1f;

    private static readonly Colour s_green = new(0, 1, 0);

    private readonly List<Line> _lines = [];
    private int _linesUsed;

    public void Draw(Vector2 from, Vector2 to) => Draw(from, to, s_green, ThinLine);

    public void Draw(Vector2 from, Vector2 to, Colour colour, float width)
    {
        if (_linesUsed == _lines.Count)
        {
            _lines.Add(new SceneObject("Guide", Owner).Add(new Line { SortingLayer = SortingLayers.OVERUI }));
        }

        var line = _lines[_linesUsed++];
        line.SetPoints(from, to);
        (line.Tint, line.Width) = (colour, MathF.Max(width, ThinLine));
    }

    protected override void OnLateUpdate()
    {
        _linesUsed = 0;
        foreach (var levelObject in Search.All<IHasGuides>())
        {
            levelObject.DrawGuides(this);
        }

        for (var i = 0; i < _lines.Count; i++)
        {
            _lines[i].Enabled = i < _linesUsed;
        }
    }
}
