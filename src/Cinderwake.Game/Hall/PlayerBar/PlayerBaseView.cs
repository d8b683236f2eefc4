/*
 * Keeps the player's counters on screen in step with the player data. Initialize fills the whole
 * bar at once; after that, events registered in OnEnable update single parts, gold and diamonds by
 * rolling to the new number and the rest by being written afresh. OnDisable removes the same
 * handlers and sets mIsSleep, which the counter handlers check before they touch the view. The add
 * buttons lead to the matching page of the hall's shop.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The player bar: id, level and experience, rolling gold and diamonds, energy with its countdown, the add buttons
/// and a shake of a counter when a payment fails. It publishes its icons' positions as the targets of flying rewards.
/// </summary>
public sealed class PlayerBaseView : UIComponent
{
    private const float RollSeconds = 0.3f;

    public Text LevelText = null!;
    public Text ExpText = null!;
    public Slider ExpSlider = null!;
    public NumberRoll GoldText = null!;
    public NumberRoll DiamondText = null!;
    public GameObject GoldIconObj = null!;
    public GameObject DiamondIconObj = null!;
    public GameObject EnergyIconObj = null!;
    public Text UserNameText = null!;
    public Text EnergyText = null!;
    public Text EnergyRecoverTimerText = null!;
    public Button GoldButton = null!;
    public Button DiamondButton = null!;
    public Button EnergyButton = null!;
    public ShakeTransformS? GoldShake;
    public ShakeTransformS? DiamondShake;
    public ShakeTransformS? EnergyShake;

    /// <summary>
    /// True while the bar is disabled; the gold, diamond, experience and energy handlers then do
    /// nothing.
    /// </summary>
    private bool mIsSleep;
    /// <summary>
    /// Each lambda is a separate delegate, so the list is built once and reused; a fresh list in
    /// OnDisable would not match what OnEnable registered.
    /// </summary>
    private List<(string, EventManger.EventFunc)>? _events;

    private static PlayerBaseProxy Base => GameDB.Instance.PlayerBaseProxy;

    public override void Initialize()
    {
        base.Initialize();
        mIsSleep = false;
        // The first numbers are set directly, while later changes go through ToNumber and roll for
        // RollSeconds.
        GoldText.InitNumber(Base.Gold, false);
        DiamondText.InitNumber(Base.Diamond, true);
        InitExp();
        OnUpdateUserName();
        InitEnergy();
        // The positions are read once, here, so code that moves the icons afterwards has to
        // publish them again or rewards will fly to the old places.
        FlyEffect.GoldPosition = GoldIconObj.Transform.Position;
        FlyEffect.DiamondPosition = DiamondIconObj.Transform.Position;
        FlyEffect.ExpPosition = ExpSlider.Transform.Position;
        FlyEffect.EnergyPosition = EnergyIconObj.Transform.Position;
    }

    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        mIsSleep = false;
        foreach (var (name, handler) in Events())
            EventManger.Instance.Register(name, handler);
        GoldButton.OnClick.AddListener(OnClickAddGold);
        DiamondButton.OnClick.AddListener(OnClickAddDiamond);
        EnergyButton.OnClick.AddListener(OnClickAddEnergy);
    }

    protected override void OnDisable()
    {
        mIsSleep = true;
        foreach (var (name, handler) in Events())
            EventManger.Instance.Unregister(name, handler);
        GoldButton.OnClick.RemoveListener(OnClickAddGold);
        DiamondButton.OnClick.RemoveListener(OnClickAddDiamond);
        EnergyButton.OnClick.RemoveListener(OnClickAddEnergy);
    }

    private List<(string, EventManger.EventFunc)> Events() =>
        _events ??= [
            (EventName.EVENT_GAME_MAIN_GOLD, _ => OnGoldChange()),
            (EventName.EVENT_GAME_MAIN_DIAMOND, _ => OnDiamondChange()),
            (EventName.EVENT_GAME_MAIN_EXP, _ => OnExpChange()),
            (EventName.EVENT_GAME_MAIN_ENERGY, _ => OnEnergyChange()),
            (EventName.EVENT_GAME_MAIN_ENERGY_TIMER, _ => OnEnergyChange()),
            (EventName.EVENT_CHAR_NAME_CHANGE, _ => OnUpdateUserName()),
            (EventName.EVENT_SHAKE_GOLD, _ => PlayGoldShake()),
            (EventName.EVENT_SHAKE_DIAMOND, _ => PlayDiamondShake()),
            (EventName.EVENT_SHAKE_ENERGY, _ => PlayEnergyShake()),
        ];

    /// <summary>A cost that failed for want of gold shakes the gold counter.</summary>
    public void PlayGoldShake() => GoldShake?.Begin();

    public void PlayDiamondShake() => DiamondShake?.Begin();

    public void PlayEnergyShake() => EnergyShake?.Begin();

    private void OnGoldChange()
    {
        if (!mIsSleep)
            GoldText.ToNumber(Base.Gold, RollSeconds);
    }

    private void OnDiamondChange()
    {
        if (!mIsSleep)
            DiamondText.ToNumber(Base.Diamond, RollSeconds);
    }

    private void OnExpChange()
    {
        if (!mIsSleep)
            InitExp();
    }

    private void OnEnergyChange()
    {
        if (!mIsSleep)
            InitEnergy();
    }

    private void InitExp()
    {
        // At the highest level there is no next goal to measure against, so the bar is full and
        // the percentage blank.
        if (Base.IsAchieveMaxLevel)
        {
            ExpSlider.Value = 1f;
            ExpText.Value = "";
        }
        else
        {
            var need = Base.LevelUpNeedExp;
            // A need of zero gives an empty bar instead of a division by zero.
            var fraction = need > 0 ? Base.CurrentLevelExp / need : 0m;
            ExpSlider.Value = (float)fraction;
            // The percentage is cut, not rounded: 199 of 200 is 0.995 and shows 99%, where
            // rounding would show 100% before the level is reached.
            ExpText.Value = decimal.Truncate(fraction * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";
        }
        LevelText.Value = Base.Level.ToString(CultureInfo.InvariantCulture);
    }

    private void OnUpdateUserName()
    {
        // Missing client data and an id of 0 are treated alike: the text says that there is no id
        // yet. Any other id is shown in its converted form.
        var uid = ClientDataManager.Instance.SimpleData?.Uid ?? 0;
        UserNameText.Value = string.Format(
            CultureInfo.InvariantCulture,
            "ID:{0}",
            uid == 0 ? LanguageUtil.GetLanguage("UidInexistence") : LogicUtil.ConvertBase32Cid(uid)
        );
    }

    private void InitEnergy()
    {
        EnergyText.Value = string.Create(CultureInfo.InvariantCulture, $"{Base.Energy}/{AppConst.MaxEnergy}");
        // The timer event also leads here, which is how the countdown moves on between changes of
        // the energy itself. A delta of 0 means that nothing is being waited for, so the text is
        // blank.
        var delta = Base.EnergyTimeDelta;
        EnergyRecoverTimerText.Value =
            delta == 0
                ? ""
                : DateTimeUtil.SecondToStringNoDay(
                    (int)delta,
                    DateTimeUtil.TimeLanguage.Symbol,
                    DateTimeUtil.TimePrecision.Second
                );
    }

    /// <summary>
    /// If the hall window is not found, the click does nothing; the same holds for the two buttons
    /// below.
    /// </summary>
    private static void OnClickAddGold() => PanelManager.Live.GetWindow<HallWin>()?.ShowShopPage(ShopType.Gold);

    private static void OnClickAddDiamond() =>
        PanelManager.Live.GetWindow<HallWin>()?.ShowShopPage(ShopType.FreeDimaond);

    private static void OnClickAddEnergy() => PanelManager.Live.GetWindow<HallWin>()?.ShowShopPage(ShopType.Energy);
}
