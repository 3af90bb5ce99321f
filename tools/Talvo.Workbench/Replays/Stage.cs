using System.Text;

namespace Talvo.Workbench;

/// <summary>Finds what is in the loaded scenes by the names that scripts use.</summary>
internal static class Stage
{
    public static IEnumerable<string> SceneNames => Scenes.Loaded.Select(scene => scene.Name);

    public static IEnumerable<string> ShownTexts => Search.All<Label>().Where(label => label.IsShown).Select(label => label.Text);

    private static IEnumerable<SceneObject> Roots => Scenes.Loaded.Append(Scenes.Persistent).SelectMany(scene => scene.Roots);

    /// <summary>The object of that name, an active one if there is a choice. In "A/B", B may be any descendant of A.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/');
        if (names is [var name] && Search.ByName(name) is { } active)
        {
            return active;
        }

        var found = names.Aggregate(Roots, (scopes, next) =>
            scopes.SelectMany(scope => scope.SelfAndDescendants()).Where(candidate => candidate.Name == next)).ToList();
        return found.Find(candidate => candidate.IsActive) ?? found.FirstOrDefault();
    }

    public static SceneObject Require(string path) =>
        Find(path) is { IsActive: true } found ? found : throw new ReplayException($"there is no active object \"{path}\"");

    /// <summary>"3,-4" is in the world, "40,30px" and "50,50%" on the screen, "Name" or "Name+0,1" at an object.</summary>
    public static Vector2 ScreenPoint(string word)
    {
        if (word.EndsWith("px", StringComparison.Ordinal) && Parse.IsPair(word[..^2], out var pixels))
        {
            return pixels;
        }

        if (word.EndsWith('%'))
        {
            return Parse.Pair(word[..^1]) / 100 * Display.Size;
        }

        return Parse.IsPair(word, out _) || word.Contains('+') ? ToScreen(WorldPoint(word)) : ScreenPoint(Require(word));
    }

    public static Vector2 ScreenPoint(SceneObject shown) =>
        shown.GetInParents<Canvas>()?.ToScreen(shown.Transform.Position) ?? ToScreen(shown.Transform.Position);

    /// <summary>Any point that <see cref="ScreenPoint(string)"/> takes, in the world; a widget's is its own place.</summary>
    public static Vector2 WorldPoint(string word) => word.Split('+') switch
    {
        _ when Parse.IsPair(word, out var point) => point,
        _ when IsOnScreen(word) => ToWorld(ScreenPoint(word)),
        [var path, var offset] => Require(path).Transform.Position + Parse.Pair(offset),
        _ => Require(word).Transform.Position,
    };

    public static Vector2 ToScreen(Vector2 world) => MainCamera.WorldToScreen(world);

    private static Vector2 ToWorld(Vector2 screen) => MainCamera.ScreenToWorld(screen);

    private static Camera MainCamera => Camera.Main ?? throw new ReplayException("there is no main camera");

    private static bool IsOnScreen(string word) => word.EndsWith("px", StringComparison.Ordinal) || word.EndsWith('%');

    /// <summary>Lists an object's descendants, or all objects, with their places and components.</summary>
    public static string Outline(string? path)
    {
        var text = new StringBuilder();
        foreach (var root in path is null ? Roots : [Find(path) ?? Require(path)])
        {
            Outline(root, 1, text);
        }

        return text.ToString();
    }

    private static void Outline(SceneObject shown, int depth, StringBuilder text)
    {
        var components = string.Join(' ', shown.Components.Select(component => component.GetType().Name));
        text.Append(' ', 2 * depth).Append(shown.Name).Append(shown.Active ? "  " : " (inactive)  ");
        text.Append(Probe.Show(shown.Transform.Position)).Append("  ").AppendLine(components);
        foreach (var child in shown.Children)
        {
            Outline(child, depth + 1, text);
        }
    }
}
