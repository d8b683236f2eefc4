using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Moves one reward icon: a short burst to a random offset (quartic ease-out), then the flight to its counter
/// (quartic ease-in), then the arrival action and the arrival effect. Game time: it stands still while paused.
/// </summary>
public sealed class FlyEffectComponent : Component
{
    public const float FlyDuration1 = 0.3f;
    public const float FlyDuration2 = 0.8f;
    public const float RandomX = 1f;
    public const float RandomY = 1f;

    public Image? m_Image;
    public GameObject? m_Effect;

    private Vector3 _origin;
    private Vector3 _burst;
    private Vector3 _target;
    private float _elapsed;
    private Action? _arrive;

    public bool IsFlying { get; private set; }

    public void Fly(string icon, Vector3 originPos, Vector3 toPos, Action? callback, Transform parent)
    {
        UITools.FillIcon(icon, m_Image, true);
        m_Effect?.SetActive(false);
        Transform.SetParent(parent, true);
        Transform.LocalScale = Vector3.One;
        Transform.Position = originPos;
        var random = World.Current.Random;
        var dx = BurstOffset(random, RandomX);
        var dy = BurstOffset(random, RandomY);
        _origin = originPos;
        _burst = new Vector3(originPos.X + dx, originPos.Y + dy, originPos.Z);
        _target = toPos;
        _elapsed = 0f;
        _arrive = callback;
        IsFlying = true;
    }

    // The side is drawn before the distance.
    private static float BurstOffset(GameRandom random, float largest)
    {
        var side = random.Value;
        var offset = random.Range(0f, largest);
        return side > 0.5f ? offset : -offset;
    }

    /// <summary>Stops the flight where it is, without its arrival.</summary>
    public void Kill()
    {
        IsFlying = false;
        _arrive = null;
    }

    protected override void Update()
    {
        if (!IsFlying)
            return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < FlyDuration1)
        {
            var t = _elapsed / FlyDuration1;
            var u = 1f - t;
            Transform.Position = Vector3.Lerp(_origin, _burst, 1f - u * u * u * u);
            return;
        }
        var p = Math.Clamp((_elapsed - FlyDuration1) / FlyDuration2, 0f, 1f);
        Transform.Position = Vector3.Lerp(_burst, _target, p * p * p * p);
        if (p < 1f)
            return;
        IsFlying = false;
        var arrive = _arrive;
        _arrive = null;
        arrive?.Invoke();
        m_Effect?.SetActive(true);
    }
}
