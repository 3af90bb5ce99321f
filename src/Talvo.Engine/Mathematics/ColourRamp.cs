using System.Text.Json;

namespace Talvo.Engine;

/// <summary>A colour that varies from 0 to 1. Authored as a colour, ["#evenly", "#spaced"] or [[time, "#colour"], ...].</summary>
public sealed class ColourRamp : IJsonValue<ColourRamp>
{
    private readonly Stops<Colour> _stops;

    public ColourRamp(params (float Time, Colour Value)[] stops) => _stops = new Stops<Colour>(stops);

    private ColourRamp(Stops<Colour> stops) => _stops = stops;

    public static ColourRamp FromJson(JsonElement json) => new(Stops<Colour>.FromJson(json));

    /// <summary>A copy in which one stop has another colour but keeps its alpha.</summary>
    public ColourRamp Recoloured(int stop, Colour colour) => new(_stops.Changed(stop, old => colour.WithAlpha(old.A)));

    public Colour At(float time)
    {
        (var from, var to, var t) = _stops.Around(time);
        return Colour.Lerp(from, to, t);
    }
}
