namespace Talvo.Engine;

/// <summary>How something drawn combines with what is behind it. Opaque ignores alpha and is the cheapest.</summary>
public enum Blend { Normal, Add, Multiply, Opaque }

/// <summary>How a picture covers an area that is not its own size: stretched, stretched inside its border, or repeated.</summary>
public enum Fill { Plain, Sliced, Tiled }

/// <summary>The coordinates a visual draws in; y is up in all of them.</summary>
internal enum DrawSpace
{
    Local,
    World,

    /// <summary>Pixels of the camera's picture, sorted among the camera's other visuals.</summary>
    Screen,

    /// <summary>Pixels of the screen, after every camera and its effects.</summary>
    Overlay,
}

internal readonly record struct PictureStyle(Colour Tint)
{
    public Material? Material { get; init; }

    public Blend Blend { get; init; }

    public Fill Fill { get; init; }

    /// <summary>Canvas units to one unit of the picture, for its border and its tiles.</summary>
    public float BorderScale { get; init; } = 1;

    /// <summary>The object whose picture effects apply.</summary>
    public SceneObject? EffectsOf { get; init; }
}
