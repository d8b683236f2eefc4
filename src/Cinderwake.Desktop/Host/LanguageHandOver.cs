using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Puts the run's language into the player's record as soon as the game has loaded or made one, then goes.
/// </summary>
public sealed class LanguageHandOver : Component
{
    public LanguageUtil.LanguageType Language;

    protected override void Update()
    {
        if (!ClientDataManager.Exists || ClientDataManager.Instance.SimpleData is null)
            return;
        LanguageUtil.ChangeLanuage(Language);
        Destroy(GameObject);
    }
}
