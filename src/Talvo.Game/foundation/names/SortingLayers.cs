/*
 * Names the sorting layers as compile-time constants; "BackGround" and "ForeGround" carry a
 * capital G inside.
 */
namespace Talvo.Game;

/// <summary>The names of the sorting layers.</summary>
public static class SortingLayers
{
    public const string OVERUI = "OverUI";
    public const string UI = "UI";
    public const string DEFAULT = "Default";
    public const string BACKGROUND = "BackGround";
    public const string FOREGROUND = "ForeGround";
}
