using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvo.Game;

/// <summary>On the S key, saves the painted grid as a collider file and a background picture with one number.</summary>
public sealed partial class MMSaver : Component
{
    public const string SavedColliderPath = ToolFiles.IgnoredFolder + "/Collider_";
    public const string LevelScreenshotPath = ToolFiles.IgnoredFolder + "/LevelScreenshot_";

    private const int BackgroundHeight = 2048;
    private const float ColliderSeconds = 1;
    private const float BackgroundSeconds = 2;
    private const float FadeSeconds = 2.3f;

    /// <summary>Guides and previews on this layer are for the designer's eyes, and stay out of the saved pictures.</summary>
    private const string AidsLayer = "UI";

    private SceneObject _screenshotHolder = null!;
    private Sprite _screenshotSpriteRenderer = null!;
    private OutlineTracer _ssCollider = null!;

    public bool IsSaving { get; private set; }

    [GeneratedRegex(@"(\d+)")]
    private static partial Regex Digits { get; }

    /// <summary>The largest first number in the names of the folder's files; -1 without one.</summary>
    public static int GetLastFileNumber() => ToolFiles.List(ToolFiles.IgnoredFolder)
        .Select(path => Digits.Match(Path.GetFileName(path)).Value)
        .Select(digits => int.TryParse(digits, CultureInfo.InvariantCulture, out var n) && n < int.MaxValue ? n : -1)
        .Append(-1)
        .Max();

    public static string GetLastColliderPath() => ColliderPath(GetLastFileNumber());

    /// <summary>Makes an object with the polygon of a collider file.</summary>
    public static HitPolygon LoadCollider(string colliderPath)
    {
        var polygon = new HitPolygon();
        LevelSerializable.DeserializePolygonCollider2D(polygon, ToolFiles.ReadJson(colliderPath));
        return new SceneObject(nameof(LevelCollider)).Add(polygon);
    }

    public static bool SaveTextureToFile(string fileName, Picture texture) => ToolFiles.TryWrite(fileName, texture.ToPng());

    /// <summary>What the main camera sees of the painting, clear where there is nothing.</summary>
    public static Picture Screenshot()
    {
        var camera = Camera.Main!;
        (var clears, var layers) = (camera.Clears, camera.Layers);
        (camera.Clears, camera.Layers) = (false, layers.Except(LayerSet.Of(AidsLayer)));
        var picture = Engine.Capture.Of(camera);
        (camera.Clears, camera.Layers) = (clears, layers);
        return picture;
    }

    /// <summary>Begins a save, unless one is under way and would lose its files to it.</summary>
    public void Save()
    {
        if (IsSaving)
        {
            return;
        }

        var number = GetLastFileNumber() + 1;
        IsSaving = true;
        SaveCollider(number);
        LogShores();
        this.After(BackgroundSeconds, () =>
        {
            IsSaving = false;
            SaveLevelBackground(number);
        });
    }

    /// <summary>Traces what cannot be walked on, and writes it a moment later.</summary>
    public void SaveCollider(int nextNumber) => Run(TraceAndWrite(nextNumber));

    public void SaveLevelBackground(int nextNumber)
    {
        var picture = ScreenshotWithout(triangle => triangle.CurrentColour == MMPainter.Instance?.EmptyColour);
        var width = BackgroundHeight * (int)picture.PixelSize.X / (int)picture.PixelSize.Y;
        var path = $"{LevelScreenshotPath}{nextNumber}.png";
        var isSaved = SaveTextureToFile(path, picture.Resized(width, BackgroundHeight));
        MMToolDisplayText.Instance?.FlashSaveText(isSaved ? $"Background saved to {path}" : $"Could not write {path}");
    }

    protected override void OnFirstFrame()
    {
        _screenshotHolder = new SceneObject("ScreenshotHolder") { Layer = Layer.Named(AidsLayer) };
        _screenshotSpriteRenderer = _screenshotHolder.Add(new Sprite { Order = 1 });
        _ssCollider = _screenshotHolder.Add<OutlineTracer>();

        // The polygon is only written, and must not come between the pointer and the triangles.
        _ssCollider.Polygon.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed(Key.S))
        {
            Save();
        }
    }

    private static string ColliderPath(int number) => $"{SavedColliderPath}{number}.json";

    private static Picture ScreenshotWithout(Predicate<MMTriangle> isLeftOut)
    {
        var triangles = Search.All<MMTriangle>();
        triangles.ForEach(triangle => triangle.SetHoverStop());
        triangles.ForEach(triangle => triangle.Renderer.Enabled = !isLeftOut(triangle));
        var picture = Screenshot();
        triangles.ForEach(triangle => triangle.Renderer.Enabled = true);
        return picture;
    }

    /// <summary>Prints the ground in the form that a level's scene takes it.</summary>
    private static void LogShores()
    {
        var rings = (MMPainter.Instance?.GetShores() ?? [])
            .Select(ring => string.Join(' ', ring.Select(corner => FormattableString.Invariant($"{corner.X},{corner.Y}"))));
        Log.Info($"\"outline\": [{string.Join(", ", rings.Select(ring => $"\"{ring}\""))}]");
    }

    private IEnumerable<Wait> TraceAndWrite(int number)
    {
        yield return Wait.EndOfFrame;
        var picture = ScreenshotWithout(triangle => triangle.IsWalkable);
        Tweens.Stop(_screenshotSpriteRenderer);
        (_screenshotSpriteRenderer.Picture, _screenshotSpriteRenderer.Alpha) = (picture, 1);
        _screenshotHolder.Transform.Scale = Camera.Main!.View.Size / picture.Size;
        _screenshotSpriteRenderer.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(ColliderSeconds);

        // The file has no transform, so its points are the world's.
        var holder = _screenshotHolder.Transform;
        Vector2[][] paths = [.. _ssCollider.Polygon.Paths.Select(path => Array.ConvertAll(path, holder.ToWorld))];
        ToolFiles.TryWrite(ColliderPath(number), LevelSerializable.SerializePolygonCollider2D(new HitPolygon { Paths = paths }));
    }
}
