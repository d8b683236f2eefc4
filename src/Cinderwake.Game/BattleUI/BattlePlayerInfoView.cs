/*
 * Displays values pushed in by its callers and keeps no copy of them: each setter turns a number
 * straight into text, colour or slider fill. Init subscribes to the two camera events that switch
 * the panel between enlarged and normal scale, and Exit must follow it to unsubscribe. Init also
 * leaves the panel inactive, and no method here turns it on again, so that is up to the owner.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// A compact panel of the player's hit points (0 to 100), bullets, grenades and four bullet-time charges; it grows
/// while the camera aims.
/// </summary>
public sealed class BattlePlayerInfoView : Component
{
    public const int MaxHp = 100;
    private const float LowHpFraction = 0.3f;
    private const float AimScale = 1.4f;
    private const int ChargePerSlider = 100;
    public static readonly Vector4 HpColor = new(1f, 187 / 255f, 0f, 1f);
    public static readonly Vector4 LowHpColor = new(1f, 68 / 255f, 0f, 1f);
    public static readonly Vector4 FewGrenadesColor = new(180 / 255f, 180 / 255f, 180 / 255f, 1f);
    public static readonly Vector4 NoGrenadeColor = new(1f, 0f, 0f, 1f);

    public RectTransform PlayerInfoObj = null!;
    public Slider HpSlider = null!;
    public Image HpImage = null!;
    public Text HpText = null!;
    public Text CurBulletText = null!;
    public Text TotalBulletText = null!;
    public Text GrenadeText = null!;
    public List<Slider> BulletTimeSliderList = [];

    public void Init()
    {
        EventManger.Instance.Register(EventName.EVENT_N_CAMERA, OnAim);
        EventManger.Instance.Register(EventName.EVENT_F_CAMERA, OnCover);
        PlayerInfoObj.GameObject.SetActive(false);
    }

    public void Exit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_N_CAMERA, OnAim);
        EventManger.Instance.Unregister(EventName.EVENT_F_CAMERA, OnCover);
    }

    private void OnAim(object[] args) => PlayerInfoObj.LocalScale = new Vector3(AimScale);

    private void OnCover(object[] args) => PlayerInfoObj.LocalScale = Vector3.One;

    public int GetPlayerMaxHp() => MaxHp;

    public void SetHp(object[] args)
    {
        // The first argument is the hit points and must be present; a value that cannot be
        // converted to an integer throws.
        var hp = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        var fraction = (float)hp / MaxHp;
        // The limit itself counts as low: 30 gives 0.3 and the low colour, 31 the normal one.
        HpImage.Color = fraction > LowHpFraction ? HpColor : LowHpColor;
        HpSlider.Value = fraction;
        HpText.Value = hp.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCurBulletNum(int n) => CurBulletText.Value = n.ToString(CultureInfo.InvariantCulture);

    public void SetTotalBulletNum(int n) => TotalBulletText.Value = n.ToString(CultureInfo.InvariantCulture);

    public void SetGrenadeNum(int n)
    {
        // The text is padded by hand below ten: 7 becomes "07" in grey, 0 becomes "00" in red, and
        // 12 stays "12" in white.
        var (text, color) = GrenadeLook(n);
        GrenadeText.Value = text;
        GrenadeText.Color = color;
    }

    /// <summary>Two digits at least: white from 10, grey for 1 to 9, red for none.</summary>
    public static (string Text, Vector4 Color) GrenadeLook(int n) =>
        n > 9 ? (n.ToString(CultureInfo.InvariantCulture), new Vector4(1f))
        : n > 0 ? ("0" + n.ToString(CultureInfo.InvariantCulture), FewGrenadesColor)
        : ("0" + n.ToString(CultureInfo.InvariantCulture), NoGrenadeColor);

    public void SetBulletTimeProgress(object[] args)
    {
        // Progress is one running total over all the sliders, so 250 on four sliders fills them 1,
        // 1, 0.5 and 0.
        var progress = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        for (var i = 0; i < BulletTimeSliderList.Count; i++)
            BulletTimeSliderList[i].Value = ChargeOf(progress, i);
    }

    /// <summary>How full charge slider <paramref name="index"/> is for a progress of 100 a slider.</summary>
    public static float ChargeOf(int progress, int index)
    {
        // Integer division counts the full sliders and the remainder fills the next one: 250 gives
        // 2 full and 50 / 100 for index 2. At 400 the count is 4, so indexes 0 to 3 are all full.
        var full = progress / ChargePerSlider;
        return index < full ? 1f
            : index == full ? progress % ChargePerSlider / (float)ChargePerSlider
            : 0f;
    }
}
