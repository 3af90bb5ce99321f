namespace Talvo.Engine;

/// <summary>
/// A component that hears when a shape of its own object touches a shape of another. It hears also while it is disabled.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(HitShape other);

    /// <summary>Called on each later step of a contact.</summary>
    void OnContactStay(HitShape other)
    {
    }

    /// <summary>Called when the shapes part, or one is disabled or destroyed: <paramref name="other"/> may be dead.</summary>
    void OnContactEnd(HitShape other)
    {
    }
}
