namespace Talvo.Game;

/// <summary>Leads straight on to another scene.</summary>
public sealed class SceneForwarder : Component
{
    [Authored] private string _scene = "";

    protected override void OnFirstFrame() => Scenes.Load(_scene);
}
