/*
 * Prepares the player's cover for being shot at: Start runs SetUpParts, which gives each live hit
 * part its hit points and callbacks and records it in a static table. The table is shared by all
 * covers and refilled by each setup, so it describes the cover set up last.
 */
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
    /// <summary>One registered hit part: its hit points, its transform and the group its pieces hang under.</summary>
    public record struct STUParts
    {
        public int blood;
        public Transform obj;
        public Transform? partsParent;

        public STUParts(Transform obj, Transform? partsParent, int blood)
        {
            this.blood = blood;
            this.obj = obj;
            this.partsParent = partsParent;
        }

        /// <summary>
        /// This is a value type: called on a copy read from the table, it leaves the stored entry
        /// unchanged unless the copy is written back.
        /// </summary>
        public void SubBlood() => blood--;
    }

    /// <summary>
    /// Runs on across setups while the table is emptied, so after a first setup with keys 0 to 3
    /// the next one starts at 4; a game reset returns it to 0.
    /// </summary>
    private static int _idIndex;
    private static readonly Dictionary<string, STUParts> _shootParts = new(StringComparer.Ordinal);

    static Shlter() =>
        FreshGame.OnReset(() =>
        {
            _idIndex = 0;
            _shootParts.Clear();
        });

    public static IReadOnlyDictionary<string, STUParts> ShootParts => _shootParts;

    protected override void Start() => SetUpParts();

    public static void ShootShlter(string key) => _shootParts.TryGetValue(key, out _);

    internal void SetUpParts()
    {
        _shootParts.Clear();
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf)
                continue;
            if (child.Name is not ("01" or "02") && child.ChildCount != 2)
                continue;
            // Without running game play the parts get 0 hit points.
            var hp = Game.Level.GamePlay?.GetMainSheterHpMaxPoint() ?? 0;
            Log.Info("掩体血量 blood " + hp);
            foreach (var part in child.GameObject.GetComponentsInChildren<BeShoot>())
            {
                Log.Info(part.GameObject.Name + " " + part.GetType().Name);
                if (!part.IsAlive())
                    continue;
                part.MaxHp = hp;
                part.CurHp = hp;
                var hit = part;
                // Reports hit points before and after the hit, each with the maximum, reading
                // CurHp when called. The result has no floor: CurHp 20 and damage 30 send -10.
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
                // The pieces group is the second child of the part's parent; a parent with fewer
                // than two children gives none.
                var partsParent = parent is { ChildCount: > 1 } ? parent.GetChild(1) : null;
                _shootParts[(_idIndex++).ToString(CultureInfo.InvariantCulture)] = new STUParts(
                    part.Transform,
                    partsParent,
                    hp
                );
            }
        }
    }
}
