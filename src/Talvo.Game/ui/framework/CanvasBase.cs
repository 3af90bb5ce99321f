namespace Talvo.Game;

/// <summary>Base of every screen that <see cref="UIDisplayScript"/> opens and closes.</summary>
public abstract class CanvasBase : IngameInitializable
{
    public override void OnInitialize() { }

    public override void OnPostRestart() { }

    /// <summary>False while this screen holds back the rest of the interface.</summary>
    public abstract bool IsOtherInputAllowed();
}
