namespace Talvo.Game;

/// <summary>Shows and hides the crystal gauge by turns.</summary>
public sealed class GaugeSwitch : ButtonSwappingSpriteScript
{
    [Authored] private EfficiencyCanvasScript _gauge = null!;

    public override void OnClickNormalAction() => _gauge.Show();

    public override void OnClickAlternateAction() => _gauge.Hide();
}
