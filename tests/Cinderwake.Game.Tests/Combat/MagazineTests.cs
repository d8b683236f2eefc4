/*
 * Checks which models of a magazine are visible as its ammunition falls: shared group models draw
 * runs of six cartridges, and single models draw the rest. A helper builds the object tree by
 * hand, the tests act through ConsumeAmmo or ChangeColor, and the result is read back from active
 * flags, mesh offsets and material colours.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class MagazineTests : FreshGameTest
{
    /// <summary>
    /// Each shape gets its own Material, so a tint read back from one renderer cannot have come
    /// from a neighbour's.
    /// </summary>
    private static GameObject Shaped(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material("m_" + name);
        return go;
    }

    /// <summary>A double-stack magazine with its two template cartridges and six group models of six.</summary>
    private static MagazineBullet Magazine(int capacity)
    {
        var root = new GameObject("mag");
        // The root stays inactive until the templates and groups are assigned, so the component
        // does not go live with empty fields; SetCapacity follows the activation.
        root.SetActive(false);
        var rounds = new GameObject("rounds");
        rounds.Transform.SetParent(root.Transform, false);
        var magazine = root.AddComponent<MagazineBullet>();
        magazine.leftBullet = Shaped("leftBullet", rounds.Transform);
        magazine.rightBullet = Shaped("rightBullet", rounds.Transform);
        magazine.distance = 0.01f;
        magazine.sixBullet = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            var group = new GameObject("six" + i);
            group.Transform.SetParent(root.Transform, false);
            Shaped("mesh", group.Transform);
            magazine.sixBullet[i] = group;
        }
        root.SetActive(true);
        magazine.SetCapacity(capacity);
        return magazine;
    }

    private static int[] Groups(MagazineBullet m) => [.. Enumerable.Range(0, 6).Where(i => m.sixBullet[i].ActiveSelf)];

    /// <summary>
    /// A cartridge without a model counts as hidden, just like one whose model is inactive.
    /// </summary>
    private static int[] Singles(MagazineBullet m) =>
        [.. Enumerable.Range(0, m.bullets.Count).Where(k => m.bullets[k].model is { GameObject.ActiveSelf: true })];

    [Fact]
    public void RunsOfSixAreDrawnByGroupsAndAnOddHeadShiftsThemByOne()
    {
        var full = Magazine(30);
        Assert.Equal([0, 1, 2, 3, 4], Groups(full));
        Assert.Empty(Singles(full));

        // Cartridges 1 to 29 remain. The groups cover 2–7, 8–13, 14–19 and 20–25, which leaves 1
        // and 26–29 to single models.
        full.ConsumeAmmo();
        Assert.Equal([0, 1, 2, 3], Groups(full));
        // Cartridge 1 was drawn by the first group; now that the groups start one later, it shows on its own.
        Assert.Equal([1, 26, 27, 28, 29], Singles(full));
        Assert.Equal(new Vector3(0, -0.0044f, 0), full.sixBullet[0].Transform.GetChild(0).LocalPosition);

        // With the head back on an even index the same four groups serve, cartridge 1 is gone and
        // the mesh offset returns to zero.
        full.ConsumeAmmo();
        Assert.Equal([0, 1, 2, 3], Groups(full));
        Assert.Equal([26, 27, 28, 29], Singles(full));
        Assert.Equal(Vector3.Zero, full.sixBullet[0].Transform.GetChild(0).LocalPosition);

        // Eight is one run of six, indexes 0 to 5, plus two singles.
        var small = Magazine(8);
        Assert.Equal([0], Groups(small));
        Assert.Equal([6, 7], Singles(small));
    }

    [Fact]
    public void TheNewBulletTintReachesEveryCartridge()
    {
        var magazine = Magazine(8);
        var tint = new Vector4(1f, 0.5625f, 0.44921875f, 1f);
        magazine.ChangeColor(tint);
        foreach (var bullet in magazine.bulletsPool.Concat(magazine.bullets.Select(b => b.model).OfType<Transform>()))
            Assert.Equal(tint, bullet.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        // Only the first group is active at this capacity, so the search must include inactive
        // objects; a hidden group has to carry the tint too.
        Assert.Equal(tint, magazine.sixBullet[5].GetComponentInChildren<MeshRenderer>(true)!.SharedMaterial!.Color);
    }
}
