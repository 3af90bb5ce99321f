namespace Talvo.Engine;

/// <summary>Whether the window is upright, and the authored values that depend on it.</summary>
public static class Layout
{
    private static readonly List<LayoutBinding> s_bindings = [];

    public static bool IsPortrait
    {
        get;
        internal set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            foreach (var binding in s_bindings.ToArray())
            {
                Log.Guard(binding.Apply);
            }
        }
    }

    internal static void Bind(LayoutBinding binding)
    {
        (binding.Owner.LayoutBindings ??= []).Add(binding);
        s_bindings.Add(binding);
    }

    /// <summary>Stops a member from following the layout, because a later file gave it another value.</summary>
    internal static void Unbind(SceneObject owner, object target, AuthoredMember member)
    {
        if (owner.LayoutBindings?.Find(binding => binding.Target == target && binding.Member == member) is { } bound)
        {
            owner.LayoutBindings.Remove(bound);
            s_bindings.Remove(bound);
        }
    }

    internal static void UnbindAll(SceneObject owner) => owner.LayoutBindings?.ForEach(binding => s_bindings.Remove(binding));
}

/// <summary>One member's two authored values.</summary>
internal sealed class LayoutBinding(SceneObject owner, object target, AuthoredMember member, object? landscape, object? portrait)
{
    public SceneObject Owner => owner;
    public object Target => target;
    public AuthoredMember Member => member;
    public object? Landscape => landscape;
    public object? Portrait => portrait;

    public void Apply() => member.Set(target, Layout.IsPortrait ? portrait : landscape);
}
