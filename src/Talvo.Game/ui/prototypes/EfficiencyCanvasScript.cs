/*
 * Fills the crystal by the share of a blanc limit that the path has not used up. The limit is read
 * from GetStarPoints once, in the first frame, and each update sets it against the PathCost of the
 * EfficiencyCrystal found then. Show and Hide fade both images, which start invisible, while the
 * warning tints only the outline.
 */
namespace Talvo.Game;

/// <summary>A crystal gauge that empties as the path grows, and turns red when the path is too long for a star.</summary>
public sealed class EfficiencyCanvasScript : Component
{
    private const float FadeSeconds = 0.5f;

    [Authored] private Image _crystalFillImage = null!;
    [Authored] private Image _crystalOutlineImage = null!;

    private EfficiencyCrystal? _efficiencyCrystal;
    private float _maxBlancAmount;
    private TweenSequence? _fadeSequence;
    private Tween? _warningColourTween;
    private bool _isWarningOn;

    public void Show() => Fade(1);

    public void Hide() => Fade(0);

    protected override void OnFirstFrame()
    {
        _efficiencyCrystal = Search.First<EfficiencyCrystal>();
        _crystalFillImage.Alpha = _crystalOutlineImage.Alpha = 0;
        _maxBlancAmount = GameControl.Instance?.GetStarPoints(1, "Blue") ?? 0;
    }

    protected override void OnUpdate()
    {
        if (!_efficiencyCrystal.IsAlive())
        {
            return;
        }

        // With a limit of 200, a cost of 50 fills 0.75 and a cost of 250 is held at 0. A limit of
        // 0 gives an empty crystal and no division.
        _crystalFillImage.Fill = _maxBlancAmount > 0 ? Math.Max(0, 1 - _efficiencyCrystal.PathCost / _maxBlancAmount) : 0;
        if (_isWarningOn != _crystalFillImage.Fill <= 0)
        {
            _isWarningOn = !_isWarningOn;
            _warningColourTween?.Finish();
            _warningColourTween = _crystalOutlineImage.TintTo(_isWarningOn ? new Colour(1, 0, 0, 1) : Colour.White, FadeSeconds);
        }
    }

    protected override void OnDestroy()
    {
        _fadeSequence?.Stop();
        _warningColourTween?.Stop();
    }

    private void Fade(float alpha)
    {
        _fadeSequence?.Finish();
        _fadeSequence = new TweenSequence()
            .Then(_crystalFillImage.FadeTo(alpha, FadeSeconds)).With(_crystalOutlineImage.FadeTo(alpha, FadeSeconds));
    }
}
