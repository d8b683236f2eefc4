using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Switches the on-screen log viewer on when the build enables test tools.</summary>
public sealed class ReporterConfig : Component
{
    public GameObject? target;

    protected override void Awake()
    {
        if (!ClientConfig.IsEnableTestTool || target == null)
            return;
        DontDestroyOnLoad(GameObject);
        target.SetActive(true);
    }
}
