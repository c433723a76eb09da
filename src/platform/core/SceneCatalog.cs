namespace Toddo.Platform.Core;

/// <summary>Scene builders by name. A builder fills a fresh, not yet live scene with objects.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    public void Add(string name, Action<Scene> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal bool TryGet(string name, out Action<Scene> builder) => builders.TryGetValue(name, out builder!);
}
