namespace Talvo.Game;

/// <summary>Binds every <see cref="FadeInOnScroll"/> on and below its object to a chapter's page.</summary>
public sealed class ChapterSelectAttachable : Component
{
    /// <summary>The page, counted from 0.</summary>
    [Authored] public int ChapterId { get; set; }

    [Authored] public float EndPercent { get; set; } = 1;

    public void Attach(MenuLevelSelectHorizontal menu) =>
        Owner.GetAllInChildren<FadeInOnScroll>(includeInactive: true).ForEach(piece => piece.Link(menu, ChapterId, EndPercent));
}
