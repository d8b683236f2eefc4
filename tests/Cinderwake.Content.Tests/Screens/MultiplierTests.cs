/*
 * Tests the reward multiplier button from its offer through the video and the roulette to the
 * final callback. The constructor replaces the configured multiples with three known rows, builds
 * the widget on the popup layer, records roll events and makes videos succeed at once. Tests then
 * call ShowButton with a kind and its rewards, and start the roll by a click or directly through
 * StartRoll. The draw depends on those rows and on a stored flag that tells whether the first draw
 * has been used.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Reward;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class MultiplierTests : ScreenTest
{
    private readonly MultipleButton _widget;
    private readonly List<object[]> _rolls = [];

    /// <summary>
    /// xUnit creates the class anew for each test, so a test that clears the rows does not affect
    /// the next one.
    /// </summary>
    public MultiplierTests()
    {
        var rows = GameConfigManager.Instance.CfgRewardUp.Dic;
        rows.Clear();
        // Each tuple is id, multiple, level weight and challenge weight. Level weights are 50, 30
        // and 20, adding up to 100; challenge weights are 40, 0 and 60, which leaves multiple 3
        // out of that draw.
        foreach (var (id, multiple, level, challenge) in new[] { (1, 2, 50, 40), (2, 3, 30, 0), (3, 5, 20, 60) })
            rows.Add(
                id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new RewardUpData
                {
                    id = id,
                    rewardUp = multiple,
                    levelWeight = level,
                    challengeWeight = challenge,
                }
            );
        _widget = MultipleButtonTemplate.Build(Panels.Layers[(int)ViewLayer.Popup].GameObject, Vector2.Zero);
        EventManger.Instance.Register(EventName.EVENT_CLICK_MULTIPLE_BUTTON, args => _rolls.Add(args));
        Sdk.PlayerVideoProxy.AdPlayer = (_, done) => done(Sdk.VideoResult.Success);
        LoadVideoBlocker();
    }

    [Fact]
    public void AfterTheVideoTheRouletteRolls_StopsOnTheDrawnMultiple_AndTheFirstDrawIsTheLargest()
    {
        var done = 0;
        _widget.ShowButton(MultipleButton.MultipleType.LevelUp, [new BaseItem(1001, 100m)], () => done++);
        // The offer advertises the largest multiple: 100 gold × 5 = 500.
        Assert.Equal("X500", _widget.Step1GoldText!.Value);
        Click(_widget.MulButton);
        Assert.Single(_rolls);
        Assert.Equal(5, _widget.CurrentMultiple);
        Assert.Equal(30, _widget.RollValues.Count);
        // The roulette's values are fixed when the roll starts, and the last of the 30 is the
        // drawn multiple, so the display stops on the result.
        Assert.Equal(5, _widget.RollValues[^1]);
        Assert.All(_widget.RollValues, v => Assert.InRange(v, 2, 5));
        // The stored "1" marks the guaranteed largest draw as used, so later level-up draws go by
        // weight.
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.LevelUpMultipleReward));
        Seconds(1.6f);
        Assert.Equal("×5", _widget.MultipleRollText!.Value);
        Seconds(0.5f);
        Assert.Equal("×5", _widget.MultipleText!.Value);
        Assert.Equal("X500", _widget.GoldText!.Value);
        Seconds(2.6f);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The weights stack into ranges in insertion order: 0 to 49 gives 2, 50 to 79 gives 3 and 80
    /// to 99 gives 5. The cases are the two ends of each range.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 3)]
    [InlineData(79, 3)]
    [InlineData(80, 5)]
    [InlineData(99, 5)]
    public void LaterDrawsPickByTheWeightRanges(int r, int multiple) =>
        Assert.Equal(
            multiple,
            MultipleButton.PickByWeight(
                new OrderedDictionary<int, int>
                {
                    [2] = 50,
                    [3] = 30,
                    [5] = 20,
                },
                r
            )
        );

    [Fact]
    public void AMultipleWithoutWeightForTheWindowNeverEntersTheDraw()
    {
        // Setting the flag beforehand skips the first-draw rule, which would otherwise pick the
        // largest multiple without using the weights.
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.SettlementMultipleReward, "1");
        _widget.ShowButton(MultipleButton.MultipleType.Settlement, [], null);
        // The draw is random, so it is repeated 40 times. Only the result must avoid 3; the values
        // rolling past need only lie between 2 and 5.
        for (var i = 0; i < 40; i++)
        {
            _widget.StartRoll();
            Assert.NotEqual(3, _widget.CurrentMultiple);
            Assert.All(_widget.RollValues, v => Assert.InRange(v, 2, 5));
        }
    }

    [Fact]
    public void WithNoWeightsTheDrawIsThree_AlsoTheFirstTime()
    {
        GameConfigManager.Instance.CfgRewardUp.Dic.Clear();
        _widget.ShowButton(MultipleButton.MultipleType.LevelUp, [], null);
        _widget.StartRoll();
        Assert.Equal(3, _widget.CurrentMultiple);
        // The fallback to 3 also logs an error. It is expected here, so it is checked and then
        // removed from the list.
        Assert.Contains(Errors, e => e.Contains("Error! GetRandomMultipleValueByWeight", StringComparison.Ordinal));
        Errors.Clear();
    }

    [Fact]
    public void DisablingDuringTheRoll_GrantsNothingAndNeverCallsBack()
    {
        var done = 0;
        _widget.ShowButton(MultipleButton.MultipleType.LevelUp, [new BaseItem(1001, 100m)], () => done++);
        _widget.StartRoll();
        Seconds(1f);
        // One second is still inside the roll. Disabling the object must end the sequence for
        // good, so 5 s later there is neither a result text nor a callback.
        _widget.GameObject.SetActive(false);
        Seconds(5f);
        Assert.Equal(0, done);
        Assert.Equal("", _widget.MultipleText!.Value);
    }

    [Fact]
    public void ALoneAmountStandsInTheMiddle_AndAPairEitherSideOfIt()
    {
        var middle = _widget.Transform.Position.X;
        _widget.ShowButton(MultipleButton.MultipleType.LevelUp, [new BaseItem(AppConst.GoldId, 100m)], () => { });
        Frames(2);
        Assert.False(_widget.Step1DiamondObj!.ActiveSelf);
        Assert.Equal(middle, _widget.Step1GoldObj!.Transform.Position.X, 3);

        _widget.ShowButton(
            MultipleButton.MultipleType.LevelUp,
            [new BaseItem(AppConst.GoldId, 100m), new BaseItem(AppConst.DiamondId, 5m)],
            () => { }
        );
        Frames(2);
        // Offsets are measured from the widget's own centre, so equal distances with opposite
        // signs mean the pair is centred as a whole.
        var gold = _widget.Step1GoldObj.Transform.Position.X - middle;
        var diamond = _widget.Step1DiamondObj.Transform.Position.X - middle;
        Assert.True(gold < 0 && diamond > 0, $"gold at {gold}, diamonds at {diamond}");
        Assert.Equal(-gold, diamond, 3);
    }
}
