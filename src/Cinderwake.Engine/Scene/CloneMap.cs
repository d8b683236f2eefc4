namespace Cinderwake.Engine.Scene;

/// <summary>Maps the objects of a copied tree to their copies, for remapping references inside the copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject source, EngineObject copy) => _map[source] = copy;

    /// <summary>The copy of <paramref name="source"/> when it lies inside the copied tree, otherwise itself.</summary>
    public T Map<T>(T source)
        where T : EngineObject? => source is not null && _map.TryGetValue(source, out var copy) ? (T)copy : source;

    public bool Contains(EngineObject source) => _map.ContainsKey(source);
}
