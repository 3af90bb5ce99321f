namespace Talvo.Game;

/// <summary>Blinks its sprite once the level has begun.</summary>
public sealed class SpriteToggleLoop : LevelSerializable
{
    [Authored] private float _startDelay;
    [Authored] private float _onPeriod = 1;
    [Authored] private float _offPeriod = 1;

    /// <summary>Seconds from one showing to the next, if above 0; otherwise the on and off periods together.</summary>
    [Authored] private float _totalPeriod = -1;
    private float _timer;
    private bool _started;

    public override void BeginPlay()
    {
        base.BeginPlay();
        Show(false);
        TweenUtilities.RunAfterDelay(() => Show(_started = true), _startDelay);
    }

    /// <summary>Blinks by delayed calls instead of by the frame timer.</summary>
    public void BeginLoop()
    {
        if (this.IsAlive())
        {
            Show(true);
            TweenUtilities.RunAfterDelay(() => Show(false), _onPeriod);
            TweenUtilities.RunAfterDelay(BeginLoop, _onPeriod + _offPeriod);
        }
    }

    protected override void OnUpdate()
    {
        if (!_started)
        {
            return;
        }

        _timer += Time.Delta;
        if (_timer >= _onPeriod && _timer < _onPeriod + _offPeriod)
        {
            Show(false);
        }

        var period = _totalPeriod > 0 ? _totalPeriod : _onPeriod + _offPeriod;
        if (_timer >= period)
        {
            _timer %= period;
            Show(true);
        }
    }

    private void Show(bool isShown) => Get<Sprite>()?.Enabled = isShown;
}
