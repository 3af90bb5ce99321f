/*
 * Rewrites both labels only when the rate or the insured amount differs from the pair shown last;
 * the null start makes the first update with a level write them.
 */
namespace Talvo.Game;

/// <summary>Shows the level's interest multiplier and its insurance.</summary>
public sealed class BroSisPanelScript : Component
{
    [Authored] private Label interest_Text = null!;
    [Authored] private Label shield_Text = null!;

    private (int Rate, int Insured)? _shown;

    protected override void OnUpdate()
    {
        if (GameControl.Instance is { } level && _shown != (level.InterestRate, level.InsureAmt))
        {
            _shown = (level.InterestRate, level.InsureAmt);
            // A rate of 25 shows as 1.25x, with a point in every culture.
            interest_Text.Text = FormattableString.Invariant($"{(level.InterestRate + 100) / 100f}x");
            shield_Text.Text = FormattableString.Invariant($"{level.InsureAmt}");
        }
    }
}
