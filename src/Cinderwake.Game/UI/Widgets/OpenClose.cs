using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>Relays the end of a template's open and close animations to callbacks set by code.</summary>
public sealed class OpenClose : Component
{
    private Action? _oenEndCB;
    private Action? _closeEndCB;

    public void RefCB(Action? oenEndCB, Action? closeEndCB)
    {
        _oenEndCB = oenEndCB;
        _closeEndCB = closeEndCB;
    }

    public void OnOpenAniComplete() => _oenEndCB?.Invoke();

    public void OnCloseAniComplete() => _closeEndCB?.Invoke();
}
