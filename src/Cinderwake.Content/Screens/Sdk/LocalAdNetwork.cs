using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Sdk;

/// <summary>
/// A local ad service for the desktop and the tools: loads finish a frame later, a play shows the placeholder card,
/// and its close button sends the close message. <see cref="Mode"/> makes it fail, hang or close early instead.
/// </summary>
public sealed class LocalAdNetwork : Component, IAdNetwork
{
    public enum Behaviour
    {
        /// <summary>Loads, shows the card for <see cref="CardSeconds"/>, closes when the player presses close.</summary>
        Watch,

        /// <summary>Every load and play ends in an error message.</summary>
        Fail,

        /// <summary>Loads never answer.</summary>
        Hang,

        /// <summary>The card can be closed at once.</summary>
        CloseEarly,
    }

    public const float CardSeconds = 3f;

    public static LocalAdNetwork? Current { get; private set; }

    // A restart drops the old world without destroying its objects one by one, and clears the ad caller's service:
    // the old instance would look alive yet never tick, and the new game's ads would go nowhere.
    static LocalAdNetwork() => Cinderwake.Core.FreshGame.OnReset(() => Current = null);

    public Behaviour Mode = Behaviour.Watch;

    private readonly HashSet<string> mLoaded = new(StringComparer.Ordinal);
    private readonly Queue<(string Key, string Method, string Arg)> mOutbox = new();
    private AdCard? mCard;
    private string mCardSlot = "";
    private string mCardKey = "";

    /// <summary>Creates the service on a kept object and hands it to the ad caller.</summary>
    public static LocalAdNetwork Install()
    {
        if (Current is not null && Current.IsAlive())
        {
            AdCaller.Network = Current;
            return Current;
        }
        var go = new GameObject(nameof(LocalAdNetwork));
        DontDestroyOnLoad(go);
        Current = go.AddComponent<LocalAdNetwork>();
        AdCaller.Network = Current;
        return Current;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this))
            Current = null;
    }

    public AdCard? Card => mCard is not null && mCard.IsAlive() ? mCard : null;

    public void InitWithSlotId(string initParam, string key) => Cinderwake.Core.Log.Info("ad service set up: " + key);

    public void Load(string slotId, string userId, string key)
    {
        switch (Mode)
        {
            case Behaviour.Hang:
                return;
            case Behaviour.Fail:
                Post(key, nameof(AdListener.OnError), slotId + AdListener.ErrorSeparator + "no fill");
                return;
            default:
                Post(key, nameof(AdListener.OnLoadFinish), slotId);
                mLoaded.Add(slotId);
                return;
        }
    }

    public void Play(string slotId, string key)
    {
        if (Mode == Behaviour.Fail)
        {
            Post(key, nameof(AdListener.OnError), slotId + AdListener.ErrorSeparator + "play failed");
            return;
        }
        mLoaded.Remove(slotId);
        var canvas = CanvasHolder.Instance?.Canvas;
        if (canvas is null)
        {
            Post(key, nameof(AdListener.OnShow), slotId);
            Post(key, nameof(AdListener.OnClose), slotId);
            return;
        }
        CloseCard();
        mCard = AdCard.Build(canvas.Transform, Mode == Behaviour.CloseEarly ? 0f : CardSeconds);
        mCard.Transform.SetAsLastSibling();
        mCardSlot = slotId;
        mCardKey = key;
        mCard.CloseButton?.OnClick.AddListener(PressClose);
        Post(key, nameof(AdListener.OnShow), slotId);
    }

    public void Break(string slotId, string key) => mLoaded.Remove(slotId);

    public bool IsAvailble(string slotId, string key) => mLoaded.Contains(slotId);

    /// <summary>Runs the countdown to its end at once (tools that watch an ad to the end).</summary>
    public void SkipCountdown()
    {
        if (Card is { } card)
            card.Tick(card.SecondsLeft);
    }

    /// <summary>The card's close button: closes the ad once the countdown has run out.</summary>
    public void PressClose()
    {
        if (Card is not { CanClose: true })
            return;
        CloseCard();
        Post(mCardKey, nameof(AdListener.OnClose), mCardSlot);
    }

    private void CloseCard()
    {
        if (Card is { } card)
            DestroyImmediate(card.GameObject);
        mCard = null;
    }

    private void Post(string key, string method, string arg) => mOutbox.Enqueue((key, method, arg));

    protected override void Update()
    {
        Card?.Tick(Engine.Timing.Time.UnscaledDeltaTime);
        var count = mOutbox.Count;
        for (var i = 0; i < count; i++)
        {
            var (key, method, arg) = mOutbox.Dequeue();
            AdListener.Send(key + "Listener", method, arg);
        }
    }
}
