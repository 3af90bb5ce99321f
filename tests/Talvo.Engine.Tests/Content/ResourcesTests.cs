/*
 * Loads the same twenty templates in eight parallel passes to check that every pass gets the same
 * instance for a name.
 */
namespace Talvo.Engine.Tests;

public sealed class ResourcesTests : EngineTest
{
    [Fact]
    public void ThreadsThatLoadAtOnceAllGetTheOneThatIsKept()
    {
        var names = Enumerable.Range(0, 20).Select(i => $"Props/Thing{i}").ToList();
        names.ForEach(name => Write($"{name}.json", """{ "name": "Thing" }"""));

        var loaded = new Template[8][];
        Parallel.For(0, loaded.Length, thread => loaded[thread] = [.. names.Select(Resources.Load<Template>)]);

        for (var i = 0; i < names.Count; i++)
        {
            // Loading again returns the kept instance, so a pass that got a duplicate of its own
            // fails here.
            Assert.All(loaded, templates => Assert.Same(Resources.Load<Template>(names[i]), templates[i]));
        }
    }
}
