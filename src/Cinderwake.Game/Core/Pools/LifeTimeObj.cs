/*
 * Adds a life time to a pooled object. SetParam places it and sets the limit, OnEnable stamps the
 * start, and Update calls OnLifeOver, which by default frees the object to its pool.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A pooled object that frees itself once its life time (game seconds; negative = endless) has run out.</summary>
public class LifeTimeObj : ReusableObj
{
    public float SpawnTime;
    public float LifeTime = -1;

    public void SetParam(Transform? parent, Vector3 relPos, Vector3 relRot, float lifeTime)
    {
        Transform.SetParent(parent, false);
        Transform.LocalPosition = relPos;
        Transform.LocalEulerAngles = relRot;
        Transform.LocalScale = Vector3.One;
        LifeTime = lifeTime;
    }

    protected override void OnEnable() => SpawnTime = Engine.Timing.Time.Now;

    protected override void Update()
    {
        OnUpdate();
        // Stamped at 10 with a life time of 2, it ends on the first update after 12. SpawnTime 0
        // marks a life already ended, so OnLifeOver runs once per activation.
        if (LifeTime >= 0 && SpawnTime > 0 && Engine.Timing.Time.Now > SpawnTime + LifeTime)
        {
            SpawnTime = 0;
            OnLifeOver();
        }
    }

    protected virtual void OnLifeOver() => FreeObj();

    protected virtual void OnUpdate() { }

    protected override void OnFree()
    {
        SpawnTime = 0;
        LifeTime = 0;
    }
}
