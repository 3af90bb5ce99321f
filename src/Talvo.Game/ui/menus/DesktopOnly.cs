namespace Talvo.Game;

/// <summary>Hides a control that means nothing on a phone or a console.</summary>
public sealed class DesktopOnly : Component
{
    protected override void OnCreate() => Owner.Active = Platform.IsDesktop;
}
