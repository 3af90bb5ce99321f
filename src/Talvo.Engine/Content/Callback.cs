/*
 * Turns a call written in content into a bound method with ready arguments, and makes it on
 * demand. Read splits the text, resolves the target, picks the method and converts the argument
 * once, so mistakes surface while content is read; Invoke only replays the stored call by
 * reflection.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Talvo.Engine;

/// <summary>
/// A call chosen in a scene file, as "path:Component.Method" or with one JSON argument, "path:Component.Method(2)".
/// </summary>
public sealed partial class Callback
{
    private readonly MethodInfo _method;
    private readonly object?[] _arguments;

    private Callback(Component target, MethodInfo method, object?[] arguments) =>
        (Target, _method, _arguments) = (target, method, arguments);

    internal Component Target { get; }

    /// <summary>
    /// "Door:Lamp.Dim(2)" gives path Door, component Lamp, method Dim and argument 2. The path may
    /// be empty, but empty brackets do not match.
    /// </summary>
    [GeneratedRegex(@"^(?<path>[^:]*):(?<component>\w+)\.(?<method>\w+)(\((?<argument>.+)\))?$")]
    private static partial Regex Form { get; }

    /// <summary>Makes the call, unless its target is gone, and logs what it throws.</summary>
    public void Invoke()
    {
        if (Target.IsAlive())
        {
            Log.Guard(() => _method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, _arguments, null));
        }
    }

    internal static Callback Read(string text, ValueReader reader)
    {
        var parts = Form.Match(text) is { Success: true } match
            ? match.Groups
            : throw new ContentException($"\"{text}\" is not of the form \"path:Component.Method\"");
        var target = (Component)reader.ReadReference(parts["path"].Value, ComponentTable.Require(parts["component"].Value));
        var argumentCount = parts["argument"].Success ? 1 : 0;
        // Overloads are told apart by parameter count alone, and the first match is taken.
        var method = target.GetType().GetMethods()
            .FirstOrDefault(candidate => candidate.Name == parts["method"].Value
                && candidate.GetParameters().Length == argumentCount)
            ?? throw new ContentException(
                $"{target.GetType().Name} has no public {parts["method"]} with {argumentCount} arguments");
        // Without an argument the chosen method has no parameters, so the missing group is never
        // parsed.
        object?[] arguments =
            [.. method.GetParameters()
                .Select(only => reader.Read(JsonElement.Parse(parts["argument"].Value), only.ParameterType))];
        return new Callback(target, method, arguments);
    }

    /// <summary>
    /// The new target must be of a class that has the method, as nothing is looked up again.
    /// </summary>
    internal Callback On(Component target) => new(target, _method, _arguments);
}
