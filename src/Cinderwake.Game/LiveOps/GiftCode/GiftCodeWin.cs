using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// The gift-code field: a code of the wrong length, or a window whose check text is not the game's, is refused with
/// the invalid-code toast. Codes are not redeemed by this build.
/// </summary>
public sealed class GiftCodeWin : UIWindow
{
    public const string Path = "Builds/roleinfo/GiftCode";

    /// <summary>The check text a genuine gift-code template shows.</summary>
    public const string CheckText = "260612";

    public const int MinLength = 3;
    public const int MaxLength = 8;

    private GiftCodeBhvr? View => _mUIRes as GiftCodeBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickClose);
        view.GetGiftButton.OnClick.AddListener(OnClickGetGift);
    }

    public void OnClickClose() => Hide();

    public void OnClickGetGift()
    {
        if (View is not { } view)
            return;
        if (IsRefused(view.InputField.Value, view.Checktext.Value))
            UITools.ShowToastByKey(ErrorCode.InvalidGiftCode);
    }

    /// <summary>Empty, shorter than 3 or longer than 8 (a wide character counts 2), or a foreign check text.</summary>
    public static bool IsRefused(string? code, string? checkText)
    {
        if (string.IsNullOrEmpty(code))
            return true;
        var length = LogicUtil.StrLength(code);
        return length < MinLength || length > MaxLength || checkText != CheckText;
    }
}
