using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

public static partial class FlyEffect
{
    /// <summary>One call's icons and its callback, which runs at most once, and never once the flight is cleared.</summary>
    private sealed class Flight(Action? callback)
    {
        private Action? _callback = callback;

        public bool IsCancelled { get; private set; }

        public void Finish()
        {
            mFlights.Remove(this);
            var callback = _callback;
            _callback = null;
            callback?.Invoke();
        }

        public void Cancel()
        {
            IsCancelled = true;
            _callback = null;
        }
    }

    // Flights whose last icon has not landed: clearing stops their icons still to come as well.
    private static readonly HashSet<Flight> mFlights = [];

    private static readonly List<FlyEffectComponent> mFlyingCaches = [];

    static FlyEffect() => FreshGame.OnReset(Reset);

    private static readonly Dictionary<FlyEffectComponent, Flight> FlightOf = [];
    private static readonly Stack<FlyEffectComponent> Pool = new();
    private static GameObject? s_template;
    private static int s_created;

    public static int FlyingCount => mFlyingCaches.Count;

    /// <summary>The flight itself: the sound once, then up to <see cref="MaxCount"/> icons.</summary>
    public static void Fly(
        string icon,
        decimal count,
        string soundName,
        Vector3 fromGlobalPos,
        Vector3 toGlobalPos,
        Action? callback,
        Transform? parent
    )
    {
        var flight = new Flight(callback);
        parent ??= PanelManager.Exists ? PanelManager.Live.GuiCameraTransform : null;
        if (parent is null)
        {
            flight.Finish();
            return;
        }
        if (!string.IsNullOrEmpty(soundName) && SoundManager.Instance?.CanPlaySoundEffect() == true)
            PlayPickUp(soundName);
        // Nothing to fly still lets a caller that waits for the arrival go on.
        if (count <= 0)
        {
            flight.Finish();
            return;
        }
        var n = Math.Min(count, MaxCount);
        var spawnParent = parent;
        mFlights.Add(flight);
        for (var i = 0; i < n; i++)
        {
            var isLast = i + 1 >= n;
            if (i == 0)
            {
                Spawn(icon, fromGlobalPos, toGlobalPos, flight, isLast, spawnParent);
                continue;
            }
            TimerManager.Live.Register(
                SpawnDelay * i,
                () => Spawn(icon, fromGlobalPos, toGlobalPos, flight, isLast, spawnParent)
            );
        }
    }

    private static void Spawn(string icon, Vector3 from, Vector3 to, Flight flight, bool isLast, Transform parent)
    {
        if (flight.IsCancelled)
            return;
        var fly = Take(parent);
        if (fly is null)
        {
            if (isLast)
                flight.Finish();
            return;
        }
        mFlyingCaches.Add(fly);
        FlightOf[fly] = flight;
        fly.Fly(icon, from, to, () => Arrive(fly, flight, isLast), parent);
    }

    private static void Arrive(FlyEffectComponent fly, Flight flight, bool isLast)
    {
        mFlyingCaches.Remove(fly);
        FlightOf.Remove(fly);
        TimerManager.Live.Register(ReturnDelay, () => Return(fly));
        if (isLast)
            flight.Finish();
    }

    /// <summary>
    /// Stops every flight: the icons in the air go back to the pool, those still to come never spawn, and no
    /// callback runs. Called when the screens that the icons fly to are torn down, so nothing may land on them.
    /// </summary>
    public static void ClearFlying()
    {
        foreach (var flight in mFlights)
            flight.Cancel();
        mFlights.Clear();
        var flying = mFlyingCaches.ToArray();
        mFlyingCaches.Clear();
        FlightOf.Clear();
        foreach (var fly in flying)
        {
            fly.Kill();
            Return(fly);
        }
        // The stopped icons never arrive, so what they were bringing to the counters shows now.
        if (Data.GameDB.Exists)
            Data.GameDB.Instance.PlayerBaseProxy?.SettleFollowUps();
    }

    private static FlyEffectComponent? Take(Transform parent)
    {
        while (Pool.Count > 0)
        {
            var pooled = Pool.Pop();
            if (pooled.IsAlive())
            {
                pooled.GameObject.SetActive(true);
                return pooled;
            }
            s_created--;
        }
        if (s_created >= PoolSize)
            return null;
        s_template ??= Assets.Load<GameObject>(FlyEffectObjPath);
        if (s_template is null)
            return null;
        var copy = GameObject.Instantiate(s_template, parent, false);
        copy.SetActive(true);
        s_created++;
        return copy.GetComponent<FlyEffectComponent>();
    }

    private static void Return(FlyEffectComponent fly)
    {
        if (!fly.IsAlive())
        {
            s_created--;
            return;
        }
        fly.GameObject.SetActive(false);
        if (!Pool.Contains(fly))
            Pool.Push(fly);
    }

    /// <summary>Seconds within which a pick-up sound starts once, however many flights start together.</summary>
    public const float PickUpSoundGap = 0.1f;

    private static readonly Dictionary<string, float> LastPickUp = new(StringComparer.Ordinal);

    // Gold from several kills at once flies as several flights in one frame: one pick-up sound for them, not a
    // pile of the same sound that would overload the mix.
    private static void PlayPickUp(string soundName)
    {
        var now = World.Current.Time.UnscaledTime;
        if (LastPickUp.TryGetValue(soundName, out var last) && now - last < PickUpSoundGap && now >= last)
            return;
        LastPickUp[soundName] = now;
        SoundManager.Instance?.Play(soundName);
    }

    internal static void Reset()
    {
        LastPickUp.Clear();
        mFlyingCaches.Clear();
        FlightOf.Clear();
        mFlights.Clear();
        Pool.Clear();
        s_template = null;
        s_created = 0;
        GoldPosition = DiamondPosition = HallEquipTogglePosition = ExpPosition = EnergyPosition = Vector3.Zero;
    }
}
