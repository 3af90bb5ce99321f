namespace Talvo.Engine;

/// <summary>Moves its object by a velocity. Nothing stops it: shapes only report what they touch.</summary>
public sealed class Body : Component
{
    /// <summary>World units a second. Every body weighs the same, so an impulse is simply added to this.</summary>
    [Authored] public Vector2 Velocity { get; set; }

    /// <summary>Downward acceleration in world units a second squared.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>How quickly the body slows: it loses about this share of its speed each second.</summary>
    [Authored] public float Drag { get; set; }

    internal void Travel(float seconds)
    {
        Velocity = (Velocity - Vector2.UnitY * Gravity * seconds) / (1 + Drag * seconds);
        if (Velocity != Vector2.Zero)
        {
            Transform.Position += Velocity * seconds;
        }
    }

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable() => Physics.Bodies.Remove(this);
}
