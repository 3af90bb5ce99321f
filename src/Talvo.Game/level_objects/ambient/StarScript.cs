namespace Talvo.Game;

/// <summary>A star that twinkles and drifts, each in a size and at a pace of its own.</summary>
public sealed class StarScript : Component
{
    private static readonly Spread s_size = new(0.7f, 1);
    private static readonly Spread s_dimAlpha = new(0.1f, 0.4f);
    private static readonly Spread s_twinkleSeconds = new(1.8f, 3);
    private static readonly Spread s_drift = new(-1.3f, 1.3f);
    private static readonly Spread s_driftSeconds = new(7, 10);

    /// <summary>Carried by level files; a star takes its size from its own scale.</summary>
    [Authored] public float minScale = 0.5f;

    /// <inheritdoc cref="minScale"/>
    [Authored] public float maxScale = 1.3f;

    [Authored] public float minAlpha = 0.8f;
    [Authored] public float maxAlpha = 1;

    private Sprite sr = null!;

    protected override void OnCreate()
    {
        sr = Require<Sprite>();
        Transform.Scale = new Vector2(Transform.Scale.X * s_size.Pick());
        sr.Alpha = Chance.Range(minAlpha, maxAlpha);
    }

    protected override void OnFirstFrame()
    {
        sr.FadeTo(s_dimAlpha.Pick(), s_twinkleSeconds.Pick()).Forever(Repetition.BackAndForth).For(this);
        Transform.MoveBy(new Vector2(0, s_drift.Pick()), s_driftSeconds.Pick()).Forever(Repetition.BackAndForth).For(this);
    }
}
