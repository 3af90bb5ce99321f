namespace Talvo.Engine;

/// <summary>
/// The states an <see cref="Animator"/> can be in and the ways between them:
/// <code>
/// { "start": "Idle",
///   "states": { "Idle": { "length": 1, "loop": true, "tracks": { "Wing:angle": [[0, -10], [0.5, 20, "InOutSine"], [1, -10]] } },
///               "Hit": { "tracks": { ":alpha": [[0, 0], [0.3, 1]] }, "events": [[0.3, ":Bee.Recover"]], "next": "Idle" } },
///   "transitions": [ { "to": "Hit", "trigger": "hit" }, { "from": "Hit", "to": "Idle", "when": { "isRunning": true } } ] }
/// </code>
/// </summary>
public sealed class AnimationSet : IResource<AnimationSet>
{
    private readonly Dictionary<string, AnimationState> _states = [];

    private AnimationSet(ResourceFile file)
    {
        Name = file.Name;
        var written = ValueReader.Read<Written>(file.ReadJson());
        foreach ((var name, var state) in written.States)
        {
            _states[name] = AnimationState.Read(name, state, index: _states.Count);
        }

        foreach (var state in _states.Values)
        {
            state.Next = written.States[state.Name].Next is { } next ? Require(next) : null;
        }

        Start = Require(written.Start ?? _states.Keys.FirstOrDefault() ?? throw new ContentException("there are no states"));
        Transitions = [.. written.Transitions.Select(transition => new AnimationTransition(transition, this))];
    }

    public static string[] Extensions => [".json"];

    internal string Name { get; }
    internal AnimationState Start { get; }
    internal AnimationTransition[] Transitions { get; }
    internal IEnumerable<AnimationState> States => _states.Values;

    public static AnimationSet Load(ResourceFile file) => new(file);

    internal AnimationState Require(string state) =>
        _states.GetValueOrDefault(state) ?? throw new ContentException($"there is no state \"{state}\"");

    private sealed class Written
    {
        /// <summary>The first state, when left out.</summary>
        public string? Start { get; set; }
        public Dictionary<string, AnimationState.Written> States { get; set; } = [];
        public AnimationTransition.Written[] Transitions { get; set; } = [];
    }
}
