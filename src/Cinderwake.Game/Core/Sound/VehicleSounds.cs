/*
 * Picks and plays vehicle sounds for players and enemies. PlaySound turns the vehicle into the
 * path of a sound list and the sound kind into an entry, and WithList loads that list. Play then
 * asks SoundManager for a pooled source under the combatant, and Attach ties it to the combatant
 * and starts it. Loading and spawning use callbacks, so the sound may start after PlaySound has
 * returned.
 */
using Cinderwake.Battle;

namespace Cinderwake.Core;

/// <summary>
/// The engine sound of a combatant's vehicle: one current sound a combatant, replaced by the next; an idle loop
/// plays until replaced, the other kinds once.
/// </summary>
internal static class VehicleSounds
{
    public const string Boat = "r:sounds/NPC/Boat/Boat";
    public const string Choper = "r:sounds/NPC/Choper/Choper";
    public const string Vehicle = "r:sounds/NPC/Vehicle/Vehicle";

    /// <summary>
    /// The callback is skipped when the loaded asset is not a sound list.
    /// </summary>
    public static void WithList(string path, Action<SoundListObj> play) =>
        ObjCache.StartLoad(
            [path],
            () =>
            {
                if (ObjCache.GetObj(path) is SoundListObj list)
                    play(list);
            },
            null,
            ObjCache.CacheType.GamePlay
        );

    public static void Attach(Human human, SoundBase sound, SoundData data, bool endless)
    {
        // The old sound goes first: the release handler below clears human.SoundBase, so a release
        // after the assignment would wipe out the new sound's action.
        human.FreeSound();
        // Creates the source now, because the loop flag has to be set before Play would create it.
        sound.Init();
        human.SoundBase = () => sound.Free(0, null);
        sound.OnFreeNotiry += () =>
        {
            // The source goes back to a pool, so the loop flag is cleared rather than left for its
            // next use.
            if (sound._as != null)
                sound._as.Loop = false;
            human.SoundBase = null;
        };
        if (sound._as != null)
            sound._as.Loop = endless;
        // Without a clip the sound stays attached but silent.
        if (data.clip != null)
            sound.Play(data.clip, true);
    }
}

public static class PlayerSoundUtil
{
    public static void PlaySound(Human player, PlayerSoundType soundType, PlayerVecicleType vehicleType)
    {
        var path = vehicleType switch
        {
            PlayerVecicleType.Boat => VehicleSounds.Boat,
            PlayerVecicleType.Vehicle => VehicleSounds.Vehicle,
            _ => null,
        };
        if (path == null)
            return;
        // The list order differs from the enum: SpeedUp is 1 but uses entry 2, and Stop is 2 but
        // uses entry 1. The enum value therefore cannot serve as the index.
        var entry = soundType switch
        {
            PlayerSoundType.Idle => 0,
            PlayerSoundType.Stop => 1,
            _ => 2,
        };
        VehicleSounds.WithList(
            path,
            list =>
            {
                // A list too short for the entry plays nothing and leaves the current sound
                // running.
                if (entry < list.sounds.Count)
                    Play(player, soundType, list.sounds[entry]);
            }
        );
    }

    public static void Play(Human human, PlayerSoundType soundType, SoundData data)
    {
        var endless = soundType == PlayerSoundType.Idle;
        // An idle loop has no end of its own and passes -1; other kinds live as long as their
        // clip, or 0 without one.
        var lifeTime = endless ? -1f : data.clip?.Length ?? 0f;
        SoundManager.Instance?.Get3DSoundPlayer(
            human.Transform,
            lifeTime,
            sound =>
            {
                if (sound != null)
                    VehicleSounds.Attach(human, sound, data, endless);
            }
        );
    }
}

public static class NpcSoundUtil
{
    public static void PlaySound(Human human, NpcSoundType soundType, NpcVecicleType vehicleType)
    {
        var path = vehicleType switch
        {
            NpcVecicleType.Boat => VehicleSounds.Boat,
            NpcVecicleType.Choper => VehicleSounds.Choper,
            _ => VehicleSounds.Vehicle,
        };
        // Idle is entry 0. A crash is entry 1 for Choper but 3 for Boat and Vehicle, whose entries
        // 1 and 2 hold the player's stop and speed-up sounds.
        var entry =
            soundType == NpcSoundType.Idle ? 0
            : vehicleType == NpcVecicleType.Choper ? 1
            : 3;
        VehicleSounds.WithList(
            path,
            list =>
            {
                if (entry < list.sounds.Count)
                    Play(human, soundType, list.sounds[entry]);
            }
        );
    }

    public static void Play(Human human, NpcSoundType soundType, SoundData data)
    {
        var endless = soundType == NpcSoundType.Idle;
        // Same lifetime rule as for the player: -1 for the idle loop, the clip's length for a
        // crash.
        var lifeTime = endless ? -1f : data.clip?.Length ?? 0f;
        SoundManager.Instance?.Get3DSoundNpc(
            human.Transform,
            lifeTime,
            sound =>
            {
                if (sound != null)
                    VehicleSounds.Attach(human, sound, data, endless);
            }
        );
    }
}
