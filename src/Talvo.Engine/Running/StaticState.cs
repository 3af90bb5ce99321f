using System.Reflection;
using System.Runtime.CompilerServices;

namespace Talvo.Engine;

/// <summary>Marks a static field, or a whole type, whose content may outlive a run: a cache, a device, a table.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class LastingAttribute : Attribute;

/// <summary>
/// Lets one process play many runs: every static field returns to the value it first had, and every static collection
/// that began empty is emptied.
/// </summary>
[Lasting]
internal static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> s_known = [];
    private static readonly List<Action> s_resets = [];

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        s_resets.ForEach(reset => reset());
        foreach (var assembly in assemblies.Where(s_known.Add))
        {
            foreach (var field in assembly.GetTypes().Where(HoldsRunState).SelectMany(type => type.GetFields(Statics)))
            {
                Remember(field);
            }
        }
    }

    private static bool HoldsRunState(Type type) =>
        !type.ContainsGenericParameters
        && !type.FullName!.Contains('<', StringComparison.Ordinal)
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && !type.IsDefined(typeof(LastingAttribute));

    private static void Remember(FieldInfo field)
    {
        if (field.IsLiteral || field.IsDefined(typeof(LastingAttribute)))
        {
            return;
        }

        var first = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            s_resets.Add(() => field.SetValue(null, first));
        }

        if (first?.GetType().GetProperty("Count")?.GetValue(first) is 0 && first.GetType().GetMethod("Clear", []) is { } clear)
        {
            s_resets.Add(() => clear.Invoke(first, null));
        }
    }
}
