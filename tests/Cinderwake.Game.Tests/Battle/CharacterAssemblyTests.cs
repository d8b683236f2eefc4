using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Battle;

public sealed class CharacterAssemblyTests : FreshGameTest
{
    public CharacterAssemblyTests()
    {
        GlobalCoroutine.CreateHosts();
        Assets.RegisterTemplate(
            "fixture/skeleton",
            () =>
            {
                var root = new GameObject("skeleton");
                GameObject.Create("Bip001", root.Transform);
                GameObject.Create("role_b_01_body", root.Transform);
                return root;
            }
        );
        Assets.RegisterTemplate(
            "fixture/coat",
            () =>
            {
                var part = new GameObject("coat");
                GameObject.Create("bones", part.Transform);
                GameObject.Create("mesh", part.Transform);
                return part;
            }
        );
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
        Assert.False(skeleton.Transform.Find("role_b_01_body")!.GameObject.ActiveSelf);
        Assert.True(skeleton.Transform.Find("role_b_01_body_t")!.GameObject.ActiveSelf);
        Assert.False(skeleton.Transform.Find("role_b_01_body_b")!.GameObject.ActiveSelf);

        WearCoat();
        Assert.Equal(["role_b_01_body_t", "role_b_01_body_b"], retired);
    }

    [Fact]
    public void HelmetAndArmourFallBackToTheDefaultPieces()
    {
        var paths = PropertyHelper.LoadPalyerModels(new CharactorBodyPartIds(0, 0, 0, 0, 0, 0, 0, 0));
        Assert.Equal(PropertyHelper.DefaultHelmet, paths[0]);
        Assert.Equal(PropertyHelper.DefaultArmor, paths[1]);
        Assert.All(paths[2..], p => Assert.Equal("", p));
    }
}
