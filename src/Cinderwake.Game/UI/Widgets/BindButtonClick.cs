using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Forwards its button's clicks to another button, running all of that one's handlers.</summary>
public sealed class BindButtonClick : Component
{
    public Button? TargetButton;
    public Button? SelfButton;

    protected override void OnEnable()
    {
        SelfButton = GetComponent<Button>();
        SelfButton?.OnClick.AddListener(Forward);
    }

    private void Forward() => TargetButton?.OnClick.Invoke();

    protected override void OnDisable() => SelfButton?.OnClick.RemoveAllListeners();
}
