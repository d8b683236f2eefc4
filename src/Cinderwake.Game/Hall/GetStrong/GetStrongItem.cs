/*
 * Fills one cell of the advice list from its config row and handles its go button. The scroll list
 * supplies an index, GetData turns it into an advice id, and that id is kept for the click.
 * OnActive and OnSleep add and remove the click handler as a pair, so a reused cell does not run
 * it twice.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>One advice entry: its icon, name, description, stars, and the go button or the level it waits for.</summary>
public sealed class GetStrongItem : LoopItemView
{
    public Image IconImage = null!;
    public Text NameText = null!;
    public Text DesText = null!;
    public Slider StarSlider = null!;
    public Text LockText = null!;
    public Button GoButton = null!;

    private int mStrongId;

    public override void UpdateData(int index)
    {
        mIndex = index;
        // An index without an id, or an id without a config row, leaves the cell's contents as
        // they are.
        if (GetData() is not int id || GameConfigManager.Instance.CfgGetStrong.Get(id) is not { } row)
            return;
        mStrongId = id;
        UITools.FillIcon(row.icon, IconImage, true);
        NameText.Value = LanguageUtil.GetLanguage(row.name);
        DesText.Value = LanguageUtil.GetLanguage(row.describe);
        SetStar(row.level);
        // A negative unlock means no level limit. With unlock 10, a level 9 player sees the lock
        // text and a level 10 player sees the go button.
        var locked = row.unlock >= 0 && GameDB.Instance.PlayerBaseProxy.Level < row.unlock;
        GoButton.GameObject.SetActive(!locked);
        LockText.GameObject.SetActive(locked);
        if (locked)
            LockText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("PerksActiveContidition"),
                row.unlock
            );
    }

    public void SetStar(int starNum) => StarSlider.Value = starNum;

    public override void OnActive()
    {
        StarSlider.MinValue = 0;
        StarSlider.MaxValue = 5;
        GoButton.OnClick.AddListener(OnClickGoButton);
    }

    public override void OnSleep() => GoButton.OnClick.RemoveListener(OnClickGoButton);

    private void OnClickGoButton()
    {
        // The proxy gets both the advice id and the entry's position in the list.
        GameDB.Instance.PlayerGetStrongProxy.ShowGuideByStrongId(mStrongId, mIndex);
        PanelManager.Live.GetWindow<GetStrongWin>()?.Hide();
    }
}
