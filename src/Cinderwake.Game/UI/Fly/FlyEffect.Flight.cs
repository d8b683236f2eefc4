using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

public static partial class FlyEffect
{
    /// <summary>One call's icons and its callback, which runs at most once.</summary>
    private sealed class Flight(Action? callback)
    {
        private Action? _callback = callback;

        /// <summary>The last icon is on its way: once it is stopped, nothing is left to call back.</summary>
        public bool LastSpawned { get; set; }

        public void Finish()
        {
            var callback = _callback;
            _callback = null;
            mFlights.Remove(this);
            callback?.Invoke();
            SettleWhenLanded();
        }

        public void Drop()
        {
            _callback = null;
            mFlights.Remove(this);
        }
    }

    // Flights whose callback has not run yet.
    private static readonly HashSet<Flight> mFlights = [];

    // Set by a clear: once the flights still spawning have called back, what the stopped icons held shows.
    private static bool s_settlePending;

    private static readonly List<FlyEffectComponent> mFlyingCaches = [];

    static FlyEffect() => FreshGame.OnReset(Reset);

    private static readonly Dictionary<FlyEffectComponent, Flight> FlightOf = [];
    private static readonly Stack<FlyEffectComponent> mEffectObjectPool = new();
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
        // Nothing to fly: no icon lands, so nothing calls back.
        if (count <= 0)
            return;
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
        // A screen the icons were to fly over that is gone counts as an icon missing from the pool.
        var fly = parent.IsAlive() ? Take(parent) : null;
        if (fly is null)
        {
            if (isLast)
                flight.Finish();
            return;
        }
        flight.LastSpawned |= isLast;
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
    /// Stops every icon in the air at once and returns it to the pool. Their arrivals never run, so a flight whose
    /// last icon was stopped never calls back; icons of a flight not spawned yet still spawn and fly afterwards.
    /// Called when a battle is left for good and when the UI is hidden.
    /// </summary>
    public static void ClearFlying()
    {
        var flying = mFlyingCaches.ToArray();
        mFlyingCaches.Clear();
        foreach (var fly in flying)
        {
            if (FlightOf.Remove(fly, out var flight) && flight.LastSpawned)
                flight.Drop();
            fly.Kill();
            Return(fly);
        }
        s_settlePending = true;
        SettleWhenLanded();
    }

    // The stopped icons never arrive, so what they were bringing to the counters shows once the flights that still
    // call back have shown their own, or it would stay hidden from the balance until a restart.
    private static void SettleWhenLanded()
    {
        if (!s_settlePending || mFlights.Count > 0)
            return;
        s_settlePending = false;
        if (Data.GameDB.Exists)
            Data.GameDB.Instance.PlayerBaseProxy?.SettleFollowUps();
    }

    private static FlyEffectComponent? Take(Transform parent)
    {
        while (mEffectObjectPool.Count > 0)
        {
            var pooled = mEffectObjectPool.Pop();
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
        if (!mEffectObjectPool.Contains(fly))
            mEffectObjectPool.Push(fly);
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
        s_settlePending = false;
        mEffectObjectPool.Clear();
        s_template = null;
        s_created = 0;
        GoldPosition = DiamondPosition = HallEquipTogglePosition = ExpPosition = EnergyPosition = Vector3.Zero;
    }
}
