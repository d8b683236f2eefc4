using Cinderwake.Enemies;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class EnemyHandTests : ContentFixture
{
    // A soldier, a boss with a rider at the controls, a machine with a fire point, and a box with no hand at all.
    [Theory]
    [InlineData("role/enemy/enemy_grenadier_01", Enemy.WeaponBoneName)]
    [InlineData("role/boss/boss_robot_grenade", Enemy.WeaponBoneName)]
    [InlineData("role/boss/boss_hovercraft_lr", Enemy.FirePointName)]
    [InlineData("role/enemy/enemy_giftbox_01", null)]
    public void ThrowsLeaveFromTheHandThatHoldsTheWeapon(string model, string? bone)
    {
        var enemy = GameObject.Instantiate(Assets.Load<GameObject>(model)!).AddComponent<Enemy>();
        var hand = enemy.GetBoomHand();
        Assert.Equal(bone ?? enemy.Name, hand.Name);
        if (bone is not null)
            Assert.NotEqual(enemy.Transform.Position, hand.Position);
    }
}
