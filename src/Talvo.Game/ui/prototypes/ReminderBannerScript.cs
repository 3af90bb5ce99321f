namespace Talvo.Game;

/// <summary>Nudges a player who has not pressed Play yet with a banner, again and again.</summary>
public sealed class ReminderBannerScript : LevelSerializable
{
    /// <summary>The words, or the name of a text key to show it in the player's language.</summary>
    [Authored] public string reminderText = "";
    [Authored] public float remindTime = 7;
    [Authored] public float ShowTime = 3;

    private bool _canRemind = true;
    private SceneObject? _reminderText;

    protected override void OnUpdate()
    {
        if (!_canRemind || GameControl.IsTutorialRunning || GameControl.Instance is not { } control)
        {
            return;
        }

        if (control.IsMoving())
        {
            _canRemind = false;
            _reminderText?.Destroy();
        }
        else if (control.IdlingTime > remindTime && Camera.Main is { } camera)
        {
            var words =
                StringManager.Instance?.GetString(reminderText) is { Length: > 0 } localised ? localised : reminderText;
            _reminderText =
                UIFloatingText.current?.ShowBannerText(camera.ScreenToWorld(Display.Size / 2), words, Colour.White, null, ShowTime);
            control.SetIdleTime(0);
        }
    }

    /// <summary>The banner hangs on a persistent manager and would follow the player out of the level.</summary>
    protected override void OnDestroy() => _reminderText?.Destroy();
}
