namespace Talvo.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens from whatever <paramref name="get"/> gives when the tween starts (after its delay).</summary>
    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(get, set, to, seconds, float.Lerp);

    /// <inheritdoc cref="Value(Func{float}, Action{float}, float, float)"/>
    public static Tween Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(get, set, to, seconds, Vector2.Lerp);

    /// <inheritdoc cref="Value(Func{float}, Action{float}, float, float)"/>
    public static Tween Value(Func<Colour> get, Action<Colour> set, Colour to, float seconds) =>
        new ValueTween<Colour>(get, set, to, seconds, Colour.Lerp);

    /// <summary>Tweens between two known values.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) => Value(() => from, set, to, seconds);

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        Value(() => from, set, to, seconds);

    public static Tween Value(Colour from, Colour to, float seconds, Action<Colour> set) => Value(() => from, set, to, seconds);

    /// <summary>Tweens in whole numbers.</summary>
    public static Tween Count(int from, int to, float seconds, Action<int> set) =>
        new ValueTween<int>(() => from, set, to, seconds, static (a, b, t) => (int)MathF.Round(float.Lerp(a, b, t)));

    /// <summary>Reads a value when the tween starts, then hands it to <paramref name="show"/> with the eased progress.</summary>
    internal static Tween Drive<T>(Func<T> get, float seconds, Action<T, float> show) where T : struct =>
        new ValueTween<T>(get, seconds, show);

    private sealed class ValueTween<T>(Func<T> get, float seconds, Action<T, float> show) : Tween where T : struct
    {
        private T _from;

        public ValueTween(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
            : this(get, seconds, (from, t) => set(t == 1 ? to : blend(from, to, t))) { }

        private protected override float PassLength => MathF.Max(0, seconds);

        private protected override void Begin() => _from = get();

        private protected override void Show(float progress, bool withCalls) => show(_from, Easing.Apply(Ease, progress));

        private protected override void ShowStart() => show(_from, 0);
    }
}
