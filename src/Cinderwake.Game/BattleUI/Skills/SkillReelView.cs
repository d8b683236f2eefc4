using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// What both slot-machine views share: the title, the three reels, the refresh offer with its promised quality, and
/// the open and close clips. From a deal until the last reel stops the whole machine is changing under the finger:
/// none of its buttons takes a press (<see cref="IUiMotion"/>), as none of its picks is taken.
/// </summary>
public abstract class SkillReelView : UIBehavior, IUiMotion
{
    public const string OpenClip = "BattleSkillOpen";
    public const string CloseClip = "BattleSkillClose";

    public Text TitleText = null!;
    public CanvasGroup TitleCanvasGroup = null!;
    public UiAnimator Ani = null!;
    public Button ChangeButton = null!;
    public Text QualityText = null!;

    /// <summary>Called at the end of the close clip: hides the window.</summary>
    public Action? CloseAniComplete;

    /// <summary>The reels, left to right.</summary>
    public abstract IReadOnlyList<SkillSlotBase> Slots { get; }

    public float RestingSince
    {
        get
        {
            var slots = Slots;
            var since = float.NegativeInfinity;
            for (var i = 0; i < slots.Count; i++)
                since = MathF.Max(since, slots[i].RestingSince);
            return since;
        }
    }

    public void OnViewCloseAniComplete() => CloseAniComplete?.Invoke();

    protected override void OnEnable() => Ani.Finished += OnAniFinished;

    protected override void OnDisable() => Ani.Finished -= OnAniFinished;

    private void OnAniFinished(string clip)
    {
        if (clip == CloseClip)
            OnViewCloseAniComplete();
    }
}
