namespace Talvo.Game;

/// <summary>Hit tests for touches, conversions between screen and world, and switches for highlights and glows.</summary>
public static class Utility
{
    private const string GlowChild = "Glow";

    /// <summary>Whether a screen point, seen through the main camera, lies on a shape.</summary>
    public static bool TouchHitCollider(Vector2 touchPos, HitShape? target) =>
        Camera.Main is { } camera && TouchHitCollider2D(camera, touchPos, target);

    public static bool TouchHitCollider2D(Camera camera, Vector2 touchPos, HitShape? target) =>
        target is { IsRunning: true } && target.Contains(camera.ScreenToWorld(touchPos));

    public static Vector2 ScreenTo2DWorldPoint(Camera camera, Vector2 screenPos) => camera.ScreenToWorld(screenPos);

    public static Vector2 WorldToScreenPoint(Camera camera, Vector2 worldPos) => camera.WorldToScreen(worldPos);

    /// <summary>The world point at fractions of the screen's width and height, each held between 0 and 1.</summary>
    public static Vector2 ScreenNormCoordsToWorldPos(float x, float y) =>
        Camera.Main?.ScreenToWorld(new Vector2(Maths.Clamp01(x), Maths.Clamp01(y)) * Display.Size) ?? Vector2.Zero;

    public static void ActivateHighlight(SceneObject target) =>
        Array.ForEach(target.GetAll<IHighlightable>(), piece => piece.OnHighlight());

    public static void DeactivateHighlight(SceneObject target) =>
        Array.ForEach(target.GetAll<IHighlightable>(), piece => piece.OnUnHighlight());

    public static void ActivateGlow(SceneObject target)
    {
        if (target.Find(GlowChild) is not { } glow)
        {
            Log.Info("NO GLOW CHILD OBJECT BUT WANT ACTIVATE GLOW: " + target.Name);
            return;
        }

        glow.Require<GlowScript>().StartGlow();
    }

    public static void DeActivateGlow(SceneObject target)
    {
        if (target.Find(GlowChild) is not { } glow)
        {
            Log.Info(target.Name);
            return;
        }

        glow.Require<GlowScript>().StopGlow();
    }
}
