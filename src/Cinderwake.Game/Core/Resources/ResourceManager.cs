using Cinderwake.Engine.Resources;

namespace Cinderwake.Core;

/// <summary>
/// Loads assets by plain path, asynchronously, and keeps them until the next scene switch. A missing path calls back
/// with nothing and no message, and is remembered as missing; callers decide whether that is an error. A path that
/// is rooted or leaves the content folder counts as missing.
/// </summary>
public sealed class ResourceManager : SingleMonoManager<ResourceManager>
{
    private readonly Dictionary<string, object?> dict_Resources = new(StringComparer.Ordinal);

    public int CachedCount => dict_Resources.Count;

    public override void Init() { }

    public override void Uninit() => dict_Resources.Clear();

    /// <summary>Drops one remembered path, so that a retried step loads it anew.</summary>
    public void Forget(string path) => dict_Resources.Remove(path);

    public void AsyncLoadResource(string path, Action<object?>? complete) => AsyncLoadResource<object>(path, complete);

    public void AsyncLoadResource<T>(string path, Action<T?>? complete)
        where T : class
    {
        if (dict_Resources.TryGetValue(path, out var cached))
        {
            complete?.Invoke(cached as T);
            return;
        }
        if (!TextAssets.IsSafePath(path))
        {
            dict_Resources[path] = null;
            complete?.Invoke(null);
            return;
        }
        Assets.LoadAsync<T>(
            path,
            asset =>
            {
                if (IsDestroyed)
                    return;
                dict_Resources.TryAdd(path, asset);
                complete?.Invoke(asset);
            },
            quietWhenMissing: true
        );
    }

    /// <summary>A synchronous load that the cache does not record.</summary>
    public static T? LoadResource<T>(string path)
        where T : class => TextAssets.IsSafePath(path) ? Assets.Load<T>(path) : null;
}
