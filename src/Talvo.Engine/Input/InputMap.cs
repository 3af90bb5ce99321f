/*
 * Turns the JSON of button and axis names into bit masks that Input tests against the held
 * switches. Load fills both dictionaries once, and afterwards Button and AxisNamed only look names
 * up through Find.
 */
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>Which keys and pad buttons stand behind each named button and axis.</summary>
internal sealed class InputMap : IResource<InputMap>
{
    private readonly Dictionary<string, UInt128> _buttons = [];
    private readonly Dictionary<string, Axis> _axes = [];

    public static string[] Extensions => [".json"];

    public static InputMap Load(ResourceFile file)
    {
        var entries = file.ReadJson().Deserialize<MapFile>(JsonSerializerOptions.Web);
        var map = new InputMap();
        foreach (var (name, button) in entries?.Buttons ?? [])
        {
            map._buttons[name] = SwitchesOf(button);
        }

        // The buttons must be in place first, because each end of an axis is the name of a button
        // and is resolved here to its mask.
        foreach (var (name, axis) in entries?.Axes ?? [])
        {
            map._axes[name] = new(map.Button(axis.Negative), map.Button(axis.Positive), axis.Stick == "y");
        }

        return map;
    }

    /// <summary>
    /// Without any buttons this gives an empty mask, which never counts as held.
    /// </summary>
    public UInt128 Button(string name) => Find(_buttons, name);

    public Axis AxisNamed(string name) => Find(_axes, name);

    /// <summary>A run without a map has nothing bound; with one, an unknown name is a mistake.</summary>
    private T Find<T>(Dictionary<string, T> entries, string name) where T : struct =>
        entries.TryGetValue(name, out var entry) || _buttons.Count == 0
            ? entry
            : throw new ArgumentException($"The input map has no \"{name}\".", nameof(name));

    private static UInt128 SwitchesOf(ButtonEntry button)
    {
        // The masks are joined with OR and Input asks for any shared bit, so one bound key or pad
        // button is enough. Enum.Parse is case-sensitive and throws on an unknown name, which
        // makes the load fail.
        UInt128 switches = 0;
        foreach (var key in button.Keys ?? [])
        {
            switches |= Switches.Of(Enum.Parse<Key>(key));
        }

        foreach (var padButton in button.Pad ?? [])
        {
            switches |= Switches.Of(Enum.Parse<PadButton>(padButton));
        }

        return switches;
    }

    public readonly record struct Axis(UInt128 Negative, UInt128 Positive, bool IsVertical);

    private sealed record MapFile(Dictionary<string, ButtonEntry>? Buttons, Dictionary<string, AxisEntry>? Axes);

    private sealed record ButtonEntry(string[]? Keys, string[]? Pad);

    private sealed record AxisEntry(string Negative, string Positive, string Stick);
}
