namespace Talvo.Game;

public enum PatchKind
{
    Water,
    Lava,
    Paving,

    /// <summary>Bare earth or a trodden way.</summary>
    Earth,

    /// <summary>A bed of flowers.</summary>
    Meadow,

    /// <summary>Planks across the longer side of four corners. It carries paths over air, water and lava.</summary>
    Bridge,
}

/// <summary>A stretch of an island's top that is something other than its usual ground.</summary>
public sealed record GroundPatch
{
    public PatchKind Kind { get; init; }

    public Ring Outline { get; init; } = new([]);

    /// <summary>Whether it stops a path.</summary>
    public bool Blocks => Kind is PatchKind.Water or PatchKind.Lava;
}
