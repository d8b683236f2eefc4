using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The notice addresses set in the scene; the notice data takes them when it starts.</summary>
public sealed class NoticeUrlConfig : Component
{
    public List<string> urls = [];

    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
