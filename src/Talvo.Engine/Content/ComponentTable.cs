/*
 * Maps simple class names to exported, non-generic subclasses of Component. Use fills the table
 * and must run before lookups, which find nothing until then; a repeated call with the same
 * assemblies in the same order keeps it.
 */
using System.Reflection;

namespace Talvo.Engine;

/// <summary>The closed set of component classes that content may name.</summary>
[Lasting]
public static class ComponentTable
{
    private static Assembly[] s_assemblies = [];
    private static Dictionary<string, Type> s_types = [];

    public static Type? Find(string name) => s_types.GetValueOrDefault(name);

    /// <exception cref="ContentException">No component has that name.</exception>
    public static Type Require(string name) => Find(name) ?? throw new ContentException($"no component is named \"{name}\"");

    internal static void Use(Assembly[] assemblies)
    {
        if (!assemblies.SequenceEqual(s_assemblies))
        {
            s_assemblies = assemblies;
            // Distinct lets an assembly be listed twice; without it ToDictionary would throw on
            // the repeated names.
            s_types = assemblies.Distinct().SelectMany(assembly => assembly.GetExportedTypes())
                .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsGenericType)
                .ToDictionary(type => type.Name);
        }
    }
}
