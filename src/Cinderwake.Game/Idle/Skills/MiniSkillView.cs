using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// The idle tab's skill bar: a button per manual skill, a display per passive one, and the auto button, or the
/// auto period's time left while it runs.
/// </summary>
public sealed class MiniSkillView : UIComponent
{
    private const float HighlightSeconds = 1f;

    public List<MiniSkillItemView> m_ManualItemViews = [];
    public List<MiniSkillItemView> m_PassivityItemViews = [];
    public Button m_AutoButton = null!;
    public Button m_DisableAutoButton = null!;
    public Text m_AutoTimerText = null!;

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    public void Init() => m_AutoButton.OnClick.AddListener(OnClickAutoButton);

    public override void RemoveAllListen() => m_AutoButton.OnClick.RemoveAllListeners();

    protected override void OnEnable()
    {
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_MINI_AUTO_BEGIN, OnAutoChange);
        events.Register(EventName.EVENT_MINI_AUTO_END, OnAutoChange);
        events.Register(EventName.EVENT_MINI_CD_BEGIN, OnCDBegin);
        events.Register(EventName.EVENT_MINI_CD_COMPLETE, OnCDComplete);
        events.Register(EventName.EVENT_MINI_AUTO_TIMER, OnUpdateAutoTimer);
        if (GameDB.Instance.PlayerMiniProxy is not null)
            UpdateViews();
    }

    protected override void OnDisable()
    {
        if (!EventManger.Exists)
            return;
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_MINI_AUTO_BEGIN, OnAutoChange);
        events.Unregister(EventName.EVENT_MINI_AUTO_END, OnAutoChange);
        events.Unregister(EventName.EVENT_MINI_CD_BEGIN, OnCDBegin);
        events.Unregister(EventName.EVENT_MINI_CD_COMPLETE, OnCDComplete);
        events.Unregister(EventName.EVENT_MINI_AUTO_TIMER, OnUpdateAutoTimer);
    }

    public void UpdateViews()
    {
        UpdateSkillViews();
        OnAutoChange([]);
    }

    public void UpdateSkillViews()
    {
        var k = 0;
        foreach (var (_, skill) in Mini.ManualSkillMap)
        {
            if (k >= m_ManualItemViews.Count)
                break;
            m_ManualItemViews[k++].InitSkill(skill.Id, skill.Level, Mini.IsAuto, skill.GetCDRatio());
        }
        k = 0;
        foreach (var (_, skill) in Mini.PassivitySkillMap)
        {
            if (k >= m_PassivityItemViews.Count)
                break;
            m_PassivityItemViews[k++].InitSkill(skill.Id, skill.Level, false, 0);
        }
    }

    public void OnAutoChange(object[] args)
    {
        var auto = Mini.IsAuto;
        foreach (var view in m_ManualItemViews)
            view.SetSkillAuto(auto);
        m_DisableAutoButton.GameObject.SetActive(auto);
        m_AutoButton.GameObject.SetActive(!auto);
    }

    public void OnUpdateAutoTimer(object[] args)
    {
        if (args.Length > 0 && args[0] is IConvertible left)
            m_AutoTimerText.Value = DateTimeUtil.SecondToStringNoDayNoHour((int)Math.Truncate(left.ToDouble(null)));
    }

    public void OnCDBegin(object[] args) => ViewOf(args)?.OnCDBegin();

    public void OnCDComplete(object[] args) => ViewOf(args)?.OnCDComplete();

    private MiniSkillItemView? ViewOf(object[] args)
    {
        if (args.Length == 0 || args[0] is not int id)
            return null;
        return m_ManualItemViews.Find(v => v.SkillId == id);
    }

    public void OnClickAutoButton() => PanelManager.Live.GetWindow<MiniSkillAutoWin>()?.Show();

    /// <summary>After a level-up: highlights the skill the new stage raised for a second and refreshes every level.</summary>
    public void PlayUnlockSkillAni(Action? callback)
    {
        var current = Mini.GetCurrentStageItem();
        var skillId = current is null ? 0 : PlayerMiniProxy.GetStageRow(current.Index)?.unlockSkill ?? 0;
        if (skillId == 0)
        {
            UpdateViews();
            callback?.Invoke();
            return;
        }
        var view =
            m_ManualItemViews.Find(v => v.SkillId == skillId) ?? m_PassivityItemViews.Find(v => v.SkillId == skillId);
        if (view is not null)
        {
            view.SetEffect();
            CoroutineUtil.StartDelayExec(
                HighlightSeconds,
                () =>
                {
                    if (EngineObject.IsAlive(view))
                        view.SetUnEffect();
                }
            );
        }
        foreach (var manual in m_ManualItemViews)
            manual.UpdateLevelUp();
        foreach (var passive in m_PassivityItemViews)
            passive.UpdateLevelUp();
        callback?.Invoke();
    }
}
