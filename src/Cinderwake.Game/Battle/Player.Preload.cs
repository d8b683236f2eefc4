using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>Warming up what the first fight needs, and the soldier's footsteps.</summary>
public sealed partial class Player
{
    public const string StepSoundPath = "r:sounds/NPC/NpcFootStep/NpcFootStep";
    public const string ExplosionSoundPath = "r:sounds/Explosion/Explosion";

    /// <summary>The heal glow and the hit effects of every surface, loaded before the stage starts.</summary>
    public static readonly string[] PreloadEffects =
    [
        EffectConst.AddHpEffectGreen,
        "r:Effects/hitFXs/hitGlass_01",
        "r:Effects/hitFXs/hitMan_01",
        "r:Effects/hitFXs/hitMetal_01",
        "r:Effects/hitFXs/hitStone_01",
        "r:Effects/hitFXs/hitWood_01",
    ];

    private static readonly Vector3 WarmUpBoomAt = new(0f, -1000f, 0f);
    private static readonly Vector3 WarmUpEffectAt = new(0f, 0f, 1000f);

    /// <summary>The footstep sounds, loaded once for the whole process.</summary>
    private static SoundListObj? _stepSoundAss;

    public static SoundListObj? StepSounds => _stepSoundAss;

    /// <summary>
    /// Loads the player's grenade, hit effects and sounds so the first shots do not wait on them. The callback waits
    /// only for the footstep sounds.
    /// </summary>
    public void Preload(Action? cb)
    {
        Boom.CreateBoom(
            null,
            this,
            true,
            WarmUpBoomAt,
            boom =>
            {
                boom.Transform.Position = WarmUpBoomAt;
                boom.DelayDetonate();
            },
            null
        );
        foreach (var path in PreloadEffects)
            LoadRes(path);
        SoundManager.Instance?.Preload(ExplosionSoundPath);
        if (_stepSoundAss is not null)
        {
            cb?.Invoke();
            return;
        }
        ObjCache.StartLoad(
            [StepSoundPath],
            () =>
            {
                _stepSoundAss = ObjCache.GetObj(StepSoundPath) as SoundListObj;
                cb?.Invoke();
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    private static void LoadRes(string path) =>
        ObjCache.StartLoad(
            [path],
            () =>
            {
                // Making one copy builds its meshes and materials; the copy itself is not wanted.
                if (ObjCache.GetObj(path) is GameObject template)
                    EngineObject.Destroy(GameObject.Instantiate(template, WarmUpEffectAt, Quaternion.Identity));
            },
            null,
            ObjCache.CacheType.GamePlay
        );

    /// <summary>A footfall of the run: a step sound at the feet and a print on the ground.</summary>
    public void OnStep()
    {
        if (_stepSoundAss is not { sounds.Count: > 0 } list)
            return;
        var clip = list.sounds[Utils.RandomRange(0, list.sounds.Count)].clip;
        SoundManager.Instance?.Play3DSound(ESoundGroup.NPCFootstep, null, Position, clip, SoundManager.RandomPitch);
        var at = Position;
        var rotation = Rotation;
        StepEffectCache.Instance.Spawn(null, step => step?.Transform.SetPositionAndRotation(at, rotation));
    }

    public void OnStand() { }
}
