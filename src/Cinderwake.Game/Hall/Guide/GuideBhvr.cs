using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>A tip object of the tutorial overlay, shown only for its step.</summary>
public sealed class GuideTipMap
{
    public GuideType Type;
    public int Step;
    public GameObject? Tip;
}

/// <summary>A talk line of the tutorial overlay for one step, and where its box sits.</summary>
public sealed class GuideTalkMap
{
    public GuideType Type;
    public int Step;
    public string LanguageKey = "";
    public float PositionYScale;

    /// <summary>The box's width in UI units.</summary>
    public float Width;
}

/// <summary>The tutorial overlay's view: the lifted targets, the hand, the dark background, tips and talk.</summary>
public sealed class GuideBhvr : UIBehavior
{
    public RectTransform TargetBox = null!;
    public RectTransform HandBox = null!;
    public CanvasGroup CanvasGroup = null!;
    public RectTransform BgRectTransform = null!;
    public UiAnimator? HandAnimator;
    public List<GuideTipMap> TipMaps = [];
    public List<GuideTalkMap> TalkMaps = [];
    public RectTransform TalkRoot = null!;
    public Text TalkText = null!;
    public GameObject ClickTip = null!;

    public override void RemoveAllListen() { }
}
