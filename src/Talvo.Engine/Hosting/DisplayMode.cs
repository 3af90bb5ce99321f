namespace Talvo.Engine;

/// <summary>A monitor's size in pixels and its refresh rate in hertz.</summary>
public readonly record struct DisplayMode(int Width, int Height, int RefreshRate)
{
    public override string ToString() => FormattableString.Invariant($"{Width} x {Height} @ {RefreshRate}Hz");
}
