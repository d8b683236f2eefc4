/*
 * Tests how a soldier is put together from a skeleton and separate pieces, and how equipment rows
 * fill a weapon record. The constructor registers a small skeleton with default body and head
 * parts and one generic piece model, which serves as coat, helmet or drone depending on how a test
 * uses it. Pieces go on over several frames, so the tests run a little time before they look.
 * Callbacks collect the models handed over and the objects retired.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Battle;

public sealed class CharacterAssemblyTests : GameFixture
{
    public CharacterAssemblyTests()
    {
        LoadTables();
        Assets.RegisterTemplate(
            "fixture/skeleton",
            () =>
            {
                var root = new GameObject("skeleton");
                var bones = GameObject.Create("Bip001", root.Transform);
                var head = GameObject.Create("Bip001 Head", bones.Transform);
                GameObject.Create("mask", head.Transform);
                GameObject.Create("role_b_01_body", root.Transform);
                GameObject.Create("role_b_toushi_00", root.Transform);
                return root;
            }
        );
        // The same builder serves several paths, because the slot comes from the caller or the
        // path and not from the model.
        Assets.RegisterTemplate("fixture/coat", Piece);
    }

    /// <summary>A piece model: its bones first, its mesh second.</summary>
    private static GameObject Piece()
    {
        // The order of the children matters here: a model without them, like the broken one below,
        // cannot be worn.
        var part = new GameObject("coat");
        GameObject.Create("bones", part.Transform);
        GameObject.Create("mesh", part.Transform);
        return part;
    }

    [Fact]
    public void APieceReplacesItsDefaultPart_AndASecondPieceRetiresTheFirst()
    {
        var skeleton = GameObject.Instantiate(Assets.Load<GameObject>("fixture/skeleton")!);
        skeleton.SetActive(true);
        var retired = new List<string>();
        void WearCoat()
        {
            GenerateCharacterCom.ChangeBody(
                skeleton,
                "r:fixture/coat",
                EquipType.Clothes,
                0,
                _ => { },
                o => retired.Add(o!.Name),
                false
            );
            RunSeconds(0.1f);
        }

        WearCoat();
        // The default part is hidden, not removed. The worn piece adds two objects named after it:
        // _t, which is visible, and _b, which is not.
        Assert.False(skeleton.Transform.Find("role_b_01_body")!.GameObject.ActiveSelf);
        Assert.True(skeleton.Transform.Find("role_b_01_body_t")!.GameObject.ActiveSelf);
        Assert.False(skeleton.Transform.Find("role_b_01_body_b")!.GameObject.ActiveSelf);

        WearCoat();
        // Two names after two coats: the first coat retired nothing, the second retired both
        // objects of the first.
        Assert.Equal(["role_b_01_body_t", "role_b_01_body_b"], retired);
    }

    [Fact]
    public void AListOfPiecesTellsAHelmetByItsPath_AndAPieceThatCannotBeWornIsStillReported()
    {
        Assets.RegisterTemplate("fixture/cap_head", Piece);
        Assets.RegisterTemplate("fixture/broken", () => new GameObject("broken"));
        var handed = new List<GameObject>();
        // No slot is given for either path, so cap_head has to be recognised as a helmet by its
        // name. The broken piece has no children to wear.
        GenerateCharacterCom.MakeCharacter(
            "r:fixture/skeleton",
            ["r:fixture/cap_head", "r:fixture/broken"],
            0,
            handed.Add,
            _ => { }
        );
        RunSeconds(0.2f);
        // The model arrives once even though one piece failed. The default head is hidden under
        // the helmet, while the default body stays visible because no clothes were listed.
        var model = Assert.Single(handed);
        Assert.False(model.Transform.Find("role_b_toushi_00")!.GameObject.ActiveSelf);
        Assert.True(model.Transform.Find("role_b_toushi_00_t")!.GameObject.ActiveSelf);
        Assert.False(model.Transform.Find("role_b_toushi_00_b")!.GameObject.ActiveSelf);
        Assert.True(model.Transform.Find("role_b_01_body")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void HelmetAndArmourFallBackToTheDefaultPieces()
    {
        // With every id at 0, only the first two entries, helmet and armour, have a default to
        // fall back on.
        var paths = PropertyHelper.LoadPalyerModels(new CharactorBodyPartIds(0, 0, 0, 0, 0, 0, 0, 0));
        Assert.Equal(PropertyHelper.DefaultHelmet, paths[0]);
        Assert.Equal(PropertyHelper.DefaultArmor, paths[1]);
        Assert.All(paths[2..], p => Assert.Equal("", p));
    }

    /// <summary>
    /// Works on a copy of the loaded skeleton and activates it explicitly, so a test can dress it
    /// straight away.
    /// </summary>
    private GameObject Skeleton()
    {
        var skeleton = GameObject.Instantiate(Assets.Load<GameObject>("fixture/skeleton")!);
        skeleton.SetActive(true);
        return skeleton;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8010101)]
    public void TheSoldierIsHandedOverOnce_WithEveryWornPieceOn(int clothesId)
    {
        // Puts the row straight into the loaded table. In the case with id 0 it is present but not
        // asked for.
        GameConfigManager.Instance.CfgEquipment.Dic["8010101"] = new EquipmentData
        {
            id = 8010101,
            model = "r:fixture/coat",
        };
        var handed = new List<bool>();
        GenerateCharacterCom.MakeCharacter(
            "r:fixture/skeleton",
            new CharactorBodyPartIds(0, 0, 0, clothesId, 0, 0, 0, 0),
            0,
            model => handed.Add(model.Transform.Find("role_b_01_body_t") is not null),
            _ => { }
        );
        RunSeconds(0.2f);
        Assert.Equal([clothesId != 0], handed);
    }

    [Fact]
    public void ASecondDroneRetiresTheFirst_AndNeitherRidesOnTheSoldier()
    {
        var skeleton = Skeleton();
        var retired = new List<GameObject?>();
        var drones = new List<GameObject?>();
        for (var i = 0; i < 2; i++)
        {
            GenerateCharacterCom.ChangeBody(
                skeleton,
                "r:fixture/coat",
                EquipType.UAV,
                0,
                drones.Add,
                retired.Add,
                false
            );
            RunSeconds(0.1f);
        }
        // Unlike clothes, a drone reports on its first use too, with null because there was none
        // before; the second use hands back the first drone.
        Assert.Equal([null, drones[0]], retired);
        // Drones stay without a parent, so the position compared below is a world position beside
        // the soldier at the origin.
        Assert.All(drones, d => Assert.Null(d!.Transform.Parent));
        Assert.Equal(("drone", new Vector3(0.4f, 1.6f, 0f)), (drones[1]!.Name, drones[1]!.Transform.Position));
    }

    [Fact]
    public void AnEmptyHeadAccessoryRetiresTheOneOnTheHead()
    {
        var retired = new List<string>();
        GenerateCharacterCom.ChangeHeadAccessories(Skeleton(), "", o => retired.Add(o!.Name));
        // The skeleton template comes with a mask under its head bone, and that is the accessory
        // handed back here.
        Assert.Equal(["mask"], retired);
    }

    [Theory]
    [InlineData(55, 55)]
    [InlineData(0, 45)]
    public void AWeaponTakesItsRowsFixedColumns_ButNeverAZeroFieldOfView(int rowView, int recordView)
    {
        // Replaces the table's row for this id, so the values compared below come from here alone.
        GameConfigManager.Instance.CfgEquipment.Dic["1010101"] = new EquipmentData
        {
            id = 1010101,
            model = "r:weapons/rifle",
            magicDmg = 12,
            bulletSpeed = 300,
            weaponCamFOV = rowView,
        };
        var record = new WeaponProperty();
        PropertyHelper.LoadWeaponStaticProperty(1010101, record);
        Assert.Equal(("r:weapons/rifle", 12f, 300f), (record.WeaponModel, record._magicDmg, record.BulletSpeed));
        // A row with 55 sets 55, but a row with 0 leaves a new record at 45, since a camera cannot
        // work with a zero angle.
        Assert.Equal(recordView, record.WeaponCamFOV);
    }
}
