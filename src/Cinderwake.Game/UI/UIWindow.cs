using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>
/// The controller of one screen, created once by <see cref="PanelManager"/> for the whole run. A screen is a pair:
/// <c>XxxWin : UIWindow</c> (logic and event subscriptions) and <c>XxxBhvr : UIBehavior</c> on its template's root
/// (widget references). A concrete controller supplies:
/// <list type="bullet">
/// <item><see cref="UIPath"/>: the template path ("Builds/...");</item>
/// <item><see cref="ListenEvents"/>: a new map of the events it handles while shown (read once, by <see cref="Init"/>);</item>
/// <item><see cref="OnSetBehavior"/>: binds the widgets of a newly bound view (click handlers);</item>
/// <item>public operations that store data and call <see cref="Show"/>, reading widgets in the show callback.</item>
/// </list>
/// Life cycle: Unloaded → (Show) Loading → (template bound) Opening → (open animation ends) Shown → (Hide or
/// OnlyHide) Closing → Kept (OnlyHide: instance hidden, events stay registered) or Unloaded (Hide: events
/// unregistered, instance destroyed). Every show raises <c>EVENT_GAME_UI_SHOW</c> [ViewName, view] and every hide
/// <c>EVENT_GAME_UI_HIDE</c> [ViewName]. Overrides of the virtual steps call the base.
/// </summary>
public abstract partial class UIWindow
{
    protected UIBehavior? _mUIRes;
    protected string mUIPath = "";
    protected bool isRegisterListener;
    protected OrderedDictionary<string, EventManger.EventFunc> mListenEvents = new(StringComparer.Ordinal);
    protected bool mIsOnlyHide;
    protected bool _isCanHide = true;
    private bool _isClosing;
    private bool _isFinishingClose;
    private bool _isShowAfterClose;
    private Action<UIWindow>? _showAfterCloseCallback;

    /// <summary>The template's resource path.</summary>
    public abstract string UIPath { get; }

    /// <summary>The events registered while the screen is shown; a new map on every read.</summary>
    public abstract OrderedDictionary<string, EventManger.EventFunc> ListenEvents { get; }

    /// <summary>Binds the widgets of the view that was just bound.</summary>
    public abstract void OnSetBehavior();

    public UIBehavior? Behavior => _mUIRes;

    /// <summary>A template instance is bound.</summary>
    public bool IsBindUI => _mUIRes is not null && _mUIRes.IsAlive();

    /// <summary>Bound, and its object is active in the scene.</summary>
    public bool IsActive => IsBindUI && _mUIRes!.GameObject.ActiveInHierarchy;

    /// <summary>A hide has started and its close animation has not ended.</summary>
    public bool IsClosing => _isClosing;

    public bool IsListening => isRegisterListener;

    public virtual void Init()
    {
        mUIPath = UIPath;
        mListenEvents = ListenEvents;
    }

    /// <summary>Forgets the event map; handlers registered at this moment stay on the bus.</summary>
    public virtual void Uninit() => mListenEvents.Clear();

    public virtual void SetBehavior(UIBehavior bhvr)
    {
        _mUIRes = bhvr;
        bhvr.OpenAction = OnOpenAniComplete;
        bhvr.CloseAction = OnCloseAniComplete;
        OnSetBehavior();
    }

    protected void AutoRegisterEvent()
    {
        isRegisterListener = true;
        foreach (var (name, handler) in mListenEvents)
            EventManger.Instance.Register(name, handler);
    }

    protected void AutoUnRegisterEvent()
    {
        isRegisterListener = false;
        foreach (var (name, handler) in mListenEvents)
            EventManger.Instance.Unregister(name, handler);
    }
}
