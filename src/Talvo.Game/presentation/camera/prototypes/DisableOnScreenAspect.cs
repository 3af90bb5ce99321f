namespace Talvo.Game;

/// <summary>Keeps its object on only one shape of screen.</summary>
public sealed class DisableOnScreenAspect : Component
{
    [Authored] private bool _disableOnWidescreen;

    protected override void OnCreate()
    {
        if (GeneralTools.IsWidescreen() == _disableOnWidescreen)
        {
            Owner.Active = false;
        }
    }
}
