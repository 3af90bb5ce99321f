namespace Talvo.Game;

/// <summary>The map's frame, which cross-fades between one picture for each chapter.</summary>
public sealed class LevelSelectBorder : Component
{
    [Authored] private TextureSwitcherShader _switcherShader = null!;

    public MenuLevelSelectHorizontal? Scroller { get; set; }

    /// <summary>One for each chapter; only their number counts.</summary>
    [Authored] public List<Group> Renderers { get; private set; } = [];

    public Group ParentCanvasGroup => Require<Group>();

    protected override void OnUpdate()
    {
        for (var i = 0; i < Renderers.Count && i < Scroller?.DistanceToSnap.Length; i++)
        {
            _switcherShader.SetAlpha(i, 1 - Scroller.DistanceToSnap[i]);
        }
    }
}
