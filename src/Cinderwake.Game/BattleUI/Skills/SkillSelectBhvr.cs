using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The skill selection's view: the title, three slots, the refresh offer and the background that closes it.</summary>
public sealed class SkillSelectBhvr : UIBehavior
{
    public const string OpenClip = "BattleSkillOpen";
    public const string CloseClip = "BattleSkillClose";

    public Text TitleText = null!;
    public SkillSelectItem[] SkillItems = [];
    public CanvasGroup TitleCanvasGroup = null!;
    public UiAnimator Ani = null!;
    public Button ChangeButton = null!;
    public Text QualityText = null!;
    public Text CloseText = null!;
    public Button BgCloseButton = null!;

    /// <summary>Called at the end of the close clip: hides the window.</summary>
    public Action? CloseAniComplete;

    public void OnViewCloseAniComplete() => CloseAniComplete?.Invoke();

    public void OnViewOpenAniComplete() { }

    protected override void OnEnable() => Ani.Finished += OnAniFinished;

    protected override void OnDisable() => Ani.Finished -= OnAniFinished;

    private void OnAniFinished(string clip)
    {
        if (clip == CloseClip)
            OnViewCloseAniComplete();
        else if (clip == OpenClip)
            OnViewOpenAniComplete();
    }

    public override void RemoveAllListen()
    {
        ChangeButton.OnClick.RemoveAllListeners();
        BgCloseButton.OnClick.RemoveAllListeners();
    }
}
