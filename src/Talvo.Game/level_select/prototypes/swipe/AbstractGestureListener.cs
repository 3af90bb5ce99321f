namespace Talvo.Game;

/// <summary>Base of what answers swipes. It recognises none itself: its handlers run when they are called.</summary>
public abstract class AbstractGestureListener : Component
{
    private const int DragPercentOfScreen = 20;

    protected readonly List<Vector2> touchPositions = [];

    /// <summary>A gesture's first point.</summary>
    protected Vector2 fp;

    /// <summary>A gesture's last point.</summary>
    protected Vector2 lp;

    /// <summary>The pixels that make a swipe.</summary>
    protected int dragDistance;

    public abstract bool DoSwipeRight();

    public abstract bool DoSwipeUp();

    public abstract bool DoSwipeLeft();

    public abstract bool DoSwipeDown();

    protected override void OnFirstFrame() => dragDistance = Display.Height * DragPercentOfScreen / 100;
}
