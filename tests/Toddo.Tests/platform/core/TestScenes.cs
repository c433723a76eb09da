using Toddo.Platform.Core;

namespace Toddo.Tests.Platform.Core;

/// <summary>Builds an engine with one scene made by the given builder, already loaded.</summary>
internal static class TestScenes
{
    public static Engine Run(Action<Scene> build, string name = "Test")
    {
        var catalog = new SceneCatalog();
        catalog.Add(name, build);
        var engine = new Engine(catalog);
        engine.LoadNow(name);
        return engine;
    }

    public static void Frames(this Engine engine, int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Tick(dt);
        }
    }
}
