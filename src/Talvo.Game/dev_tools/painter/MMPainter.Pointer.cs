namespace Talvo.Game;

// The mouse over the triangles. The engine's pointer events know one button only, and a brush needs two.
public sealed partial class MMPainter
{
    private const float DragPixels = 10;

    /// <summary>A quick stroke is followed in steps this short, so that it leaves no gaps.</summary>
    private const float SamplePixels = 3;

    private readonly List<HitShape> _shapes = [];
    private MMTriangle? _underPointer;
    private MMTriangle? _dragOrigin;
    private Vector2 _lastPixel;
    private Vector2 _pressPixel;
    private bool _isPressOnWidget;

    private int? HeldModifier => _isPressOnWidget ? null
        : Input.Held(MouseButton.Left) ? Primary
        : Input.Held(MouseButton.Right) ? Secondary
        : null;

    /// <summary>The world point under a screen point.</summary>
    public Vector2 GetGridPositionFromMouse(Vector2 pixel) => Camera.Main!.ScreenToWorld(pixel);

    private void FollowPointer()
    {
        var pixel = Input.MousePosition;
        if (Input.Pressed(MouseButton.Left) || Input.Pressed(MouseButton.Right))
        {
            Press(pixel, Input.Pressed(MouseButton.Left) ? Primary : Secondary);
        }
        else if (pixel != _lastPixel)
        {
            Move(pixel);
        }

        if (Input.Released(MouseButton.Left) || Input.Released(MouseButton.Right))
        {
            (_dragOrigin, _isPressOnWidget) = (null, false);
            EndAction();
        }

        _lastPixel = pixel;
    }

    private void Press(Vector2 pixel, int modifier)
    {
        _underPointer?.SetHoverStop();
        (_pressPixel, _isPressOnWidget, _dragOrigin) = (pixel, Pointer.IsOverWidget(pixel), TriangleAt(pixel));
        Perform(_dragOrigin, modifier, pixel);
    }

    private void Move(Vector2 pixel)
    {
        var samples = HeldModifier is null ? 1 : (int)MathF.Ceiling(Vector2.Distance(_lastPixel, pixel) / SamplePixels);
        for (var i = 1; i <= samples; i++)
        {
            Visit(Vector2.Lerp(_lastPixel, pixel, (float)i / samples));
        }

        // Every other brush gives the same result twice; a flip would flicker for as long as the drag lasts.
        if (HeldModifier is { } modifier && _currentDrawMode != DrawMode.FlipCell
            && Vector2.Distance(pixel, _pressPixel) > DragPixels)
        {
            Perform(_dragOrigin, modifier, pixel);
        }
    }

    private void Visit(Vector2 pixel)
    {
        var entered = TriangleAt(pixel);
        if (entered == _underPointer)
        {
            return;
        }

        _underPointer?.SetHoverStop();
        _underPointer = entered;
        if (HeldModifier is { } modifier)
        {
            Perform(entered, modifier, pixel);
        }
        else
        {
            entered?.SetHover();
        }
    }

    private void Perform(MMTriangle? triangle, int modifier, Vector2 pixel)
    {
        if (triangle is not null)
        {
            PerformAction(triangle.Row, triangle.Col, modifier, isStartOfCommand: true);
        }

        // A flip may put the cell's other half under the pointer, which must not count as entering it.
        _underPointer = TriangleAt(pixel);
    }

    private MMTriangle? TriangleAt(Vector2 pixel)
    {
        HitTest.At(GetGridPositionFromMouse(pixel), _shapes);
        return _shapes.Count == 0 || Pointer.IsOverWidget(pixel) ? null : _shapes[0].Get<MMTriangle>();
    }
}
