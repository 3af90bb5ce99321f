namespace Talvo.Game;

/// <summary>A marker that level files may name; it has no behaviour.</summary>
public sealed class AlphaCutOff_ColorFadeInScript : Component;
