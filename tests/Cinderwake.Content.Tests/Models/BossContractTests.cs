/*
 * Guards the agreement between the boss models and the behaviours that drive them, which find
 * parts by name, by child position and by component. Most tests spawn a model through Spawn and
 * then search its hierarchy; the theories take their models and expected names from the data
 * tables beside them. Only the rotor test runs frames, since it has to see movement. Renaming,
 * moving or reordering a node in a model can break a behaviour without a compile error, and these
 * tests are where it shows.
 */
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Models.Bosses;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class BossContractTests : ContentFixture
{
    /// <summary>
    /// Makes a new instance from the loaded template on each call, so a test works on a copy.
    /// </summary>
    private static GameObject Spawn(string path) => GameObject.Instantiate(Assets.Load<GameObject>(path)!);

    /// <summary>Each model, the names its behaviour looks up, and its flagged parts in the order L, R, L2, R2.</summary>
    public static TheoryData<string, string[], string[]> Bosses() =>
        new()
        {
            { BossModels.Boat, ["L", "R", "zhengti", "jiti", "role", "fp", "dunpai01", "dunpai02"], ["wl", "wr"] },
            {
                BossModels.Helicopter,
                ["plane_weapon_L", "plane_weapon_R", "zhengti", "jiti", "role", "dunpai"],
                ["L", "R"]
            },
            {
                BossModels.SpaceShip,
                ["L", "R", "L2", "R2", "Body", "total", "role"],
                ["LSBS", "RSBS", "L2SBS", "R2SBS"]
            },
            {
                BossModels.TransportShip,
                ["birth", "role", "ke", "L", "R", "L2", "R2"],
                ["daodan_L", "daodan_R", "qiang_L", "qiang_R"]
            },
            {
                BossModels.Hovercraft("LR"),
                ["zhengti", "simpleRunPos", "smoke", "chuanti", "firePos"],
                ["l_01", "r_01", "l_02", "r_02"]
            },
            { BossModels.Hovercraft("L"), ["zhengti", "simpleRunPos", "smoke", "chuanti"], ["l_01", "l_02", "r_02"] },
            { BossModels.Hovercraft("RN"), ["zhengti", "simpleRunPos", "smoke", "chuanti"], ["r_01"] },
            {
                BossModels.Robot("King"),
                ["foot", "upper", "role", "dunpai_01"],
                ["l_qiang_01", "r_qiang_01", "l_pao_01", "r_pao_01"]
            },
            { BossModels.Robot("Gatling"), ["foot", "upper", "role", "dunpai_01"], ["l_qiang_01", "r_qiang_01"] },
            { BossModels.Robot("RPG"), ["foot", "upper", "role", "dunpai_01"], ["l_pao_01", "r_pao_01"] },
        };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void ABossCarriesTheNamesItsBehaviourReads_AndOnlyTheArmourOfItsOwnWeapons(
        string path,
        string[] names,
        string[] parts
    )
    {
        var boss = Spawn(path);
        foreach (var name in names)
            Assert.True(boss.Transform.FindDeep(name) is not null, name);
        // The comparison below is for the exact list in order, so an extra armour part fails as
        // surely as a missing one. Hovercraft("L"), for example, must give l_01, l_02, r_02 and
        // nothing else.
        var flagged = boss.GetComponentsInChildren<ShlterBeShoot>(true).Where(p => p.isInVehicle).ToList();
        Assert.Equal(parts, flagged.Select(p => p.GameObject.Name).ToArray());
        // The first renderer found sets the material for the whole boss. Each flagged part must
        // hold that very instance, not an equal copy.
        var material = boss.GetComponentInChildren<MeshRenderer>(true)!.SharedMaterial!;
        Assert.StartsWith("m_", material.Name);
        foreach (var part in flagged)
        {
            Assert.NotNull(part.GameObject.GetComponent<Collider>());
            Assert.Same(material, part.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
            // A copied part breaks into its own pieces, not the template's.
            Assert.True(part._partsParent!.Transform.IsChildOf(boss.Transform), part.GameObject.Name);
            Assert.True(part._partsBroken!.Transform.IsChildOf(boss.Transform), part.GameObject.Name);
        }
        var aim = boss.Transform.Find("AimBody")!;
        Assert.Equal(Layers.NameToLayer("AimBody"), aim.GameObject.Layer);
        Assert.Equal(System.Numerics.Vector3.Zero, aim.LocalPosition);
        // The node must exist and start switched off.
        Assert.False(boss.Transform.FindDeep("die")!.GameObject.ActiveSelf);
        // The fixture collects errors logged from the end of its setup, so this also covers
        // loading and instantiating the model.
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("plane", "rotor", 'Y', "tailRotor", 'X')]
    [InlineData("LR", "fanL", 'Z', "fanR", 'Z')]
    [InlineData("LN", "fan", 'Z', "fan", 'Z')]
    public void RotorsAndFansTurnAboutTheirOwnAxes(
        string model,
        string first,
        char firstAxis,
        string second,
        char secondAxis
    )
    {
        // "plane" selects the helicopter; other names are passed on as the hovercraft variant. The
        // LN row names its one fan twice, so that part is simply checked twice.
        var boss = Spawn(model == "plane" ? BossModels.Helicopter : BossModels.Hovercraft(model));
        (Transform Part, char Axis)[] spinners =
        [
            (boss.Transform.FindDeep(first)!, firstAxis),
            (boss.Transform.FindDeep(second)!, secondAxis),
        ];
        // ToArray takes the rotations now. Left as a lazy query, they would be read after the
        // frames and show no turn.
        var before = spinners.Select(s => s.Part.LocalRotation).ToArray();
        for (var frame = 0; frame < 10; frame++)
            World.Current.Frame();
        for (var i = 0; i < spinners.Length; i++)
        {
            var (part, axis) = spinners[i];
            // Undoing the starting rotation first leaves the turn in the part's own axes, so a
            // part that is mounted at an angle is still judged by its own X, Y or Z.
            var turn = System.Numerics.Quaternion.Inverse(before[i]) * part.LocalRotation;
            var about = axis switch
            {
                'X' => turn.X,
                'Y' => turn.Y,
                _ => turn.Z,
            };
            // W is the cosine of half the turned angle, so below 0.99 means a turn of more than
            // about 16 degrees. The absolute value is taken because a quaternion and its negative
            // are the same rotation.
            Assert.True(MathF.Abs(turn.W) < 0.99f, $"{part.Name} did not turn");
            // The root is the length of the quaternion's vector part, and nearly all of it must
            // lie on the expected axis. After a quarter turn W is about 0.707 and so is that
            // length, so the component must exceed about 0.70.
            Assert.True(
                MathF.Abs(about) > 0.99f * MathF.Sqrt(1 - turn.W * turn.W),
                $"{part.Name} turned off its {axis} axis"
            );
        }
    }

    /// <summary>Where each behaviour looks for a weapon's hint marker, the one it hides when the weapon is lost.</summary>
    public static TheoryData<string, string[], string> HintedWeapons() =>
        new()
        {
            // The boat's fire point is the second child of its turret's first child; the marker sits on it.
            { BossModels.Boat, ["L", "R"], "turret fire point" },
            { BossModels.Helicopter, ["plane_weapon_L", "plane_weapon_R"], "node" },
            { BossModels.SpaceShip, ["L", "R", "L2", "R2"], "node" },
            // The hovercraft hides the marker from the grandparent of a part's "fp", the robot from "fp" itself.
            { BossModels.Hovercraft("LR"), ["l_01", "r_01", "l_02", "r_02"], "fp grandparent" },
            { BossModels.Robot("King"), ["l_qiang_01", "r_qiang_01", "l_pao_01", "r_pao_01"], "fp" },
        };

    [Theory]
    [MemberData(nameof(HintedWeapons))]
    public void EveryWeaponsHintHangsWhereItsBehaviourHidesIt(string path, string[] weapons, string from)
    {
        var boss = Spawn(path);
        foreach (var weapon in weapons)
        {
            var node = boss.Transform.FindDeep(weapon)!;
            // Picks the node from which the marker is searched, following the path each behaviour
            // takes. A marker elsewhere in the boss does not count, since the behaviour would not
            // find it to hide it.
            var searched = from switch
            {
                "turret fire point" => node.GetChild(0).GetChild(1),
                "fp" => node.FindDeep("fp")!,
                "fp grandparent" => node.FindDeep("fp")!.Parent!.Parent!,
                _ => node,
            };
            Assert.True(searched.FindDeep("tishi") is not null, weapon);
        }
    }

    [Fact]
    public void TheChildrenFoundByPlaceAreWhereTheBehavioursLook()
    {
        // These lookups go by child index, so adding or reordering children in the model builder
        // matters here even when all the names stay the same.
        var robot = Spawn(BossModels.Robot("King")).Transform;
        Assert.NotNull(robot.GetChild(0).GameObject.GetComponent<Engine.Animation.Animator>());
        // The renderer on this node must carry at least three materials.
        Assert.True(robot.GetChild(0).GetChild(0).GameObject.GetComponent<MeshRenderer>()!.SharedMaterials.Length > 2);
        Assert.NotNull(robot.GetChild(1).GetChild(0).GameObject.GetComponent<Engine.Animation.Animator>());
        var transport = Spawn(BossModels.TransportShip).Transform;
        foreach (var child in new[] { "birth", "role", "ke" })
            Assert.True(transport.Find(child) is not null, child);
        Assert.NotNull(Spawn(BossModels.SpaceShip).Transform.Find("Body/total/part/ke"));
        var plane = Spawn(BossModels.Helicopter).Transform;
        Assert.NotNull(plane.FindDeep("L")!.GetChild(0).GameObject.GetComponent<Engine.Animation.Animator>());
    }

    [Fact]
    public void TroopSeatsOfTheSummonersEachHaveAStopPoint()
    {
        foreach (var path in new[] { BossModels.TransportShip, BossModels.Hovercraft("LR") })
        {
            var seats = Spawn(path).GetComponentsInChildren<AISpawnPointOnCar>(true);
            // Assert.All passes on an empty list, so a model without seats has to be ruled out
            // first.
            Assert.NotEmpty(seats);
            Assert.All(seats, s => Assert.NotNull(s.GameObject.GetComponent<AIStopPoint>()));
        }
    }
}
