namespace Talvo.Game;

/// <summary>Fades its object's group in when a level is set up.</summary>
public sealed class FadeOnInitialize : IngameInitializable
{
    private const float FadeSeconds = 2;

    public override void OnInitialize() => Require<Group>().FadeTo(1, FadeSeconds);

    public override void OnPostRestart() { }
}
