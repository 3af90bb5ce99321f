using System.Text.Json;

namespace Talvo.Engine;

/// <summary>A number drawn anew for each particle. Authored as a number or as [min, max].</summary>
public readonly record struct Spread(float Min, float Max) : IJsonValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread FromJson(JsonElement json)
    {
        var ends = ValueReader.Read<Vector2>(json);
        return new Spread(ends.X, ends.Y);
    }

    public float Pick() => Min == Max ? Min : Chance.Range(Min, Max);
}
