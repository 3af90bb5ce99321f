namespace Talvo.Game;

internal static class BeeContacts
{
    /// <summary>Whether a shape is a bee's own. The tag cannot tell: end crystals wear it too.</summary>
    public static bool IsBee(this HitShape shape) => shape.Get<BeeScript>() is not null;
}
