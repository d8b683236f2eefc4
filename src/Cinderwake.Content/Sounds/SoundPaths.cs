namespace Cinderwake.Content.Sounds;

/// <summary>Where the game's sounds are registered (the paths tables and code name).</summary>
public static class SoundPaths
{
    public const string Mixer = "sounds/AudioMixer";
    public const string HallMusic = "sounds/BGM/Lobby/BGM0";
    public const string Explosion = "sounds/Explosion/Explosion";
    public const string Throw = "sounds/Explosion/Throw";
    public const string HitSound = "sounds/weapon_hit/HitSound";
    public const string Footsteps = "sounds/NPC/NpcFootStep/NpcFootStep";
    public const string NpcDeath = "sounds/NPC/NpcDeath/NpcDeath";
    public const string Boat = "sounds/NPC/Boat/Boat";
    public const string Vehicle = "sounds/NPC/Vehicle/Vehicle";
    public const string Chopper = "sounds/NPC/Choper/Choper";
    public const string Pump = "sounds/weapon/spas12/Pump";
    public const string PlayerHit = "sounds/Player/PlayerHit";

    /// <summary>The parts a player's gun sounds with; enemy and drone guns only fire.</summary>
    public static readonly string[] WeaponParts =
    [
        "Mechanic",
        "Fire",
        "LFE",
        "Atmo",
        "Reload",
        "PutDown",
        "PutUp",
        "Eject",
        "Bounce",
    ];

    public static readonly string[] RadioLines = ["Idle", "Fire", "Grenade", "RPG"];

    public static string Weapon(string key, string part) => $"sounds/weapon/{key}/{part}";

    public static string RadioLine(string kind) => $"sounds/NPC/NpcLine/NPCLine{kind}";

    /// <summary>The normal (0) or boss (1) layer of a battle theme.</summary>
    public static string BattleLayer(MusicStyle style, int layer) =>
        $"sounds/BGM/{char.ToUpperInvariant(style.Name[0])}{style.Name[1..]}/BGM{layer}";
}
