/*
 * Checks which transformation lines a piece can draw, with the random source replaced so that each
 * result is known. DrawWith sets the rolls, and Candidates sweeps them to collect the drawable
 * lines.
 */
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class TransformDrawTests : EquipmentFixture
{
    public TransformDrawTests() => Begin();

    /// <summary>Every draw takes the given r values in turn.</summary>
    private void DrawWith(params int[] rolls)
    {
        // Rolls are reused in a cycle and reduced modulo the total weight, so they stay in range
        // for any candidate list.
        var next = 0;
        Equip.RandomInt = total => rolls[next++ % rolls.Length] % total;
    }

    private List<int> Candidates(EquipType type, int equipId, List<int>? before = null)
    {
        var seen = new SortedSet<int>();
        // Each line weighs 10, so steps of 10 land once in every line's share before wrapping
        // round.
        for (var r = 0; r < 100; r += 10)
        {
            DrawWith(r);
            seen.Add(Equip.GetRandomTransform(type, equipId, before ?? []));
        }
        return [.. seen];
    }

    [Fact]
    public void LinesFollowTheSlotTheElementAndTheGrenadeRule()
    {
        Assert.Equal([AttackAdd, AttackMul, HeadLine], Candidates(EquipType.MainWeapon, Rifle));
        Assert.Equal([AttackAdd, AttackMul, PoisonLine, HeadLine], Candidates(EquipType.MainWeapon, PoisonRifle));
        Assert.Equal([AttackAdd, AttackMul], Candidates(EquipType.SubWeapon, GrenadeLauncher));
        Assert.Equal([HpLine], Candidates(EquipType.Helmet, Helmet));
        Assert.Equal([BuffLine], Candidates(EquipType.Accessory, Ring));
        // The ring's only line is already present, so nothing is left to draw and the result is 0.
        DrawWith(0);
        Assert.Equal(0, Equip.GetRandomTransform(EquipType.Accessory, Ring, [BuffLine]));
    }

    [Fact]
    public void LockedLinesKeepTheirPlacesAndOthersAreDrawn()
    {
        // A roll of 15 gives AttackMul. Places flagged 1 keep their line, and a drawn line may
        // repeat a locked one.
        DrawWith(15);
        var lines = Equip.RandomTransformIds([HeadLine, HeadLine, AttackMul, HeadLine], [1, 0, 1, 0], 4, Rifle);
        Assert.Equal([HeadLine, AttackMul, AttackMul, AttackMul], lines);
        // Locks without earlier lines have nothing to keep, so all three are drawn.
        DrawWith(0);
        Assert.Equal([AttackAdd, AttackAdd, AttackAdd], Equip.RandomTransformIds([], [1, 1, 1], 3, Rifle));
    }

    [Fact]
    public void AllRedDrawsOnlyTopQualityLinesOfTheSlot()
    {
        DrawWith(0, 5);
        Assert.Equal([HeadLine, HeadLine], Equip.RandomTransformAllRed(2, Rifle));
        Assert.Equal([HpLine], Equip.RandomTransformAllRed(1, Helmet));
        // The ring's one line has quality 4, so no top line exists and 0 fills the place.
        Assert.Equal([0], Equip.RandomTransformAllRed(1, Ring));
    }
}
