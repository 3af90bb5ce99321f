/*
 * Each update reads the blanc and the total path cost from GameControl and turns them into two
 * labels, a tint and two thresholds of the image's material. The life threshold is set at once,
 * while the remainder eases towards life minus cost. Without a GameControl the bar keeps its last
 * look.
 */
using System.Globalization;

namespace Talvo.Game;

/// <summary>A bar of the bees' life, and of what would be left of it once the drawn paths are paid for.</summary>
public sealed class BlancBarScript : Component
{
    private const string LifeProperty = "_MainThreshold";
    private const string RemainderProperty = "_SecThreshold";
    private const float CatchUpPerStep = 0.3f;
    private const float SmallestChange = 0.005f;

    [Authored] public Label energyText = null!;
    [Authored] public Label costText = null!;
    [Authored] public Colour color1 = Colour.White;
    [Authored] public Colour color2 = new(0.92f, 0.72f, 0.72f);
    [Authored] public float blancAlertPercent = 0.5f;
    [Authored] public float duration = 0.5f;

    private Image _image = null!;
    /// <summary>
    /// Starts with a cost no real path has, so the first update writes both labels.
    /// </summary>
    private (int Life, float Cost) _shown = (-1, -1);
    private float oldCost = 1;
    private float currSecThreshold = 1;

    /// <summary>Legs of the glow since it began; one leg goes from one colour to the other.</summary>
    private float t;

    protected override void OnFirstFrame()
    {
        _image = Require<Image>();
        _image.Material.Set(RemainderProperty, 1);
    }

    protected override void OnUpdate()
    {
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        var life = control.fractionBlanc;
        var cost = control.TotalPathCost();
        ShowNumbers((int)control.blanc, cost);

        var glowing = life <= blancAlertPercent;
        // With a duration of 0.5, t grows by 2 a second, so the glow goes there and back in one
        // second. Above the alert level t stays 0, and the next glow starts afresh from color1.
        t = glowing ? t + Time.Delta / duration : 0;
        _image.Tint = Colour.Lerp(color1, color2, Maths.Bounce(t, 1));
        _image.Material.Set(LifeProperty, life);
        FollowRemainder(life, cost == 0 ? 0 : cost / control.maxBlanc);
    }

    private void ShowNumbers(int life, float cost)
    {
        if (_shown != (life, cost))
        {
            _shown = (life, cost);
            energyText.Text = life.ToString(CultureInfo.InvariantCulture);
            costText.Text = cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void FollowRemainder(float life, float cost)
    {
        var newCost = life - cost;
        // Each call closes 30% of the gap: from 1 towards 0.5 it gives 0.85, then 0.745. Rounding
        // to three places lets the value come to rest.
        oldCost = MathF.Round(float.Lerp(oldCost, newCost, CatchUpPerStep), 3);
        var isMoving = Math.Abs(newCost - oldCost) >= SmallestChange || Math.Abs(oldCost - currSecThreshold) >= SmallestChange;
        if (isMoving || cost == 0)
        {
            // At rest with nothing to pay, the threshold takes life itself, which removes the
            // small gap that easing leaves.
            currSecThreshold = isMoving ? oldCost : life;
            _image.Material.Set(RemainderProperty, currSecThreshold);
        }
    }
}
