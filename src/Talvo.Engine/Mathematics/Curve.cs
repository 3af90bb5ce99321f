using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// A number that varies along straight pieces. Authored as a number, [evenly, spaced] over 0 to 1, or [[time, value], ...].
/// </summary>
public sealed class Curve : IJsonValue<Curve>
{
    private readonly Stops<float> _stops;

    public Curve(params (float Time, float Value)[] stops) => _stops = new Stops<float>(stops);

    private Curve(Stops<float> stops) => _stops = stops;

    public static Curve FromJson(JsonElement json) => new(Stops<float>.FromJson(json));

    public float At(float time)
    {
        (var from, var to, var t) = _stops.Around(time);
        return float.Lerp(from, to, t);
    }
}
