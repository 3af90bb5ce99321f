using System.Reflection;

namespace Talvo.Engine;

/// <summary>What a run is made from.</summary>
public sealed record RunSettings
{
    /// <summary>The folders that resource paths are looked up in, the first one winning.</summary>
    public required IReadOnlyList<string> ResourceFolders { get; init; }

    /// <summary>The assemblies, besides the engine, whose components scene files may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public IHost Host { get; init; } = new HeadlessHost();

    public int Seed { get; init; }

    /// <summary>True when the process ends with this run, which spares it the survey of its static fields.</summary>
    public bool IsOnlyRun { get; init; }
}
