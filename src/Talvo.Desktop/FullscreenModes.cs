namespace Talvo.Desktop;

/// <summary>Which of a monitor's modes serves a fullscreen size and refresh rate that the player chose.</summary>
internal static class FullscreenModes
{
    /// <summary>
    /// The modes of the asked size, else the smallest size that holds it, else the largest there is; of those, the
    /// rate nearest to the asked one, the higher on a tie. A rate of 0 asks for the desktop's.
    /// </summary>
    public static DisplayMode Choose(IReadOnlyCollection<DisplayMode> modes, DisplayMode desktop, DisplayMode wanted)
    {
        var rate = wanted.RefreshRate > 0 ? wanted.RefreshRate : desktop.RefreshRate;
        DisplayMode[] all = [desktop, .. modes];
        var holding = all.Where(mode => mode.Width >= wanted.Width && mode.Height >= wanted.Height).ToList();
        var size = holding.Count > 0 ? holding.MinBy(Area) : all.MaxBy(Area);
        return all
            .Where(mode => (mode.Width, mode.Height) == (size.Width, size.Height))
            .OrderBy(mode => Math.Abs(mode.RefreshRate - rate))
            .ThenByDescending(mode => mode.RefreshRate)
            .First();
    }

    private static long Area(DisplayMode mode) => (long)mode.Width * mode.Height;
}
