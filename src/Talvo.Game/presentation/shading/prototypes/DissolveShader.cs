namespace Talvo.Game;

/// <summary>Lets an animation dissolve its sprite.</summary>
public sealed class DissolveShader : Component
{
    [Authored] private float _dissolveAmount;

    protected override void OnUpdate() => Require<Sprite>().Material.Set("_SliceAmount", _dissolveAmount);
}
