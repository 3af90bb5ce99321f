/*
 * Holds the tag texts as constants and tests a text against them with a constant pattern, which
 * compares exact characters: "Blue" passes, "blue" does not. A new constant must also join the
 * pattern in IsDefined, or the test answers false for it.
 */
namespace Talvo.Game;

/// <summary>The object tags that carry colour identity and roles.</summary>
public static class Tags
{
    public const string BLUE = "Blue";
    /// <summary>
    /// A separate text, so comparing a tag with BLUE does not match it.
    /// </summary>
    public const string BLUEACTIVE = "BlueActiveButton";
    public const string REDACTIVE = "RedActiveButton";
    public const string BLUERESOURCE = "BlueResource";
    public const string RED = "Red";
    public const string REDRESOURCE = "RedResource";
    public const string RESOURCE = "Resource";
    public const string OBSTACLE = "Obstacle";
    public const string GRID = "Grid";
    public const string BRO = "Bro";
    public const string ENEMY = "Enemy";
    public const string LOADABLE = "Loadable";
    public const string FAKEINDICATOR = "FakeIndicator";

    /// <summary>Whether the text is one of the tags above.</summary>
    public static bool IsDefined(string tag) =>
        tag is BLUE or BLUEACTIVE or REDACTIVE or BLUERESOURCE or RED or REDRESOURCE or RESOURCE
            or OBSTACLE or GRID or BRO or ENEMY or LOADABLE or FAKEINDICATOR;
}
