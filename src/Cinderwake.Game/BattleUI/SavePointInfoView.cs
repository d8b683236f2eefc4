using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The note at the start of a stage that is a save point; it hides itself when its clip ends.</summary>
public sealed class SavePointInfoView : UIComponent
{
    public const string ShowClip = "SavePointInfoView";

    public UiAnimator? Ani;
    public Text SaveTextInfo = null!;

    public override void RemoveAllListen() { }

    public void ShowSaveInfo()
    {
        SaveTextInfo.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("SavePointInfoView"),
            GameDB.Instance.PlayerBattleProxy.GetCurStep()
        );
        if (Ani is null)
            return;
        Ani.Finished -= OnClipEnd;
        Ani.Finished += OnClipEnd;
        Ani.Play(ShowClip);
    }

    private void OnClipEnd(string clip)
    {
        if (clip == ShowClip)
            OnAniEnd();
    }

    public void OnAniEnd() => GameObject.SetActive(false);
}
