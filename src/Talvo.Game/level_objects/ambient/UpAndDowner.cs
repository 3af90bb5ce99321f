namespace Talvo.Game;

/// <summary>Bobs its object at a pace of its own.</summary>
public sealed class UpAndDowner : Component
{
    private static readonly Spread s_moveSeconds = new(1, 2);
    private static readonly Spread s_restSeconds = new(0, 0.4f);

    [Authored] private float _maxOffset = 0.8f;

    /// <summary>Moves by offsets, so that the object still goes along with a level that is panned away.</summary>
    protected override void OnFirstFrame()
    {
        var rise = new Vector2(0, _maxOffset);
        var seconds = s_moveSeconds.Pick();
        new TweenSequence()
            .Then(Transform.MoveBy(rise, seconds))
            .Then(Transform.MoveBy(-rise, seconds))
            .Wait(s_restSeconds.Pick())
            .Forever()
            .For(this);
    }
}
