namespace Talvo.Game;

public sealed partial class MenuLevelSelectHorizontal
{
    private const float MaxTapSeconds = 0.6f;
    private const float MaxTapDistanceFromSnap = 0.3f;

    /// <summary>The share of the screen, at each side, in which a tap turns the page.</summary>
    private const float SideWidth = 0.15f;

    private readonly ScrollGesture _gesture = new();

    /// <summary>World units a frame.</summary>
    [Authored] private float _maxShift = 5;
    [Authored] private bool _allowClickOnSide;
    [Authored] private float _maxClickThreshold = 0.02f;

    /// <summary>The share of an upright screen's width that a drag must cover to turn the page.</summary>
    [Authored] private float _minScrollDistance = 0.4f;
    private bool _isHeldDown;
    private float _heldDownTime;

    private float SwipeThreshold => GeneralTools.IsWidescreen() ? _minScrollDistance / 2 : _minScrollDistance;

    private float FullSwipe => SwipeThreshold + 0.1f;

    /// <summary>True while the present gesture is a scroll rather than a tap.</summary>
    public bool IsHeldDown() =>
        Tweens.IsTweening(View)
        || GetClosestSnap(View.Position, out _) is not { } snap
        || Vector2.Distance(snap.Position, View.Position) > MaxTapDistanceFromSnap
        || _heldDownTime >= MaxTapSeconds
        || _gesture.Travel > SwipeThreshold;

    /// <summary>Settles an interrupted gesture. Owners call it before they take the scroller out of use.</summary>
    public void MoveToClosestItem(float snapTime, BeeScript.Direction? directionOverride = null) => CompleteTweensOnInterrupt();

    public void CompleteTweensOnInterrupt()
    {
        if (IsMoving || !(_isHeldDown || Array.Exists(DistanceToSnap, static distance => distance is > 0.005f and < 0.9995f)))
        {
            return;
        }

        Log.Info("Completing tweeens");
        SetSlowRelease(_shouldSnap, GlideSeconds);
        ForgetPress();
    }

    /// <summary>Lets go of a drag: a swipe turns one page, anything shorter springs back.</summary>
    public void SetSlowRelease(bool snap, float snapTime, float? xChangeOverride = null)
    {
        var swipe = SideTap() ?? _gesture.Swipe.X;
        var glide = xChangeOverride ?? swipe;
        var isSwipe = Math.Abs(swipe) > SwipeThreshold;
        if (isSwipe)
        {
            SoundManager.Instance.PlayAudioById(SoundManager.SOUND_MENU_SWIPE);
        }

        var pages = !isSwipe ? 0 : glide < 0 ? 1 : -1;
        if (GeneralTools.IsWidescreen() && FreeScrollEnabled && SideTap() is null)
        {
            GetClosestSnap(View.Position, out var closest);
            pages = closest - _currentSnapPosition;
            Log.Info($"Snap index change:{(glide < 0 ? pages : -pages)}");
            Log.Info($"Closest index:{closest}");
        }

        if (!float.IsNaN(glide))
        {
            Glide(snap, pages, glide, snapTime);
        }
    }

    /// <summary>The swipe that a tap at the screen's side stands for.</summary>
    private float? SideTap()
    {
        if (!_allowClickOnSide || Math.Abs(_gesture.Swipe.X) > _maxClickThreshold || GeneralTools.IsOverClickable())
        {
            return null;
        }

        return ScrollGesture.ViewportPoint.X switch { >= 1 - SideWidth => -FullSwipe, <= SideWidth => FullSwipe, _ => null };
    }

    /// <summary>False while a drag pushes against a bound, which ends the frame's input.</summary>
    private bool ReadPointer()
    {
        if (ScrollGesture.IsPressed)
        {
            _dragTween?.Stop();
            _gesture.Begin(MainCamera);
            (_isHeldDown, _heldDownTime) = (true, 0);
        }
        else if (_isHeldDown && !ScrollGesture.IsHeld)
        {
            Release();
        }
        else if (_isHeldDown && !Drag())
        {
            return false;
        }

        _heldDownTime += _isHeldDown ? Time.Delta : 0;
        return true;
    }

    private bool Drag()
    {
        var shift = _gesture.Shift(MainCamera, _maxShift).X;
        var x = View.Position.X;
        var isAgainstBound = (shift > 0 && x <= LeftXBound) || (shift < 0 && x >= RightXBound);
        View.X(WithinBounds(x - shift));
        if (!isAgainstBound)
        {
            _gesture.Follow(MainCamera);
        }

        return !isAgainstBound;
    }

    private void Release()
    {
        ForgetPress();
        if (ScrollGesture.IsReleased)
        {
            SetSlowRelease(_shouldSnap, GlideSeconds);
        }
        else
        {
            // The lift came while another screen had the input, so where the pointer is now means nothing.
            Glide(_shouldSnap, 0, 0, GlideSeconds);
        }
    }

    private void ForgetPress() => (_isHeldDown, _heldDownTime) = (false, 0);
}
