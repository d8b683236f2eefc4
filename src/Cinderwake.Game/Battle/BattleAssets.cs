using Cinderwake.Core;

namespace Cinderwake.Battle;

/// <summary>Battle resources by URI ("r:…"), loaded into the object cache's battle kind and handed over once there.</summary>
internal static class BattleAssets
{
    public static void Load<T>(string uri, Action<T?> done)
        where T : class =>
        ObjCache.StartLoad([uri], () => done(ObjCache.GetObj(uri) as T), null, ObjCache.CacheType.GamePlay);

    public static void LoadAll(IReadOnlyList<string> uris, Action done) =>
        ObjCache.StartLoad(uris, done, null, ObjCache.CacheType.GamePlay);

    public static T? Get<T>(string uri)
        where T : class => ObjCache.GetObj(uri) as T;
}
