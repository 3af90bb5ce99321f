namespace Talvo.Engine;

/// <summary>Fades or switches off everything on and below its object at once.</summary>
public sealed class Group : Component, ITinted
{
    [Authored] public float Alpha { get; set; } = 1;

    /// <summary>False makes the controls inside ignore input.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything inside.</summary>
    [Authored] public bool BlocksPointer { get; set; } = true;

    Colour ITinted.Tint { get => Colour.White.WithAlpha(Alpha); set => Alpha = value.A; }

    internal static float AlphaOf(SceneObject? node) => node is null ? 1 : (node.Get<Group>()?.Alpha ?? 1) * AlphaOf(node.Parent);

    internal static bool AllowsInput(SceneObject? node) =>
        node is null || (node.Get<Group>() is not { Interactable: false } && AllowsInput(node.Parent));
}
