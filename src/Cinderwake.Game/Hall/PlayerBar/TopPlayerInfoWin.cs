using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// Carries the player bar across screens. The open windows' requests form a stack; the top request decides the
/// bar's layer and whether its buttons work, and the buy buttons show only on the base layer.
/// </summary>
public sealed class TopPlayerInfoWin : UIWindow
{
    public const string Path = "Builds/Hall/PlayerInfo";

    private readonly List<TopPlayerWinConfig> mCallQueue = [];

    private TopPlayerInfoBhvr? View => _mUIRes as TopPlayerInfoBhvr;

    public IReadOnlyList<TopPlayerWinConfig> CallQueue => mCallQueue;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_GAME_UI_HIDE] = OnUIHide,
            [EventName.EVENT_GAME_UI_SHOW] = OnUIShow,
        };

    public override void OnSetBehavior() => View!.RolInfoButton.OnClick.AddListener(OnClickRoleInfo);

    protected override void OnShow()
    {
        base.OnShow();
        if (mCallQueue.Count == 0 && PanelManager.Live.GetWindow<HallWin>()?.Behavior is { } hall)
        {
            mCallQueue.Add(hall.TopPlayerWinConfig);
            RefreshView();
        }
        View?.PlayerBaseView.Initialize();
    }

    /// <summary>Keeps the template and the two event registrations while hidden.</summary>
    public override void Hide() => OnlyHide();

    private static void OnClickRoleInfo() { }

    private void OnUIShow(object[] args)
    {
        if (args.Length < 2 || args[1] is not UIBehavior shown)
            return;
        var request = shown.TopPlayerWinConfig;
        if (!request.IsActiveTopPlayer || mCallQueue.Contains(request) || shown.ViewName == ViewName.TopPlayerInfo)
            return;
        mCallQueue.Add(request);
        ClearBar(shown);
        if (IsActive)
            RefreshView();
        else
            Show(_ => RefreshView());
    }

    private void OnUIHide(object[] args)
    {
        if (args.Length == 0 || args[0] is not ViewName name || name == ViewName.TopPlayerInfo)
            return;
        var index = mCallQueue.FindIndex(request => request.ViewName == name);
        if (index < 0)
            return;
        var wasTop = index == mCallQueue.Count - 1;
        mCallQueue.RemoveAt(index);
        if (wasTop)
            RefreshView();
    }

    /// <summary>The bar's height in canvas units: a pop-up that calls the bar over itself keeps out from under it.</summary>
    public const float BarHeight = 96f;

    /// <summary>
    /// A pop-up that fills its layer is lowered below the bar, which will sit over it on the same layer; otherwise
    /// the bar would cover the pop-up's top, its close button included.
    /// </summary>
    private static void ClearBar(UIBehavior shown)
    {
        if (shown.ViewLayer != ViewLayer.Popup || shown.Transform is not Engine.UI.RectTransform root)
            return;
        if (root.AnchorMin != System.Numerics.Vector2.Zero || root.AnchorMax != System.Numerics.Vector2.One)
            return;
        root.OffsetMax = new System.Numerics.Vector2(root.OffsetMax.X, -BarHeight);
    }

    public void RefreshView()
    {
        if (mCallQueue.Count == 0 || View is not { } view)
            return;
        var top = mCallQueue[^1];
        view.RolInfoButton.Enabled = top.IsActiveRoleInfo;
        view.BuyGold.Enabled = top.IsActiveRoleInfo;
        view.BuyDiamond.Enabled = top.IsActiveRoleInfo;
        view.BuyEnergy.Enabled = top.IsActiveRoleInfo;
        PanelManager.Live.ChangeLayer(view.GameObject, top.ViewLayer);
        view.ViewLayer = top.ViewLayer;
        var onBase = top.ViewLayer == ViewLayer.Base;
        view.BuyDiamond.GameObject.SetActive(onBase);
        view.BuyGold.GameObject.SetActive(onBase);
        view.BuyEnergy.GameObject.SetActive(onBase);
    }
}
