/*
 * Asks the player about an update and passes the choice to one of two callbacks. Show labels the
 * refusing button, activates the object and wires both buttons to Answer.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Update;

/// <summary>The question: update now, or not (quit when the update is forced). Each answer fires once.</summary>
public sealed class UpdateConfirm : Component
{
    public const string QuitText = "Update_Quit|退出|Quit";
    public const string LaterText = "Update_Later|暂不更新|Not now";

    public Button ButtonNo = null!;
    public Button ButtonYes = null!;

    public void Show(bool isForce, Action? onYes, Action? onNo)
    {
        var label = ButtonNo.GetComponent<Text>() ?? ButtonNo.GetComponentInChildren<Text>(true);
        if (label is not null)
            label.Value = Core.LanguageUtil.GetStartWinLanguage(isForce ? QuitText : LaterText);
        GameObject.SetActive(true);
        ButtonYes.OnClick.RemoveAllListeners();
        ButtonNo.OnClick.RemoveAllListeners();
        ButtonYes.OnClick.AddListener(() => Answer(onYes));
        ButtonNo.OnClick.AddListener(() => Answer(onNo));
    }

    private void Answer(Action? then)
    {
        // Unhooking and hiding come before the callback because it may call Show again, as
        // UpdateController does after opening the store; done afterwards, they would wipe out the
        // new question.
        ButtonYes.OnClick.RemoveAllListeners();
        ButtonNo.OnClick.RemoveAllListeners();
        GameObject.SetActive(false);
        then?.Invoke();
    }
}
