/*
 * Checks the flying pick-ups that accompany a grant, both the gold they hold back and the sound
 * they make. Real time matters: each test starts flights, steps seconds and compares with a value
 * read beforehand.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class LedgerFlightTests : ScreenTest
{
    [Fact]
    public void AGrantWithTheFlyFlag_FliesToTheGoldCounter_AndTheShownAmountCatchesUpOnArrival()
    {
        FlyEffect.GoldPosition = new Vector3(-1f, 5f, 0f);
        var gold = GameDB.Instance.PlayerBaseProxy;
        var before = gold.RealGold;
        // RealGold moves at once while Gold keeps the old amount; 20 pieces are still flying at
        // 0.5 s, and none at 1.7 s.
        LogicUtil.AddItem(1001, 500m, Sdk.TDStatistics.ResouceChangeReason.Battle, true, Vector3.Zero);
        Assert.Equal(before + 500m, gold.RealGold);
        Assert.Equal(before, gold.Gold);
        Seconds(0.5f);
        Assert.Equal(20, FlyEffect.FlyingCount);
        Seconds(1.2f);
        Assert.Equal(0, FlyEffect.FlyingCount);
        Assert.Equal(before + 500m, gold.Gold);
    }

    [Fact]
    public void FlightsThatStartTogetherSoundOnePickUp_ALaterOneSoundsAgain()
    {
        var audio = AudioSystem.Of(World.Current);
        var to = new Vector3(-1f, 5f, 0f);
        var before = audio.VoiceCount;
        for (var i = 0; i < 6; i++)
            FlyEffect.Fly("", 3, SoundName.PickupMoney, Vector3.Zero, to, null, null);
        Assert.Equal(before + 1, audio.VoiceCount);
        Seconds(FlyEffect.PickUpSoundGap + 0.05f);
        // The baseline is read again because the first voice may have ended during the wait.
        before = audio.VoiceCount;
        FlyEffect.Fly("", 3, SoundName.PickupMoney, Vector3.Zero, to, null, null);
        Assert.Equal(before + 1, audio.VoiceCount);
    }
}
