using Cinderwake.Content;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The starting equipment, the training stage's loan weapon and the first drops.</summary>
public sealed class EquipmentTables : ITableSource
{
    private sealed record Piece(
        int Id,
        int Type,
        int WeaponType,
        string Zh,
        string En,
        string Model,
        float Attack,
        float Hp,
        float Defend
    );

    private static readonly Piece[] Pieces =
    [
        new(1010101, 1, 1, "突击步枪", "Assault rifle", ContentPaths.Gun(1), 32, 0, 0),
        new(2010101, 2, 2, "冲锋枪", "Submachine gun", ContentPaths.Gun(2), 18, 0, 0),
        new(2010400, 2, 3, "试用机枪", "Trial machine gun", ContentPaths.Gun(3), 45, 0, 0),
        new(3010101, 3, 0, "侦察无人机", "Scout drone", ContentPaths.Drone, 12, 0, 0),
        new(4010101, 4, 0, "战术头盔", "Tactical helmet", ContentPaths.Helmet, 0, 60, 4),
        new(5010101, 5, 0, "防弹背心", "Ballistic vest", ContentPaths.Vest, 0, 120, 8),
        new(6010101, 6, 0, "瞄准镜", "Scope", "", 4, 0, 0),
        new(1020201, 1, 1, "精锐突击步枪", "Elite rifle", ContentPaths.Gun(1), 64, 0, 0),
        new(1010301, 1, 1, "史诗突击步枪", "Epic rifle", ContentPaths.Gun(1), 44, 0, 0),
        new(1010401, 1, 1, "余烬突击步枪", "Ember rifle", ContentPaths.Gun(1), 52, 0, 0),
        new(2010201, 2, 2, "精锐冲锋枪", "Elite submachine gun", ContentPaths.Gun(2), 24, 0, 0),
        new(3010201, 3, 0, "攻击无人机", "Strike drone", ContentPaths.Drone, 18, 0, 0),
        new(4010201, 4, 0, "强化头盔", "Reinforced helmet", ContentPaths.Helmet, 0, 90, 6),
        new(5010301, 5, 0, "重型护甲", "Heavy armour", ContentPaths.Vest, 0, 200, 12),
        new(6010201, 6, 0, "红点瞄准镜", "Red-dot sight", "", 6, 0, 0),
    ];

    public void Write(TableSet tables)
    {
        foreach (var p in Pieces)
        {
            var key = "KEY_Equip_" + p.Id;
            var gun = p.WeaponType > 0;
            tables.Add(
                "CfgEquipment",
                new
                {
                    id = p.Id,
                    nameKey = key,
                    nameType = p.Id / 1_000_000 * 100 + p.Id % 100,
                    type = p.Type,
                    weaponType = p.WeaponType,
                    icon = "Icons/Equip/" + p.Id,
                    fragmentCount = 20,
                    attack = p.Attack,
                    defend = p.Defend,
                    hp = p.Hp,
                    // Shots per minute, as the battle's shot interval reads it.
                    shootSpeed = gun
                        ? (
                            p.WeaponType == 2 ? 720f
                            : p.WeaponType == 3 ? 600f
                            : 480f
                        )
                        : 0f,
                    ammo = gun ? 1 : 0,
                    capacity = gun ? (p.WeaponType == 3 ? 80 : 30) : 0,
                    recoveryTime = gun ? 1.8f : 0f,
                    maxAccuracy = gun ? 3f : 0f,
                    diffusion = gun ? 0.6f : 0f,
                    recovery = gun ? 4f : 0f,
                    minAccuracy = gun ? 0.5f : 0f,
                    bulletSpeed = gun ? 120f : 0f,
                    model = p.Model,
                    weaponSound = gun ? ContentPaths.GunSound(p.WeaponType) : "",
                    bulletSound = gun ? ContentPaths.GunSound(p.WeaponType) : "",
                    muzzleFX = gun ? (p.WeaponType == 3 ? ContentPaths.MuzzleHeavy : ContentPaths.MuzzleRifle) : "",
                    bulletFX = gun ? ContentPaths.BulletPlayer : "",
                    magModel = gun ? ContentPaths.Magazine(p.WeaponType) : "",
                    weaponModelPosX = gun ? 0.17f : 0f,
                    weaponModelPosY = gun ? -0.2f : 0f,
                    weaponModelPosZ = gun ? 0.42f : 0f,
                    weaponCamFOV = gun ? 50 : 0,
                    positionX = gun ? 0.05f : 0f,
                    positionY = gun ? 0.05f : 0f,
                    rotationX = gun ? 60f : 0f,
                    hitFX = gun ? ContentPaths.HitStone : "",
                    hitFXGlass = gun ? ContentPaths.HitGlass : "",
                    hitFXMetal = gun ? ContentPaths.HitMetal : "",
                    hitFXStone = gun ? ContentPaths.HitStone : "",
                    hitFXWood = gun ? ContentPaths.HitWood : "",
                    shellFX = gun ? ContentPaths.ShellRifle : "",
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = p.Zh,
                    English = p.En,
                }
            );
        }
    }
}
