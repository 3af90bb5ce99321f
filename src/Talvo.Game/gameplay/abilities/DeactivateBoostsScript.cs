namespace Talvo.Game;

/// <summary>Takes ability buttons off the HUD for its level. The HUD remembers that when it is opened again.</summary>
public sealed class DeactivateBoostsScript : LevelSerializable
{
    [Authored] public BoostOption option;

    public enum BoostOption
    {
        NONE,
        BOTH,
        LEFT,
        RIGHT,
    }

    public override void BeginPlay()
    {
        var hud = UIDisplayScript.Instance?.GetPlayingCanvasScript();
        if (option is BoostOption.BOTH or BoostOption.LEFT)
        {
            hud?.SetAvailability(PlayingCanvasScript.UIElements.LEFT, false);
        }

        if (option is BoostOption.BOTH or BoostOption.RIGHT)
        {
            hud?.SetAvailability(PlayingCanvasScript.UIElements.RIGHT, false);
        }
    }
}
