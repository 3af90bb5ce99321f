using System.Text.Json;

namespace Talvo.Engine;

/// <summary>A way from one state to another, open when its trigger was fired and its parameters have their values.</summary>
internal sealed class AnimationTransition(AnimationTransition.Written written, AnimationSet set)
{
    private readonly AnimationState[] _from = [.. Names(written.From).Select(set.Require)];
    private readonly (string Name, int Value)[] _conditions = [.. written.When.Select(pair => (pair.Key, Number(pair.Value)))];
    private readonly bool _waitsForEnd = written.AtEnd;

    public AnimationState To { get; } = set.Require(written.To);
    public string? Trigger { get; } = written.Trigger;

    public bool IsOpen(Animator animator, AnimationState current)
    {
        if ((_from.Length > 0 && Array.IndexOf(_from, current) < 0) || (_waitsForEnd && animator.Progress < 1))
        {
            return false;
        }

        foreach ((var name, var value) in _conditions)
        {
            if (animator.GetInt(name) != value)
            {
                return false;
            }
        }

        return true;
    }

    private static string[] Names(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Undefined => [],
        JsonValueKind.Array => ValueReader.Read<string[]>(json),
        _ => [ValueReader.Read<string>(json)],
    };

    private static int Number(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number ? json.GetInt32() : ValueReader.Read<bool>(json) ? 1 : 0;

    internal sealed class Written
    {
        /// <summary>A state or a list of states; any state, when left out.</summary>
        public JsonElement From { get; set; }
        public string To { get; set; } = "";
        public string? Trigger { get; set; }
        public Dictionary<string, JsonElement> When { get; set; } = [];

        /// <summary>Lets the present state play to its end first.</summary>
        public bool AtEnd { get; set; }
    }
}
