using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI;

/// <summary>The layered boss bar fixed on the HUD: the hit points as a stack of coloured layers and "xN".</summary>
public sealed class BattleBossHPView : BattleEnemyHPView
{
    public Text currentBloodText = null!;
    public Text currentLayerText = null!;
    public Image[] layers = [];
    public CanvasGroup canvasGroup = null!;
    public bool IsShowHpValue = true;

    private int mRealTotalBlood;
    private int mCurrentLayer;
    private int mEachLayerHP;

    public override void Init(string userName, int blood, int id, GameObject? target, EnemyType type, int hpLayer)
    {
        // A layer count below 1, or fewer hit points than layers, would leave layers of no hit points.
        hpLayer = Math.Max(1, hpLayer);
        mRealTotalBlood = blood;
        mCurrentLayer = hpLayer;
        mEachLayerHP = Math.Max(1, blood / hpLayer);
        base.Init(userName, mEachLayerHP, id, target, type, hpLayer);
        Show();
        UpdateLayer();
        currentBloodText.Value = StringUtil.FormatNumberToString(mRealTotalBlood);
        canvasGroup.Alpha = 1f;
        HideValuesWhenAsked();
    }

    public override void MakeEnemyTypeDiff(EnemyType type) { }

    public override void UpdatePos(RectTransform canvasRect, float deltaTime) { }

    public override void Hide() { }

    public void ResetShow()
    {
        canvasGroup.Alpha = 1f;
        UpdateLayer();
        HpSlider.Value = 1f;
        SlowHpSlider.Value = 1f;
        currentBloodText.Value = StringUtil.FormatNumberToString(mRealTotalBlood);
        HideValuesWhenAsked();
    }

    public void UpdateLayer()
    {
        currentLayerText.Value = "x" + mCurrentLayer.ToString(CultureInfo.InvariantCulture);
        var count = layers.Length;
        if (count == 0)
            return;
        var top = (mCurrentLayer - 1) % count;
        var below = (mCurrentLayer - 2) % count;
        for (var i = 0; i < count; i++)
            layers[i].GameObject.SetActive(i <= top || (i == below && below >= 0));
        var topImage = layers[Math.Max(0, top)];
        if (SlowHpSlider.FillRect is { } slowFill)
        {
            // The trailing fill leaves the layers first, so that the top layer's index is counted without it and
            // the fill lands just beneath the top layer, also when the top moves to a later layer image.
            slowFill.SetParent(SlowHpSlider.Transform, false);
            var index = topImage.Transform.GetSiblingIndex();
            slowFill.SetParent(topImage.Transform.Parent, false);
            slowFill.SetSiblingIndex(index);
        }
        HpSlider.FillRect = (RectTransform)topImage.Transform;
    }

    public override void UpdateHp(int currentBlood, int totalBlood)
    {
        currentBloodText.Value = StringUtil.FormatNumberToString(currentBlood);
        var q = currentBlood / mEachLayerHP;
        var r = currentBlood - q * mEachLayerHP;
        int layer;
        int value;
        if (r >= 1)
        {
            layer = q + 1;
            value = r;
        }
        else
        {
            layer = q;
            value = currentBlood >= 1 ? mEachLayerHP : r;
        }
        if (layer >= 1 && layer != mCurrentLayer)
        {
            HpSlider.Value = 1f;
            mCurrentLayer = layer;
            UpdateLayer();
            SlowHpSlider.Value = 1f;
        }
        base.UpdateHp(value, mEachLayerHP);
        if (currentBlood <= 0)
            Tweens.Fade(canvasGroup, 0f, 1f).SetEase(Ease.Linear);
        HideValuesWhenAsked();
    }

    private void HideValuesWhenAsked()
    {
        if (IsShowHpValue)
            return;
        currentLayerText.Value = "";
        currentBloodText.Value = "";
    }
}
