namespace Talvo.Game;

/// <summary>Plays the leaf ending over and over, by turns without a star and with one.</summary>
public sealed class LeafTransitionPreview : Component
{
    private const float LeadSeconds = 1.5f;

    [Authored] private LeafTransitionScript _show = null!;
    [Authored] private int _levelNumber = 1;

    protected override void OnFirstFrame() =>
        this.After(LeadSeconds, () => _show.BeginTransition(_levelNumber, shouldTransitionLevel: true).WhenDone(StartOver));

    private void StartOver()
    {
        SaveManager.SetLevelStars(Owner.Scene.Name, 1 - _show.Stars);
        Scenes.Load(Owner.Scene.Name);
    }
}
