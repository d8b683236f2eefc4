using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The one-pick selection's view: the title, three cards and the refresh offer; no background close.</summary>
public sealed class SkillSelectNewBhvr : UIBehavior
{
    public Text TitleText = null!;
    public SkillSelectNewItem[] SkillItems = [];
    public CanvasGroup TitleCanvasGroup = null!;
    public UiAnimator Ani = null!;
    public Button ChangeButton = null!;
    public Text QualityText = null!;

    /// <summary>Called at the end of the close clip: hides the window.</summary>
    public Action? CloseAniComplete;

    public void OnViewCloseAniComplete() => CloseAniComplete?.Invoke();

    public void OnViewOpenAniComplete() { }

    protected override void OnEnable() => Ani.Finished += OnAniFinished;

    protected override void OnDisable() => Ani.Finished -= OnAniFinished;

    private void OnAniFinished(string clip)
    {
        if (clip == SkillSelectBhvr.CloseClip)
            OnViewCloseAniComplete();
    }

    public override void RemoveAllListen() => ChangeButton.OnClick.RemoveAllListeners();
}
