/*
 * Shows one enemy's hit points on two sliders: a front bar that jumps to the new value and a slow
 * bar that slides after it. Init binds the view to a target and leaves it hidden, UpdateHp shows
 * it and restarts the countdown in mActiveTime, and UpdatePos moves it and hides it when that
 * countdown ends. Exit drops the target and stops the slow bar's tweens, so a view that is used
 * again starts without a leftover slide. The virtual methods let a subclass keep the bar logic and
 * replace the rest.
 */
using System.Numerics;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// An enemy's floating health bar: shown on a hit, with a slower bar trailing the real value, hidden 3 s after the
/// last hit.
/// </summary>
public class BattleEnemyHPView : Component
{
    public static readonly Vector3 Fix = new(0, 1.8f, 0);
    public const float ActiveDuration = 3f;
    private const float SlowDelay = 0.2f;
    private const float SlowSeconds = 1f;
    public static readonly Vector4 normalHpColor = new(238 / 255f, 65 / 255f, 1 / 255f, 1);
    public static readonly Vector4 eliteNameColor = new(159 / 255f, 8 / 255f, 137 / 255f, 1);
    public static readonly Vector4 eliteHpColor = new(238 / 255f, 1 / 255f, 218 / 255f, 1);

    public bool _isDead;
    public Slider HpSlider = null!;
    public Slider SlowHpSlider = null!;
    public Text NameText = null!;
    public CanvasGroup? Group;
    public UiAnimator? DeathClip;

    protected GameObject? mTarget;
    protected int mId;
    protected int mCurrentBlood;
    protected int mTotalBlood;
    /// <summary>
    /// Seconds left before the bar hides; zero or less means the countdown has run out or has not
    /// begun.
    /// </summary>
    protected float mActiveTime;
    protected EnemyType mEnemyType;
    protected int mHPLayer;
    /// <summary>
    /// Stays set after the slide has finished, and only Exit puts it back to null; UpdateHp
    /// therefore delays the slow bar only before its first slide.
    /// </summary>
    private Tween? mSlowHpTween;
    private readonly List<Tween> mWaitPlaySlow = [];
    private ShakeTransformS? _shake;
    /// <summary>
    /// Set once the search for _shake has run, so that a bar without a shaker is not searched again
    /// on each hit.
    /// </summary>
    private bool _shakeLooked;

    public EnemyType Type => mEnemyType;

    public GameObject? GetTarget() => mTarget;

    /// <summary>
    /// WriteName, Hide and MakeEnemyTypeDiff are virtual, so a subclass's versions run in here,
    /// before the rest of its own Init.
    /// </summary>
    public virtual void Init(string userName, int blood, int id, GameObject? target, EnemyType type, int hpLayer)
    {
        mTarget = target;
        mId = id;
        mEnemyType = type;
        mHPLayer = hpLayer;
        mCurrentBlood = mTotalBlood = blood;
        _isDead = false;
        WriteName(userName);
        InitHP();
        Hide();
        MakeEnemyTypeDiff(type);
        if (Group is not null)
        {
            Group.Alpha = 1f;
            Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Both bars full.</summary>
    public void InitHP()
    {
        HpSlider.Value = 1f;
        SlowHpSlider.Value = 1f;
    }

    public virtual void WriteName(string name) => NameText.Value = name;

    public void RewriteName(string name) => WriteName(name);

    public void ChangeEnemyType(EnemyType type)
    {
        mEnemyType = type;
        MakeEnemyTypeDiff(type);
    }

    public virtual void MakeEnemyTypeDiff(EnemyType type)
    {
        var fill = HpSlider.FillRect?.GetComponent<Image>();
        // A type not listed here, such as Boss, keeps the outline and fill colour it already has.
        switch (type)
        {
            case EnemyType.Normal or EnemyType.Vehicle:
                NameText.OutlineWidth = 0;
                if (fill is not null)
                    fill.Color = normalHpColor;
                break;
            case EnemyType.Elite:
                NameText.OutlineWidth = 2;
                NameText.OutlineColor = eliteNameColor;
                if (fill is not null)
                    fill.Color = eliteHpColor;
                break;
        }
    }

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    public void ForceHide() => Hide();

    public virtual void UpdateHp(int currentBlood, int totalBlood)
    {
        Show();
        mActiveTime = ActiveDuration;
        if (!_shakeLooked)
        {
            _shakeLooked = true;
            _shake = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<ShakeTransformS>() : null;
        }
        _shake?.Begin();
        mTotalBlood = totalBlood;
        // 30 of 120 gives 0.25; a total of zero gives an empty bar instead of a division by zero.
        var value = totalBlood > 0 ? (float)currentBlood / totalBlood : 0f;
        HpSlider.Value = value;
        mCurrentBlood = currentBlood;
        if (mSlowHpTween is null)
        {
            // Until the trailing bar first moves, every hit waits its own delay.
            var wait = Tweens.Float(0, 1, SlowDelay, _ => { });
            // Kept in a list so that a later hit or Exit can still stop the delay before it moves
            // the slow bar.
            mWaitPlaySlow.Add(wait);
            wait.OnComplete(() =>
            {
                // Each delay holds the value of its own hit. When two hits land within 0.2 s, the
                // second delay ends later, kills the first slide and sends the bar on to the newer
                // value.
                mWaitPlaySlow.Remove(wait);
                mSlowHpTween?.Kill();
                mSlowHpTween = Tweens.Value(SlowHpSlider, value, SlowSeconds);
            });
            return;
        }
        // A delay still waiting from an earlier hit would otherwise finish later and pull the slow
        // bar back to that hit's older value.
        CancelSlowDelays();
        mSlowHpTween.Kill();
        mSlowHpTween = Tweens.Value(SlowHpSlider, value, SlowSeconds);
    }

    private void CancelSlowDelays()
    {
        foreach (var wait in mWaitPlaySlow)
            wait.Kill();
        mWaitPlaySlow.Clear();
    }

    /// <summary>Follows the enemy on screen and hides the bar once its time has run out.</summary>
    public virtual void UpdatePos(RectTransform canvasRect, float deltaTime)
    {
        if (!mTarget.IsAlive())
            return;
        var target = mTarget!.Transform;
        // A model whose first child has this name is followed by that child, 0.8 above it; others
        // are followed by their root, 1.8 above it.
        var anchor =
            target.ChildCount > 0 && target.GetChild(0).Name == "jiang"
                ? target.GetChild(0).Position + new Vector3(0, 0.8f, 0)
                : target.Position + Fix;
        if (Transform.Parent is RectTransform parent && HudPoint.TryProject(anchor, parent, out var point))
            Transform.LocalPosition = new Vector3(point, 0);
        // Once the countdown is over the bar has been hidden already, so Hide is not called again
        // on every update.
        if (mActiveTime <= 0f)
            return;
        mActiveTime -= deltaTime;
        if (mActiveTime <= 0f)
            Hide();
    }

    public void PlayDead()
    {
        if (DeathClip is null)
            return;
        DeathClip.Enabled = true;
        DeathClip.Play();
    }

    public virtual void Exit()
    {
        mTarget = null;
        mId = 0;
        CancelSlowDelays();
        mSlowHpTween?.Kill();
        mSlowHpTween = null;
    }
}
