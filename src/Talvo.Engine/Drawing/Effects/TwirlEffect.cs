namespace Talvo.Engine;

/// <summary>Winds a picture round its middle and swallows it into a hole there.</summary>
public sealed class TwirlEffect() : PictureEffect("Twirl")
{
    /// <summary>-1 to 1; the sign is the direction.</summary>
    [Authored] public float Twist { get; set; }

    /// <summary>0 shows the whole picture, 1 none of it.</summary>
    [Authored] public float Hole { get; set; }

    /// <summary>Turns a second.</summary>
    [Authored] public float Speed { get; set; }

    private protected override void Write(Material material)
    {
        material.Set("_Twist", Twist);
        material.Set("_Hole", Hole);
        material.Set("_Speed", Speed);
    }
}
