namespace Talvo.Game;

/// <summary>Runs one bee's ability while it is held. It shows only in a level whose bee of its colour has one.</summary>
public sealed class GeneralButtonScript : Component, IPressHandler, IReleaseHandler
{
    private const float PressedAlpha = 0.8f;
    private const float IdleAlpha = 0.5f;

    [Authored] private Image _icon = null!;
    [Authored] private Picture _boostIcon = null!;
    [Authored] private Picture _reverseIcon = null!;

    private BeeScript? bee;
    private Group _group = null!;
    private bool interactable = true;
    private bool _isHeld;

    private bool IsBlue => Owner.Tag == Tags.BLUEACTIVE;

    public void ConnectBee(BeeScript bee) => this.bee = bee;

    public void SetInteractive(bool interact)
    {
        interactable = interact;
        SetAlpha(interact ? 1 : IdleAlpha);
    }

    public bool ButtonsCanBeActivated() =>
        interactable && bee.IsAlive() && GameControl.Instance is { gameOverReason: GameControl.GameOverReasons.NOTGAMEOVER };

    public void OnPress(PointerEvent e) => Hold();

    public void OnRelease(PointerEvent e) => LetGo();

    protected override void OnCreate() => _group = Require<Group>();

    protected override void OnUpdate()
    {
        // The bees come after the first HUD of a level and before every later one, so the button looks for its own.
        bee = bee.IsAlive() ? bee : GameControl.Instance?.GetBeeScript(IsBlue ? Tags.BLUE : Tags.RED);
        var hasAbility = bee?.HasActiveAbility() ?? false;
        (_group.Alpha, _group.BlocksPointer) = (hasAbility ? 1 : 0, hasAbility);
        _icon.Picture = bee?.Get<ReverseScript>() is null ? _boostIcon : _reverseIcon;

        var key = IsBlue ? "BlueAbility" : "RedAbility";
        if (Input.Pressed(key) && Time.Scale > 0 && Hold())
        {
            Log.Info(IsBlue ? "BOOST RURA" : "BOOST ZIDUDE");
        }

        if (Input.Released(key) && LetGo())
        {
            Log.Info(IsBlue ? "UNBOOST RURA" : "UNBOOST ZIDUDE");
        }
    }

    /// <summary>A HUD that closes under a held button would otherwise leave the ability on.</summary>
    protected override void OnDisable() => LetGo();

    private bool Hold()
    {
        if (!ButtonsCanBeActivated())
        {
            return false;
        }

        _isHeld = true;
        SetAlpha(PressedAlpha);
        bee?.ActivateActive();
        return true;
    }

    private bool LetGo()
    {
        if (!_isHeld)
        {
            return false;
        }

        _isHeld = false;
        SetInteractive(interactable);
        if (bee.IsAlive())
        {
            bee.DeactivateActive();
        }

        return true;
    }

    /// <summary>The HUD also calls this on a button that it opened hidden, which has not been created yet.</summary>
    private void SetAlpha(float alpha) => Require<Image>().Alpha = _icon.Alpha = alpha;
}
