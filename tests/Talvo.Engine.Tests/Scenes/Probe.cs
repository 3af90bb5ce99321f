/*
 * Keeps a text log of lifecycle callbacks in one static list, which probes share until somebody
 * empties it. Each override passes a word to Note, which puts the owner's name in front, so the
 * list shows the order of calls across objects as well as within one.
 */
namespace Talvo.Engine.Tests;

/// <summary>Writes down the calls it gets, and carries one authored member of each kind.</summary>
public sealed class Probe : Component
{
    [Authored] public float Number;
    [Authored] public Probe? Other;
    [Authored] public Stop[] Stops = [];
    [Authored] public Callback? OnDone;
    [Authored] public bool Throws;

    public static List<string> Calls { get; } = [];

    public void SetNumber(float number) => Number = number;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    /// <summary>
    /// With Throws set, the exception leaves while the argument is still being evaluated, so Note
    /// is not entered and the list gains no "update".
    /// </summary>
    protected override void OnUpdate() => Note(Throws ? throw new InvalidOperationException("broken") : "update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string call) => Calls.Add($"{Owner.Name} {call}");

    public sealed record Stop(Transform Place, Colour Colour);
}
