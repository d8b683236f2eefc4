using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>Battle-side helpers shared by weapons, projectiles, explosions, enemies and the camera.</summary>
public static partial class Utils
{
    /// <summary>The surface kind of a hit, for impact effects and sounds.</summary>
    public enum MaterialType
    {
        unknown = 0,
        wood = 1,
        metal = 2,
        stone = 3,
        glass = 4,
        person = 5,
        other = 6,
    }

    private const float Rad2Deg = 57.29578f;

    /// <summary>A counter added to every clock seed, so two calls within one tick still differ.</summary>
    private static int _randomSeed;

    /// <summary>Spreads the world's seeds apart, so that worlds started on different seeds draw differently.</summary>
    private const long SeedStride = unchecked((long)0x9E3779B97F4A7C15UL);

    static Utils() => FreshGame.OnReset(() => _randomSeed = 0);

    public static float GetAniTime(Animator? animator, string aniName)
    {
        if (animator is null)
        {
            Log.Error("have no animator  aniName = " + aniName);
            return 0.1f;
        }
        if (animator.Controller is null)
            return 0.1f;
        var length = animator.GetClipLength(aniName);
        return animator.Speed == 0f ? length : length / animator.Speed;
    }

    public static float AngleSigned(Vector3 a, Vector3 b, Vector3 n) =>
        MathF.Atan2(Vector3.Dot(n, Vector3.Cross(a, b)), Vector3.Dot(a, b)) * Rad2Deg;

    /// <summary>The angle between a and b in degrees, negative when a × b points down.</summary>
    public static float GetDegreeAcross(Vector3 a, Vector3 b)
    {
        var crossY = Vector3.Cross(a, b).Y;
        if (crossY == 0f)
            return 0f;
        var angle = Engine.Maths.MathX.Angle(a, b);
        return crossY < 0f ? -angle : angle;
    }

    public static Vector3 GetLikeDirect(Vector3 direct, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
            return direct;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees / Rad2Deg);
        return Vector3.Transform(direct, rotation);
    }

    /// <summary>The slash-joined names from just below the model root (or "Bip001", or the child of "role") down to t.</summary>
    public static string GetPath(Transform? t)
    {
        if (t is null)
            return "";
        var path = t.Name;
        var root = t.Root;
        while (t.Parent is { } parent && !ReferenceEquals(parent, root) && t.Name != "Bip001" && parent.Name != "role")
        {
            t = parent;
            path = t.Name + "/" + path;
        }
        return path;
    }

    /// <summary>A short (25 ms) or longer (50 ms) vibration when the player's vibration switch is on.</summary>
    public static void Shake(bool isShort)
    {
        if (SoundManager.Instance?.CanPlayShakeEffect() == false)
            return;
        Sdk.Vibrator.Vibrate(isShort ? 25 : 50);
    }

    public static int RandomRange(int min, int max)
    {
        Reseed();
        return World.Current.Random.Range(min, max);
    }

    public static float RandomRange(float min, float max)
    {
        Reseed();
        return World.Current.Random.Range(min, max);
    }

    private static void Reseed()
    {
        _randomSeed++;
        var world = World.Current;
        var ticks = unchecked((uint)world.Clock.LocalNow.Ticks);
        world.Random.Reseed(unchecked(ticks + (long)_randomSeed + world.Seed * SeedStride));
    }

    /// <summary>The hit zone named in a collider's name, looking only after its first character.</summary>
    public static BodyType GetBodyType(string name)
    {
        if (ContainsAfterFirst(name, "Head"))
            return BodyType.Head;
        if (ContainsAfterFirst(name, "UpperArm"))
            return BodyType.UpArm;
        if (ContainsAfterFirst(name, "Forearm"))
            return BodyType.Forearm;
        if (ContainsAfterFirst(name, "Thigh"))
            return BodyType.Thigh;
        if (ContainsAfterFirst(name, "Calf"))
            return BodyType.Calf;
        return BodyType.Body;
    }

    /// <summary>The first occurrence of <paramref name="word"/> is at index 1 or later.</summary>
    public static bool ContainsAfterFirst(string name, string word) => name.IndexOf(word, StringComparison.Ordinal) > 0;

    /// <summary>
    /// num scattered directions from <paramref name="from"/> around <paramref name="to"/> within the cone, in world
    /// x and y, plus the exact line last. Not normalised.
    /// </summary>
    public static Vector3[] GetMissDirects(Vector3 from, Vector3 to, float degree, int num)
    {
        var spread = (float)(Vector3.Distance(from, to) * Math.Tan(degree * Math.PI / 180.0));
        var random = World.Current.Random;
        var directs = new Vector3[Math.Max(0, num) + 1];
        for (var i = 0; i < num; i++)
        {
            var x = random.Range(-spread, spread);
            var y = random.Range(-spread, spread);
            directs[i] = to + new Vector3(x, y, 0f) - from;
        }
        directs[^1] = to - from;
        return directs;
    }

    public static List<Transform> SortBones(IReadOnlyList<Transform> oldBones, IReadOnlyList<Transform> targetBones)
    {
        var sorted = new List<Transform>();
        foreach (var target in targetBones)
        foreach (var old in oldBones)
            if (old.Name == target.Name)
            {
                sorted.Add(old);
                break;
            }
        return sorted;
    }
}
