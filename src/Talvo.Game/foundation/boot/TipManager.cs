namespace Talvo.Game;

/// <summary>Hints for the player, one to a line of a text resource.</summary>
public static class TipManager
{
    private const string _tipsFilename = "tips";

    /// <summary>One of the hints; "" when there are none.</summary>
    public static string GetRandomTip()
    {
        const StringSplitOptions WithoutBlanks = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        return Resources.Text(_tipsFilename)?.Split('\n', WithoutBlanks) is { Length: > 0 } tips ? Chance.Pick(tips) : "";
    }
}
