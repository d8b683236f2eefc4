/*
 * Adapts the enemy bar to the player: it keeps the base's two sliders and drops the name, the type
 * colours and the following of a target. UpdateHp writes the number, lets the base move the bars,
 * then compares the fraction with LowTipFraction. The warning's parts are switched together in the
 * setter of IsEnterLowTip, which Hide and OnDead also use to turn it off.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// The player's health bar at the foot of the HUD. Below 30 % of the hit points the low-health warning comes on:
/// a red edge over the screen, muffled effects and music, and a pulsing bar; it goes off again at 30 % or more.
/// </summary>
public sealed class BattlePlayerHPView : BattleEnemyHPView
{
    public const float LowTipFraction = 0.3f;

    public Text currentBloodText = null!;
    public ShakeTransformS? shake;
    public GameObject? LowTip;
    public Image? hpImage;
    public UiAnimator? lowHpAnimator;
    public const string LowHpClip = "LowHp";
    public static readonly Vector4 LowHpColor = new(240 / 255f, 67 / 255f, 58 / 255f, 1f);

    private Vector4 mHpOriginColor = Vector4.One;
    private bool mIsEnterLowTip;

    public bool IsEnterLowTip
    {
        get => mIsEnterLowTip;
        set
        {
            // Sounds and animation start only on a change, so repeated hits below the limit do not
            // restart them.
            if (value == mIsEnterLowTip)
                return;
            mIsEnterLowTip = value;
            LowTip?.SetActive(value);
            if (value)
            {
                SoundManager.Instance?.PlaySFXLowPassDown();
                if (hpImage is not null)
                    hpImage.Color = LowHpColor;
                if (lowHpAnimator is { } on)
                {
                    on.Enabled = true;
                    on.Play(LowHpClip);
                }
                return;
            }
            SoundManager.Instance?.PlaySFXLowPassUp();
            if (lowHpAnimator is { } off)
            {
                off.Stop();
                off.Enabled = false;
                // Stopping the animation partway could leave the bar at the size of that moment.
                off.Transform.LocalScale = Vector3.One;
            }
            if (hpImage is not null)
                hpImage.Color = mHpOriginColor;
        }
    }

    public override void Init(string userName, int blood, int id, GameObject? target, EnemyType type, int hpLayer)
    {
        base.Init(userName, blood, id, target, type, hpLayer);
        currentBloodText.Value = StringUtil.FormatNumberToString(blood);
        // Read after base.Init on purpose: that calls Hide, which ends a running warning and
        // restores the normal colour, so LowHpColor is not stored as the original.
        if (hpImage is not null)
            mHpOriginColor = hpImage.Color;
        Show();
        // Setting the field first gets the next assignment past the setter's equality check, so
        // that the switch-off steps run whatever the state was before.
        mIsEnterLowTip = true;
        IsEnterLowTip = false;
    }

    public override void WriteName(string name) { }

    public override void MakeEnemyTypeDiff(EnemyType type) { }

    public override void UpdatePos(RectTransform canvasRect, float deltaTime) { }

    /// <summary>
    /// Ends the warning but leaves the object active, unlike the base version.
    /// </summary>
    public override void Hide() => IsEnterLowTip = false;

    public override void UpdateHp(int currentBlood, int totalBlood)
    {
        currentBloodText.Value = StringUtil.FormatNumberToString(currentBlood);
        // Must come before base.UpdateHp, which overwrites mCurrentBlood; healing or an unchanged
        // value does not shake.
        if (currentBlood < mCurrentBlood)
            shake?.Begin();
        base.UpdateHp(currentBlood, totalBlood);
        var fraction = totalBlood > 0 ? (float)currentBlood / totalBlood : 0f;
        if (IsEnterLowTip && fraction >= LowTipFraction)
            IsEnterLowTip = false;
        else if (!IsEnterLowTip && fraction < LowTipFraction)
            IsEnterLowTip = true;
    }

    public void OnDead() => IsEnterLowTip = false;
}
