namespace Talvo.Engine.Tests;

/// <summary>
/// Gives each test a fresh run and a resources folder of its own, and fails it for an error that it did not expect.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected EngineTest()
    {
        Write("layers.json", """["Default", "Obstacle", "Ignore Raycast", "UI"]""");
        Write("input_map.json", """
            { "buttons": { "Enter": { "keys": ["Enter"] }, "Left": { "keys": ["Left", "A"] },
                           "Right": { "keys": ["Right"], "pad": ["Right"] },
                           "Up": { "keys": ["Up"] }, "Down": { "keys": ["Down"] } },
              "axes": { "Horizontal": { "negative": "Left", "positive": "Right", "stick": "x" },
                        "Vertical": { "negative": "Down", "positive": "Up", "stick": "y" } } }
            """);
        Restart();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("talvo-test").FullName;

    public void Dispose()
    {
        Runtime.End();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }

    protected static void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step();
        }
    }

    protected void Restart()
    {
        Runtime.Begin(new RunSettings { ResourceFolders = [Folder], Assemblies = [typeof(EngineTest).Assembly] });
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                _errors.Add(line);
            }
        };
    }

    /// <summary>Adds a resource file.</summary>
    protected void Write(string path, string text)
    {
        var file = Path.Combine(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Spawns the object that the JSON describes.</summary>
    protected SceneObject Spawn(string json)
    {
        var path = $"Spawned/{Guid.NewGuid()}";
        Write(path + ".json", json);
        return Resources.Load<Template>(path).Spawn();
    }

    /// <summary>The one error that has been logged, which then no longer fails the test.</summary>
    protected string TakeError()
    {
        var error = Assert.Single(_errors);
        _errors.Clear();
        return error;
    }
}
