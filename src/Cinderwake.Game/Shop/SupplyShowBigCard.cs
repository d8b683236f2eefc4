using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Shop;

/// <summary>
/// A large reward card of the box opening. Its animator plays the card's entrance and exit clips, whose events call
/// <see cref="OnShowDouble"/> once the card has turned face up, <see cref="OnOpenAni"/> when it has come in (the
/// box may then give the next reward) and <see cref="OnCloseAni"/> when it has gone, which destroys it. While the
/// player hurries the reveal every card on show plays at the speed the window announces.
/// </summary>
public abstract class SupplyShowBigCard : Component
{
    public Image? ColorImage;
    public Text? NameText;
    public Animator? Ani;
    public GameObject? DoubleObj;
    public ClipAnimation? DoubleAni;
    public bool mIsShowDouble;

    /// <summary>The face's panel under the frame and the lines, so the words never stand on the box behind.</summary>
    public Image? Panel;

    /// <summary>The side of the card that turns up, with everything written on it.</summary>
    public GameObject? Face;

    private bool _clearing;

    /// <summary>The entrance has played to its end.</summary>
    public bool IsOpen { get; private set; }

    protected abstract string OpenClip { get; }

    protected abstract string CloseClip { get; }

    protected override void OnEnable() => EventManger.Instance.Register(EventName.EVENT_SUPPLY_ANI_SPEEDUP, OnSetSpeed);

    protected override void OnDisable() =>
        EventManger.Instance.Unregister(EventName.EVENT_SUPPLY_ANI_SPEEDUP, OnSetSpeed);

    public void OnSetSpeed(object[] args)
    {
        if (Ani is not null && args.Length > 0 && args[0] is int speed)
            Ani.Speed = speed;
    }

    /// <summary>Starts the entrance of a freshly filled card; its double mark waits for the clip to call for it.</summary>
    protected void PlayOpen(bool isDouble)
    {
        mIsShowDouble = isDouble;
        DoubleObj?.SetActive(false);
        IsOpen = false;
        _clearing = false;
        Ani?.Play(OpenClip);
    }

    /// <summary>Plays the exit; its end destroys the card. A card already on its way out keeps going.</summary>
    public void ClearItem()
    {
        if (_clearing)
            return;
        _clearing = true;
        if (Ani is null || !Ani.HasClip(CloseClip))
        {
            OnCloseAni();
            return;
        }
        Ani.Play(CloseClip);
    }

    /// <summary>Clip event: the card is in.</summary>
    public void OnOpenAni()
    {
        IsOpen = true;
        EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_BOX_OPEN);
    }

    /// <summary>Clip event: a doubled reward's mark comes up.</summary>
    public void OnShowDouble()
    {
        DoubleObj?.SetActive(mIsShowDouble);
        DoubleAni?.Play();
    }

    /// <summary>Clip event: the card has gone.</summary>
    public void OnCloseAni() => Destroy(GameObject);
}
