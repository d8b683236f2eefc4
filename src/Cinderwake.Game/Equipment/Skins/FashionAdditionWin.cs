/*
 * Sums the experience, gold and skill bonuses that the player store reports for skins and writes
 * them as percents. Showing the window draws once straight away, then a looping timer repeats the
 * same draw, so the totals stay current without listening to any event. Hiding cancels the timer,
 * so each showing starts its own.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>The sum of the worn skins' bonuses, redrawn every second while shown.</summary>
public sealed class FashionAdditionWin : UIWindow
{
    public const string Path = "Builds/Hall/shizhuangshuxing";
    private const float RedrawSeconds = 1f;

    private Timer? UpTimer;

    public FashionAdditionBhvr? View => _mUIRes as FashionAdditionBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(Hide);

    protected override void OnShow()
    {
        base.OnShow();
        Draw();
        UpTimer = TimerManager.Live.Register(RedrawSeconds, Draw, isLooped: true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (UpTimer is not null)
            TimerManager.Live.CancelTimer(UpTimer);
        UpTimer = null;
    }

    private void Draw()
    {
        if (View is not { } view)
            return;
        var store = GameDB.Instance.PlayerEquipProxy;
        Total(view.ExpAddText, view.ExpImage, store.FashionsAddition(PlayerEquipProxy.FashionExp));
        Total(view.GoldAddText, view.GoldImage, store.FashionsAddition(PlayerEquipProxy.FashionGold));
        Total(view.SkillAddText, view.SkillImage, store.FashionsAddition(PlayerEquipProxy.FashionSkill));
    }

    private static void Total(Engine.UI.Text text, Engine.UI.Image image, float total)
    {
        // A total of 0 hides just the image; the text still reads 0.00%.
        image.GameObject.SetActive(total != 0);
        // Percent adds only the sign, so the fraction is scaled here: 0.05 becomes 5 and reads
        // 5.00%.
        text.Value = SkinTexts.Percent(total * 100f);
    }
}
