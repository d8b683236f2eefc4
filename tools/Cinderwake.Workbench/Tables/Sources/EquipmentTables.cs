using Cinderwake.Content;
using Cinderwake.Content.Models.Weapons;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The equipment table: the starting pieces, the training stage's and the event battles' loan weapons and the first
/// drops as written, then every kind of piece in grades 1 to 3 and qualities 1 to 5, and the skins, with the
/// collection book's bonus levels and where each kind is first found.
/// </summary>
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
        float Defend,
        int SubType = 0,
        int Fragments = 20,
        float ExpUp = 0,
        float GoldUp = 0,
        float SkillUp = 0,
        bool InBook = true
    );

    // One kind of piece: its slot, number, gun kind, sub-type, names and base values at grade 1, quality 1.
    private sealed record Kind(
        int Type,
        int Number,
        int WeaponType,
        int SubType,
        string Zh,
        string En,
        float Attack,
        float Hp,
        float Defend,
        int FoundIn
    );

    private static readonly Kind[] Kinds =
    [
        new(1, 1, 1, 1, "突击步枪", "Assault rifle", 32, 0, 0, 1001),
        new(1, 2, 2, 2, "冲锋枪", "Vector SMG", 26, 0, 0, 1001),
        new(1, 3, 3, 3, "轻机枪", "Light machine gun", 38, 0, 0, 1002),
        new(1, 4, 4, 2, "霰弹枪", "Combat shotgun", 44, 0, 0, 1002),
        new(1, 5, 5, 1, "狙击步枪", "Marksman rifle", 52, 0, 0, 1003),
        new(1, 6, 6, 3, "榴弹发射器", "Grenade launcher", 58, 0, 0, 1004),
        new(2, 1, 2, 4, "冲锋枪", "Submachine gun", 18, 0, 0, 1001),
        new(2, 2, 4, 5, "短管霰弹枪", "Sawn-off shotgun", 24, 0, 0, 1002),
        new(2, 3, 3, 6, "速射机枪", "Rapid-fire gun", 28, 0, 0, 1003),
        new(3, 1, 0, 1, "侦察无人机", "Scout drone", 12, 0, 0, 1001),
        new(3, 2, 0, 2, "攻击无人机", "Strike drone", 16, 0, 0, 1002),
        new(4, 1, 0, 0, "战术头盔", "Tactical helmet", 0, 60, 4, 1001),
        new(4, 2, 0, 0, "重型头盔", "Heavy helmet", 0, 80, 6, 1003),
        new(5, 1, 0, 0, "防弹背心", "Ballistic vest", 0, 120, 8, 1001),
        new(5, 2, 0, 0, "重型护甲", "Heavy armour", 0, 160, 11, 1002),
        new(6, 1, 0, 0, "瞄准镜", "Scope", 4, 0, 0, 1001),
        new(6, 2, 0, 0, "战术握把", "Tactical grip", 6, 0, 0, 1002),
    ];

    private static readonly string[] QualityZh = ["", "", "精良", "史诗", "传说", "至臻"];
    private static readonly string[] QualityEn = ["", "", "Fine", "Epic", "Legendary", "Mythic"];

    // The skins: slot, quality and number (grade 0), names, and the bonus they give worn.
    private static readonly (
        int Type,
        int Quality,
        int Number,
        string Zh,
        string En,
        float Exp,
        float Gold,
        float Skill
    )[] Skins =
    [
        (7, 2, 1, "防尘面罩", "Dust mask", 0.02f, 0, 0),
        (7, 2, 5, "战术面罩", "Tactical mask", 0.02f, 0, 0),
        (7, 3, 1, "骷髅面罩", "Skull mask", 0.03f, 0.02f, 0),
        (7, 5, 1, "余烬面罩", "Ember mask", 0.05f, 0.04f, 0.02f),
        (8, 2, 1, "迷彩上衣", "Camo jacket", 0, 0.02f, 0),
        (8, 3, 1, "突击上衣", "Assault jacket", 0.02f, 0.02f, 0),
        (8, 4, 1, "夜袭上衣", "Night-raid jacket", 0.02f, 0.04f, 0),
        (9, 2, 1, "迷彩裤", "Camo trousers", 0, 0.02f, 0),
        (9, 4, 1, "夜袭长裤", "Night-raid trousers", 0.03f, 0.03f, 0),
        (9, 2, 5, "工装裤", "Cargo trousers", 0, 0.02f, 0),
        (9, 3, 1, "城市迷彩裤", "Urban camo trousers", 0.02f, 0.02f, 0),
        (10, 2, 5, "微笑表情", "Grin", 0, 0, 0.02f),
        (10, 4, 1, "怒火表情", "Fury", 0, 0.02f, 0.03f),
        (11, 2, 1, "战术手套", "Tactical gloves", 0.02f, 0, 0),
        (11, 3, 1, "钢指手套", "Steel-knuckle gloves", 0.02f, 0.02f, 0),
        (12, 2, 1, "军靴", "Combat boots", 0, 0.02f, 0),
        (12, 3, 1, "战术靴", "Tactical boots", 0.02f, 0.02f, 0),
        (12, 4, 1, "突击靴", "Assault boots", 0.03f, 0.03f, 0.02f),
    ];

    private static readonly (int Level, int Unlock, float GoldUp)[] AtlasLevels =
    [
        (1, 3, 0.02f),
        (2, 6, 0.04f),
        (3, 9, 0.06f),
        (4, 12, 0.08f),
        (5, 15, 0.1f),
        (6, 17, 0.12f),
    ];

    private const int Grades = 3;

    private static readonly Piece[] Pieces =
    [
        new(1010101, 1, 1, "突击步枪", "Assault rifle", ContentPaths.Gun(1), 32, 0, 0),
        new(2010101, 2, 2, "冲锋枪", "Submachine gun", ContentPaths.Gun(2), 18, 0, 0),
        new(2010400, 2, 3, "试用机枪", "Trial machine gun", ContentPaths.Gun(3), 45, 0, 0),
        // Lent for the event battles only: never dropped, so it stays out of the collection book.
        new(1120599, 1, 1, "新春突击步枪", "New Year rifle", ContentPaths.Gun(1, 1), 90, 0, 0, InBook: false),
        new(3010101, 3, 0, "侦察无人机", "Scout drone", ContentPaths.Drone, 12, 0, 0),
        new(4010101, 4, 0, "战术头盔", "Tactical helmet", ContentPaths.Helmet, 0, 60, 4),
        new(5010101, 5, 0, "防弹背心", "Ballistic vest", ContentPaths.Vest, 0, 120, 8),
        new(6010101, 6, 0, "瞄准镜", "Scope", "", 4, 0, 0),
        new(1020201, 1, 1, "精锐突击步枪", "Elite rifle", ContentPaths.Gun(1), 64, 0, 0),
        new(1010301, 1, 1, "史诗突击步枪", "Epic rifle", ContentPaths.Gun(1), 44, 0, 0),
        new(1010401, 1, 1, "余烬突击步枪", "Ember rifle", ContentPaths.Gun(1), 52, 0, 0),
        new(2010201, 2, 2, "精锐冲锋枪", "Elite SMG", ContentPaths.Gun(2), 24, 0, 0),
        new(3010201, 3, 0, "攻击无人机", "Strike drone", ContentPaths.Drone, 18, 0, 0),
        new(4010201, 4, 0, "强化头盔", "Reinforced helmet", ContentPaths.Helmet, 0, 90, 6),
        new(5010301, 5, 0, "重型护甲", "Heavy armour", ContentPaths.Vest, 0, 200, 12),
        new(6010201, 6, 0, "红点瞄准镜", "Red-dot sight", "", 6, 0, 0),
    ];

    public void Write(TableSet tables)
    {
        var written = new HashSet<int>();
        foreach (var p in Pieces)
            WritePiece(tables, p, written);
        foreach (var kind in Kinds)
        {
            for (var grade = 1; grade <= Grades; grade++)
            for (var quality = 1; quality <= 5; quality++)
                WritePiece(tables, Generated(kind, grade, quality), written);
            tables.Add("CfgAcquire", new { id = kind.Type * 100 + kind.Number, getTo = kind.FoundIn });
        }
        tables.Add("CfgAcquire", new { id = 200, getTo = 1001 });
        foreach (var skin in Skins)
        {
            var id = skin.Type * 1_000_000 + skin.Quality * 100 + skin.Number;
            WritePiece(
                tables,
                new Piece(
                    id,
                    skin.Type,
                    0,
                    skin.Zh,
                    skin.En,
                    Content.Models.Figures.SkinParts.PathOf(id),
                    0,
                    20f * skin.Quality,
                    0,
                    0,
                    10 * skin.Quality,
                    skin.Exp,
                    skin.Gold,
                    skin.Skill
                ),
                written
            );
            WriteFragment(tables, id, skin.Quality, skin.Zh, skin.En);
        }
        foreach (var (level, unlock, goldUp) in AtlasLevels)
            tables.Add(
                "CfgEquipmentAtlas",
                new
                {
                    id = level,
                    unlock,
                    goldUp,
                }
            );
    }

    // A skin's fragments are items of their own: named after the skin, shown with its icon, and worth gold once the
    // skin holds all it can.
    private static void WriteFragment(TableSet tables, int skinId, int quality, string zh, string en)
    {
        var id = 50_000_000 + skinId / 1_000_000 * 10_000 + skinId % 10_000;
        var key = "KEY_Item_" + id;
        tables.Add(
            "CfgItemBase",
            new
            {
                id,
                nameKey = key,
                type = 11,
                icon = "Icons/Equip/" + skinId,
                itemModel = "",
                dropEffects = "",
                dropShader = "",
                goldValue = 50 * quality,
            }
        );
        tables.Add(
            "CfgLanguage",
            new
            {
                id = key,
                Chinese = zh + "碎片",
                English = en + " shard",
            }
        );
    }

    // Each grade adds half the base, each quality a quarter.
    private static Piece Generated(Kind k, int grade, int quality)
    {
        var id = k.Type * 1_000_000 + grade * 10_000 + quality * 100 + k.Number;
        var factor = (1f + 0.5f * (grade - 1)) * (1f + 0.25f * (quality - 1));
        var model =
            k.WeaponType > 0 ? ContentPaths.Gun(k.WeaponType, quality >= 4 ? 1 : 0)
            : k.Type == 3 ? ContentPaths.Drone
            : k.Type == 4 ? ContentPaths.Helmet
            : k.Type == 5 ? ContentPaths.Vest
            : "";
        return new Piece(
            id,
            k.Type,
            k.WeaponType,
            QualityZh[quality] + k.Zh,
            QualifiedEn(QualityEn[quality], k.En),
            model,
            MathF.Round(k.Attack * factor),
            MathF.Round(k.Hp * factor),
            MathF.Round(k.Defend * factor),
            k.SubType
        );
    }

    // A common name runs on in lower case after the quality word ("Fine assault rifle"); a name whose every word
    // is capitalised, such as "Vector SMG", keeps its capitals.
    private static string QualifiedEn(string quality, string name)
    {
        if (quality.Length == 0)
            return name;
        var proper = name.Split(' ').All(word => char.IsUpper(word[0])) && name.Contains(' ');
        return quality + " " + (proper ? name : char.ToLowerInvariant(name[0]) + name[1..]);
    }

    // Main weapons sort by sub-types 1 to 3, sub-weapons by 4 to 6, the other slots by their number.
    private static int SubTypeOf(Piece p) =>
        p.Type switch
        {
            1 => p.WeaponType switch
            {
                2 or 4 => 2,
                3 or 6 => 3,
                _ => 1,
            },
            2 => p.WeaponType switch
            {
                4 => 5,
                3 => 6,
                _ => 4,
            },
            3 => Math.Max(1, p.Id % 100),
            // Armour, gadgets and outfits have no fighting style: they read as standard.
            _ => 0,
        };

    // Shots per minute, as the battle's shot interval reads it.
    private static float ShotsPerMinute(int weaponType) =>
        weaponType switch
        {
            2 => 720f,
            3 => 600f,
            4 => 110f,
            5 => 70f,
            6 => 50f,
            _ => 480f,
        };

    private static int Capacity(int weaponType) =>
        weaponType switch
        {
            3 => 80,
            4 => 8,
            5 => 5,
            6 => 6,
            _ => 30,
        };

    // The collection book shows one piece at its own size, with the camera drawn in to it: guns, being small, have
    // it closer. The holder sits on the camera's line of sight at that distance, so the piece stands in mid-picture.
    private static float BookCameraZ(int type) => type <= 2 ? -1.86f : -2.93f;

    private static float BookHolderHeight(int type) => type <= 2 ? 0.99f : 0.96f;

    private static void WritePiece(TableSet tables, Piece p, HashSet<int> written)
    {
        if (!written.Add(p.Id))
            return;
        {
            var key = "KEY_Equip_" + p.Id;
            var gun = p.WeaponType > 0;
            // A drone fires beside the soldier as a rifle would: it has a rifle's rounds and effects and its own report,
            // but no pose in the hand.
            var shoots = gun || p.Type == 3;
            var round = gun ? p.WeaponType : 1;
            tables.Add(
                "CfgEquipment",
                new
                {
                    id = p.Id,
                    nameKey = key,
                    nameType = p.InBook ? p.Id / 1_000_000 * 100 + p.Id % 100 : 0,
                    type = p.Type,
                    weaponType = p.WeaponType,
                    subType = p.SubType > 0 ? p.SubType : SubTypeOf(p),
                    icon = "Icons/Equip/" + p.Id,
                    fragmentCount = p.Fragments,
                    expUp = p.ExpUp,
                    goldUp = p.GoldUp,
                    skillUp = p.SkillUp,
                    attack = p.Attack,
                    defend = p.Defend,
                    hp = p.Hp,
                    shootSpeed = shoots ? ShotsPerMinute(round) : 0f,
                    ammo = shoots ? 1 : 0,
                    capacity = shoots ? Capacity(round) : 0,
                    recoveryTime = shoots ? 1.8f : 0f,
                    // The spread's bounds in degrees: the tightest, where it rests, and the widest, where fire ends.
                    maxAccuracy = shoots ? 1f : 0f,
                    diffusion = shoots ? 0.6f : 0f,
                    recovery = shoots ? 4f : 0f,
                    minAccuracy = shoots ? 3f : 0f,
                    bulletSpeed = shoots ? 120f : 0f,
                    model = p.Model,
                    weaponSound = gun ? ContentPaths.GunSound(p.WeaponType)
                    : shoots ? ContentPaths.DroneSound
                    : "",
                    bulletSound = gun ? ContentPaths.GunSound(p.WeaponType)
                    : shoots ? ContentPaths.DroneSound
                    : "",
                    muzzleFX = shoots ? (round == 3 ? ContentPaths.MuzzleHeavy : ContentPaths.MuzzleRifle) : "",
                    bulletFX = shoots ? ContentPaths.BulletPlayer : "",
                    magModel = gun ? ContentPaths.Magazine(p.WeaponType) : "",
                    weaponModelPosX = gun ? HeldFrame.Pose(p.Model).X : 0f,
                    weaponModelPosY = gun ? HeldFrame.Pose(p.Model).Y : 0f,
                    weaponModelPosZ = gun ? HeldFrame.Pose(p.Model).Z : 0f,
                    weaponCamFOV = gun ? 50 : 0,
                    positionX = gun ? 0.05f : 0f,
                    positionY = gun ? 0.05f : 0f,
                    rotationX = gun ? 60f : 0f,
                    tujianPositionY = BookHolderHeight(p.Type),
                    tujianCamZ = BookCameraZ(p.Type),
                    hitFX = shoots ? ContentPaths.HitStone : "",
                    hitFXGlass = shoots ? ContentPaths.HitGlass : "",
                    hitFXMetal = shoots ? ContentPaths.HitMetal : "",
                    hitFXStone = gun ? ContentPaths.HitStone : "",
                    hitFXWood = gun ? ContentPaths.HitWood : "",
                    shellFX = gun ? ContentPaths.Shell(p.WeaponType) : "",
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
