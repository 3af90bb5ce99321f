namespace Talvo.Game;

/// <summary>The recolourables that sweep together, as they stood at the last refresh.</summary>
public static class RecolourableManager
{
    public static RecolourAnimation[]? Recolourables { get; private set; }

    public static RecolourAnimation[] UpdateRecolourables() => Recolourables = [.. Search.All<RecolourAnimation>()];
}
