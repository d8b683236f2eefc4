/*
 * Takes a new character name from the dialog's input and stores it in the local record.
 * OnSetBehavior wires the buttons; a confirm press runs the text through Refusal, and a returned
 * code is shown as a toast while the dialog stays open. An accepted name goes to the record, then
 * to event listeners, then to the server if there is one, and the dialog hides.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The rename dialog: a name is checked for length, sameness, blankness and forbidden words before it is kept.</summary>
public sealed class ChangeNameWin : UIWindow
{
    public const string Path = "Builds/roleinfo/changename";
    public const int MaxNameLength = 14;

    private ChangeNameBhvr? View => _mUIRes as ChangeNameBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ConfirmButton.OnClick.AddListener(OnClickConfirm);
        view.CloseButton.OnClick.AddListener(Hide);
    }

    /// <summary>The error code that refuses <paramref name="text"/> as the new name, or null when it may be kept.</summary>
    public static string? Refusal(string? text, string currentName)
    {
        if (string.IsNullOrEmpty(text))
            return ErrorCode.InvalidName;
        var length = LogicUtil.StrLength(text);
        if (length < 1 || length > MaxNameLength)
            return ErrorCode.InvalidNameLen;
        if (text == currentName)
            return ErrorCode.RepeatName;
        // A name of spaces only, such as three blanks, passes the length test and is caught here.
        if (text.Trim().Length == 0)
            return ErrorCode.InvalidName;
        return FilterWordUtil.IsInvaild(text) ? ErrorCode.InvalidName : null;
    }

    private void OnClickConfirm()
    {
        if (View is not { } view || ClientDataManager.Instance.SimpleData is not { } record)
            return;
        var text = view.NameInput.Value;
        if (Refusal(text, record.CharName ?? "") is { } code)
        {
            UITools.ShowToastByKey(code);
            return;
        }
        // The record must change before the event, because RoleInfoWin's handler reads the name
        // from the record and ignores the event's arguments.
        record.CharName = text;
        EventManger.Instance.Trigger(EventName.EVENT_CHAR_NAME_CHANGE);
        if (ServerDB.Exists)
            ServerDB.Instance.SendCharName(record.CharName);
        Hide();
    }
}
