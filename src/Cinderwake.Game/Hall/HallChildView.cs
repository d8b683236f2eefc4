using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// Base of the hall's five tab views. <see cref="Initialize"/> leaves the tab hidden; the hall shows one at a time.
/// <c>isActiveGuideComplete</c> tells a tab that switching to it just completed a tutorial step, <c>isByClickToggle</c>
/// that the switch came from a tab toggle.
/// </summary>
public abstract class HallChildView : UIComponent
{
    public HallChildViewType mType;

    public HallChildViewType Type => mType;

    public override void Initialize()
    {
        base.Initialize();
        GameObject.SetActive(false);
    }

    public override void RemoveAllListen() { }

    public virtual void Show(bool isActiveGuideComplete, bool isByClickToggle) => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);
}
