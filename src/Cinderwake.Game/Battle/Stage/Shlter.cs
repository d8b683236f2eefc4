using System.Globalization;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// The player's cover model. At its start each breakable part (the children named "01" or "02", or with exactly
/// two children) gets the stage's cover hit points, and hits and breakage are reported on the buff bus.
/// </summary>
public sealed class Shlter : Component
{
    public readonly record struct STUParts(int blood, Transform obj, Transform? partsParent)
    {
        public STUParts SubBlood() => this with { blood = blood - 1 };
    }

    private static int _idIndex;
    private static readonly Dictionary<string, STUParts> _shootParts = new(StringComparer.Ordinal);

    static Shlter() =>
        FreshGame.OnReset(() =>
        {
            _idIndex = 0;
            _shootParts.Clear();
        });

    public static IReadOnlyDictionary<string, STUParts> ShootParts => _shootParts;

    /// <summary>The transforms of the breakable part groups this cover set up.</summary>
    public readonly List<Transform> PartGroups = [];

    protected override void Start() => SetUpParts();

    public static void ShootShlter(string key) => _shootParts.TryGetValue(key, out _);

    internal void SetUpParts()
    {
        _shootParts.Clear();
        PartGroups.Clear();
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf)
                continue;
            if (child.Name is not ("01" or "02") && child.ChildCount != 2)
                continue;
            var hp = Game.Level.GamePlay?.GetMainSheterHpMaxPoint() ?? 0;
            Log.Info("掩体血量 blood " + hp);
            PartGroups.Add(child);
            foreach (var part in child.GameObject.GetComponentsInChildren<BeShoot>())
            {
                Log.Info(part.GameObject.Name + " " + part.GetType().Name);
                if (!part.IsAlive())
                    continue;
                part.MaxHp = hp;
                part.CurHp = hp;
                var hit = part;
                part.BeHitCB = damage =>
                    BuffEventCenter.Trigger(
                        "EVENT_SHELTER_HP_CHAGNGED",
                        hit.CurHp,
                        hit.MaxHp,
                        hit.CurHp - damage,
                        hit.MaxHp
                    );
                part.BeDestroy = () => BuffEventCenter.Trigger("EVENT_SHELTER_BE_BROKEN");
                var parent = part.Transform.Parent;
                var partsParent = parent is { ChildCount: > 1 } ? parent.GetChild(1) : null;
                _shootParts[(_idIndex++).ToString(CultureInfo.InvariantCulture)] = new STUParts(
                    hp,
                    part.Transform,
                    partsParent
                );
            }
        }
    }
}
