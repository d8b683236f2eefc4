/*
 * Fills the window of bonus levels from the atlas table and the collection book. OnSetBehavior
 * wires the close button and the slider's lower end, and OnShow then writes all texts, colours and
 * slider values anew at each showing.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>The collection bonus levels: names needed and gold bonus of each, the current one lit.</summary>
public sealed class TuJianCollectionWin : UIWindow
{
    public const string Path = "Builds/tujian/tujianjindu";

    public TuJianCollectionBhvr? View => _mUIRes as TuJianCollectionBhvr;

    public override string UIPath => Path;

    /// <summary>
    /// No events are listened for here; the figures are those read in OnShow.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        View!.CloseButton.OnClick.AddListener(Hide);
        View.CollectionSlider.MinValue = 0;
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        var book = GameDB.Instance.PlayerTuJianProxy;
        var atlas = GameConfigManager.Instance.CfgEquipmentAtlas;
        // Levels start at 1, so index 0 shows row 1. The shorter text array ends the loop, and a
        // level without a row shows blank texts.
        for (var i = 0; i < view.CollectionCountTexts.Length && i < view.AdditionTexts.Length; i++)
        {
            var row = atlas.Get(i + 1);
            view.CollectionCountTexts[i].Value = row?.unlock.ToString(CultureInfo.InvariantCulture) ?? "";
            view.AdditionTexts[i].Value = row is null ? "" : Percent(row.goldUp);
            // A missing row never equals the level, so it gets the idle colour.
            var colour = row?.id == book.AdditionLevel ? view.ActiveColor : view.IdleColor;
            view.CollectionCountTexts[i].Color = colour;
            view.AdditionTexts[i].Color = colour;
        }
        var threshold = TuJianWin.Threshold();
        // Keeps the slider's range above zero if the threshold is 0; the text below still prints
        // the threshold as it is.
        view.CollectionSlider.MaxValue = Math.Max(1, threshold);
        view.CollectionSlider.Value = book.CollctionCount;
        view.CollectionSliderText.Value =
            LanguageUtil.GetLanguage("Progress")
            + book.CollctionCount.ToString(CultureInfo.InvariantCulture)
            + "/"
            + threshold.ToString(CultureInfo.InvariantCulture);
        view.CollectionAdditionText.Value =
            LanguageUtil.GetLanguage("TuJianAddition") + "+" + Percent(book.GetCollectionAddition());
    }

    /// <summary>
    /// Rounds to a whole percent: 0.25 gives "25%" and 0.126 gives "13%".
    /// </summary>
    private static string Percent(float fraction) =>
        (fraction * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
