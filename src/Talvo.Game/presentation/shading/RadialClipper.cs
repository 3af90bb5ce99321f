namespace Talvo.Game;

/// <summary>Tells a ring's shader how much of each of its segments to show.</summary>
public sealed class RadialClipper : Component
{
    public void SetClipAreas(float[] clipArea)
    {
        if (clipArea.Length > 0)
        {
            Require<Visual>().Material.Set("_AvailableSegments", clipArea);
        }
    }
}
