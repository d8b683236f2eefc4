using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// The first boss of a stage: a flashing warning with its sound and the HUD's layered boss bar; the skill banner
/// of a skill that just took effect.
/// </summary>
public sealed partial class BattleWin
{
    private const float BossWarningSeconds = 2f;
    private const string EnemyNameKey = "KEY_Enemy_";

    private bool mIsCreateBoss;

    /// <summary>
    /// Every stage starts without a boss: a bar left up by a stage that ended before its boss fell must not take the
    /// place of the next boss's own.
    /// </summary>
    public void ResetBossBar()
    {
        mIsCreateBoss = false;
        mUIRes?.BossWarning?.SetActive(false);
        mUIRes?.BossRoot?.SetActive(false);
    }

    private void OnEnemyStart(object[] args)
    {
        if (mIsCreateBoss || args.Length < 1 || args[0] is not Enemy enemy || mUIRes is not { } view)
            return;
        mIsCreateBoss = (EnemyType)enemy.RowEnemyType == EnemyType.Boss;
        if (!mIsCreateBoss || view.BossHpView is not { } bar)
            return;
        var id = enemy.ai?.GUID ?? 0;
        bar.Init(BossName(enemy), enemy.CurHp, id, enemy.GameObject, EnemyType.Boss, enemy.Row?.hpLayer ?? 1);
        HealthBarSingleManager.Instance?.ReplaceBossHPView(bar, id);
        OnEnterBoss();
    }

    /// <summary>The boss's name in the player's language; its object's name when the language table lacks one.</summary>
    public static string BossName(Enemy enemy)
    {
        if (enemy.Row is { } row)
        {
            var key = EnemyNameKey + row.id.ToString(CultureInfo.InvariantCulture);
            var text = LanguageUtil.GetLanguage(key);
            if (text != key)
                return text;
        }
        return enemy.GameObject.Name;
    }

    private void OnEnterBoss()
    {
        if (mUIRes is not { } view)
            return;
        view.BossWarning?.SetActive(true);
        SoundManager.Instance?.Play(SoundName.BossWarning);
        view.BossRoot?.SetActive(true);
        TimerManager.Live.Register(
            BossWarningSeconds,
            () =>
            {
                if (IsActive)
                    mUIRes?.BossWarning?.SetActive(false);
            }
        );
    }

    private void OnEnemyKilled(object[] args)
    {
        if (!mIsCreateBoss || args.Length < 4)
            return;
        if (Convert.ToInt32(args[3], CultureInfo.InvariantCulture) == (int)EnemyType.Boss)
            SoundManager.Instance?.PlayBossDeadGameBGM();
    }

    private void OnMissionComplete(object[] args) => ResetBossBar();

    /// <summary>The banner of a skill that just took effect: name, icon, frame and text, played once.</summary>
    public void ShowSkillTakeEffect(int skillId)
    {
        if (mUIRes is not { } view || Skills.SkillLook.Row(skillId) is not { } row)
            return;
        if (view.SkillName is { } name)
            name.Value = LanguageUtil.GetLanguage(row.skillName);
        Skills.SkillLook.FillIcon(view.SkillIcon, row);
        Skills.SkillLook.FillFrame(view.SkillColor, Skills.SkillLook.QualityOf(row));
        if (view.SkillDes is { } des)
            des.Value = LanguageUtil.GetLanguage(row.skillDesc);
        if (view.SkillRoot is not { } banner || banner.GetComponent<UiAnimator>() is not { Clips.Count: > 0 } ani)
            return;
        var clip = ani.Clips[^1];
        if (banner.GetComponent<MessageReceiver>() is not { } receiver)
        {
            receiver = banner.AddComponent<MessageReceiver>();
            // Every copy of the screen shares its clips: the end event goes on once, not once a copy.
            if (!clip.CallsFrom(clip.Length, nameof(MessageReceiver.Message)))
                clip.Event(clip.Length, nameof(MessageReceiver.Message));
        }
        receiver.OnMessage = HideBanner;
        banner.SetActive(true);
        ani.Play(clip.Name);
    }

    private static void HideBanner(GameObject banner) => banner.SetActive(false);
}
