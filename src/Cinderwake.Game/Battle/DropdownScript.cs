/*
 * Throws a dropped model outward and up, pulls it down until it lands, and turns it for as long as
 * the component updates. Init must run first, since it picks the speeds and raises the flag that
 * lets Update move the model. Both speeds are distances per Update call.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>A dropped model: it jumps out in its own direction of a ring, falls to the ground and keeps turning.</summary>
public sealed class DropdownScript : Component
{
    private const float _a = -0.005f;

    private Vector3 _directXZ;
    private Vector3 _directY;
    private bool _isDroped;

    public bool IsFalling => _isDroped;

    public void Init(int index, int itemCount, decimal count, string dropEffect)
    {
        _directY = new Vector3(0f, World.Current.Random.Range(0.11f, 0.18f), 0f);
        if (dropEffect.Length > 0)
            BattleAssets.Load<GameObject>(
                dropEffect,
                template =>
                {
                    // The load may finish after this component is gone, so the callback checks
                    // before it touches Transform.
                    if (template is null || !this.IsAlive())
                        return;
                    var effect = GameObject.Instantiate(template, Transform);
                    effect.Transform.LocalPosition = Vector3.Zero;
                    effect.SetActive(true);
                }
            );
        var up = Transform.Find("u");
        var down = Transform.Find("d");
        if (up is not null && down is not null && Transform.ChildCount > 0)
            Transform.GetChild(0).LocalPosition += new Vector3(0f, down.Position.Y - up.Position.Y, 0f);
        // Spreads the items evenly over a circle: index 1 of 4 turns by 90 degrees. Max keeps an
        // itemCount of 0 from dividing by zero.
        var turn = Engine.Maths.Rotation.Euler(0f, index * 360f / Math.Max(1, itemCount), 0f);
        _directXZ = Vector3.Transform(-Vector3.UnitZ, turn) * 0.01f;
        _isDroped = true;
    }

    protected override void Update()
    {
        if (_isDroped)
        {
            _directY.Y += _a;
            var position = Transform.Position + _directY + 2f * _directXZ;
            if (position.Y <= 0.05f)
            {
                // Landing clears the flag, so only the turning goes on.
                position.Y = 0.1f;
                _isDroped = false;
            }
            Transform.Position = position;
        }
        Transform.Rotate(new Vector3(0f, 1f, 0f));
    }
}
