namespace Talvo.Engine;

/// <summary>The enabled shapes and bodies, and their part of a step.</summary>
internal static class Physics
{
    public static readonly List<HitShape> Shapes = [];
    public static readonly List<Body> Bodies = [];

    public static void Step()
    {
        var seconds = Time.Delta;
        if (seconds <= 0)
        {
            return;
        }

        foreach (var body in Bodies)
        {
            body.Travel(seconds);
        }

        Contacts.Update();
    }
}
