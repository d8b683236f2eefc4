/*
 * Shows a held skill's details from two fields set before Show: the skill row and the icon to
 * stand above. On show, the panel is moved over the icon, pulled back within the root's width and
 * filled with the skill's texts and pictures.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The description of a held skill icon, standing just above the icon.</summary>
public sealed class SkillItemDescribeWin : UIWindow
{
    public const string Path = "Builds/battleskill/Skillinfo";

    /// <summary>How far above the pressed icon the panel stands, in world units.</summary>
    public static readonly Vector3 Lift = new(0, 0.8f, 0);

    public SkillData? data;
    public Image? mBg;

    private SkillItemDescribeBhvr? View => _mUIRes as SkillItemDescribeBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() { }

    public void GetSkillItem(SkillData mSkill, Image mIcon)
    {
        data = mSkill;
        mBg = mIcon;
    }

    public void OnClickHide() => Hide();

    protected override void OnShow()
    {
        base.OnShow();
        SkillMessage();
    }

    // An icon near the screen's edge keeps the whole panel on screen.
    private static void KeepOnScreen(SkillItemDescribeBhvr view)
    {
        if (view.Transform is not RectTransform root)
            return;
        // The furthest the panel may sit from zero on either side: with a root 1000 wide and a
        // panel 400 wide, half is 300, so an X of 420 becomes 300. Only X is limited; Y keeps the
        // lift.
        var half = (root.Width - view.SkillDescribe.Width) / 2f;
        var at = view.SkillDescribe.AnchoredPosition;
        view.SkillDescribe.AnchoredPosition = at with { X = Math.Clamp(at.X, -half, half) };
    }

    private void SkillMessage()
    {
        if (View is not { } view || data is null)
            return;
        // With no icon, or a destroyed one, the panel stays where it is and its contents are still
        // filled.
        if (mBg is not null && !mBg.IsDestroyed)
        {
            // The world position has to be set first, since the clamp works on the anchored
            // position that follows from it.
            view.SkillDescribe.Position = mBg.Transform.Position + Lift;
            KeepOnScreen(view);
        }
        view.TitleText.Value = LanguageUtil.GetLanguage(data.skillName);
        view.DesText.Value = LanguageUtil.GetLanguage(data.skillDesc);
        SkillLook.FillIcon(view.IcomImage, data);
        var quality = SkillLook.QualityOf(data);
        view.QualityText.Color = SkillLook.Colour(quality);
        view.QualityText.Value = SkillLook.QualityName(quality);
        SkillLook.FillFrame(view.BgColorImage, quality);
    }
}
