using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class RagdollToolTests : FreshGameTest, IDisposable
{
    // The template stands in for the content's own ragdoll only while these tests run; other tests fall back
    // without one.
    public void Dispose() => Assets.Unregister(TestRagdoll.TemplatePath);

    /// <summary>Makes the chain of named nodes of a slash path below root and returns the last.</summary>
    private static Transform Path(Transform root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/'))
            at = at.Find(name) ?? GameObject.Create(name, at).Transform;
        return at;
    }

    private static GameObject Figure(string name, bool meshActive)
    {
        var root = new GameObject(name);
        var b1 = Path(root.Transform, "Bip001/b1");
        var b2 = Path(root.Transform, "Bip001/b1/b2");
        Path(root.Transform, PersonControl._rightHandBone);
        var body = GameObject.Create("body", root.Transform);
        body.AddComponent<SkinnedMeshRenderer>().Bones = [b1, b2];
        body.SetActive(meshActive);
        return root;
    }

    [Fact]
    public void TheCopyTakesTheMeshesPoseAndGunAndTheCharacterHides()
    {
        Assets.RegisterTemplate(TestRagdoll.TemplatePath, () => Figure("RigidBodySim", false));
        var hero = Figure("hero", true);
        hero.Transform.Position = new Vector3(4, 0, 2);
        hero.Transform.LocalScale = new Vector3(2);
        var mesh = new Mesh("hero body");
        var skinned = hero.GetComponentsInChildren<SkinnedMeshRenderer>()[0];
        skinned.SharedMesh = mesh;
        skinned.Bones = [skinned.Bones[1], skinned.Bones[0]];
        hero.Transform.Find("Bip001/b1")!.LocalPosition = new Vector3(0, 1.5f, 0);
        var hand = hero.Transform.Find(PersonControl._rightHandBone)!;
        GameObject.Create("gun", hand).Transform.LocalPosition = new Vector3(9, 9, 9);

        var tool = hero.AddComponent<TestRagdoll>();
        World.Frame();

        var ragdoll = tool.Ragdoll!.Transform;
        Assert.False(hero.ActiveSelf);
        Assert.Equal(new Vector3(4, 0, 2), ragdoll.Position);
        Assert.Equal(new Vector3(2), ragdoll.LocalScale);
        var body = ragdoll.Find("body")!;
        Assert.True(body.GameObject.ActiveSelf);
        var dressed = body.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Same(mesh, dressed.SharedMesh);
        Assert.Equal(["b2", "b1"], dressed.Bones.Select(b => b.Name));
        Assert.All(dressed.Bones, b => Assert.Same(ragdoll, b.Root));
        Assert.Equal(new Vector3(0, 1.5f, 0), ragdoll.Find("Bip001/b1")!.LocalPosition);
        var gun = ragdoll.Find(PersonControl._rightHandBone + "/gun")!;
        // Set on the bone at zero, the gun then takes the pose it has in the character's hand like every other part.
        Assert.Equal(new Vector3(9, 9, 9), gun.LocalPosition);
        Assert.True(gun.GameObject.ActiveSelf);
    }
}
