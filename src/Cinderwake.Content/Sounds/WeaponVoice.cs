namespace Cinderwake.Content.Sounds;

/// <summary>
/// The character of one weapon kind's report: how bright and long the crack is, how deep the thump, how far the
/// tail rings, how busy its mechanism sounds, the ring of its brass, how heavy it is in the hands (0 light to 1
/// heavy: slower, darker handling) and how it is reloaded.
/// </summary>
public sealed record WeaponVoice(
    string Key,
    float CrackHz,
    float Body,
    float BodyDecay,
    float ThumpFrom,
    float ThumpTo,
    float ThumpDecay,
    float TailHz,
    float TailDecay,
    float ClickHz,
    float Length,
    float CasingHz,
    float Heft,
    ReloadKind Reload
)
{
    public static readonly WeaponVoice AssaultRifle = new(
        "ak",
        4400,
        1.0f,
        0.05f,
        190,
        52,
        0.07f,
        1250,
        0.28f,
        2600,
        0.7f,
        4200,
        0.3f,
        ReloadKind.Magazine
    );
    public static readonly WeaponVoice SubmachineGun = new(
        "mp5",
        7000,
        0.8f,
        0.035f,
        240,
        70,
        0.05f,
        2600,
        0.18f,
        3200,
        0.5f,
        5600,
        0.05f,
        ReloadKind.Magazine
    );
    public static readonly WeaponVoice MachineGun = new(
        "m134",
        3400,
        1.1f,
        0.03f,
        260,
        45,
        0.04f,
        800,
        0.45f,
        2100,
        0.45f,
        3500,
        1,
        ReloadKind.Belt
    );
    public static readonly WeaponVoice Shotgun = new(
        "spas12",
        3800,
        1.3f,
        0.12f,
        90,
        38,
        0.22f,
        520,
        0.55f,
        1700,
        1.1f,
        1400,
        0.5f,
        ReloadKind.Shells
    );
    public static readonly WeaponVoice SniperRifle = new(
        "awm",
        7600,
        1.2f,
        0.05f,
        160,
        40,
        0.11f,
        1800,
        0.8f,
        2400,
        1.6f,
        2800,
        0.65f,
        ReloadKind.Bolt
    );
    public static readonly WeaponVoice GrenadeLauncher = new(
        "m79",
        600,
        0.9f,
        0.07f,
        260,
        90,
        0.04f,
        350,
        0.2f,
        1200,
        0.8f,
        950,
        0.9f,
        ReloadKind.BreakOpen
    );

    /// <summary>Enemy and drone guns only have a report.</summary>
    public static readonly WeaponVoice EnemyRifle = AssaultRifle with
    {
        Key = "enemy_rifle",
        CrackHz = 4200,
        TailDecay = 0.22f,
    };
    public static readonly WeaponVoice EnemyMachineGun = MachineGun with { Key = "enemy_mg", CrackHz = 3400 };
    public static readonly WeaponVoice EnemyRocket = GrenadeLauncher with
    {
        Key = "enemy_rpg",
        TailHz = 1800,
        TailDecay = 0.45f,
    };
    public static readonly WeaponVoice Drone = SubmachineGun with
    {
        Key = "drone",
        CrackHz = 8000,
        Body = 0.6f,
        ThumpFrom = 300,
    };

    public static readonly WeaponVoice[] Player =
    [
        AssaultRifle,
        SubmachineGun,
        MachineGun,
        Shotgun,
        SniperRifle,
        GrenadeLauncher,
    ];

    public static readonly WeaponVoice[] FireOnly = [EnemyRifle, EnemyMachineGun, EnemyRocket, Drone];
}

/// <summary>How a gun is reloaded: a box magazine, a belt box, shells one by one, a bolt-action magazine, or a breech that breaks open.</summary>
public enum ReloadKind
{
    Magazine,
    Belt,
    Shells,
    Bolt,
    BreakOpen,
}
