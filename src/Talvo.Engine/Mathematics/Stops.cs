using System.Text.Json;

namespace Talvo.Engine;

/// <summary>Values at ascending times: what a <see cref="Curve"/> and a <see cref="ColourRamp"/> share.</summary>
internal readonly struct Stops<T>((float Time, T Value)[] stops)
{
    public static Stops<T> FromJson(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            return new([(0, ValueReader.Read<T>(json))]);
        }

        var count = json.GetArrayLength();
        if (count == 0)
        {
            throw new ContentException("needs at least one value");
        }

        return new([.. json.EnumerateArray().Select((stop, i) => stop.ValueKind == JsonValueKind.Array
            ? (stop[0].GetSingle(), ValueReader.Read<T>(stop[1]))
            : (i / MathF.Max(count - 1, 1), ValueReader.Read<T>(stop)))]);
    }

    public Stops<T> Changed(int index, Func<T, T> change) =>
        new([.. stops.Select((stop, i) => i == index ? (stop.Time, change(stop.Value)) : stop)]);

    /// <summary>The values before and after a time, and how far between them it lies.</summary>
    public (T From, T To, float Fraction) Around(float time)
    {
        var next = 0;
        while (next < stops.Length - 1 && stops[next].Time < time)
        {
            next++;
        }

        var from = stops[Math.Max(next - 1, 0)];
        var to = stops[next];
        return (from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, time));
    }
}
