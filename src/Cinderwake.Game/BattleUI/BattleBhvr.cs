/*
 * Holds the HUD's widget references and runs three small behaviours of its own: the reload ring,
 * the markers over grenades and the jumping grenade icon. RotateReload arms the ring and Update
 * fills it until StopReload hides it. StartFollowBoom makes one marker per grenade, which Update
 * moves until EndFollowBoom or ClearBoomSign destroys it. LoopJumpIcon starts a routine that plays
 * the jump and starts itself again while the player's boomNum is above 2.
 */
using System.Collections;
using Cinderwake.Battle;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The battle HUD's view: the controls, the counters and the roots of the floating widgets.</summary>
public sealed class BattleBhvr : UIBehavior
{
    private const float JumpInterval = 1f;
    public const string SkillBannerClip = "SkillShow";

    public Button PauseButton = null!;
    public Toggle SelectGun1 = null!;
    public Toggle SelectGun2 = null!;
    public GameObject? BrHurtSign;
    public GameObject Reload = null!;
    public Text StageText = null!;

    /// <summary>The chip behind <see cref="StageText"/>: shown once a stage has given it its text.</summary>
    public GameObject? StageChip;
    public RectTransform Sign = null!;
    public Transform HealthBarRoot = null!;
    public Transform HurtRoot = null!;

    /// <summary>The damage-number templates by hurt type: body, head, boom, freeze, poison, burn, elect, ko, suicide.</summary>
    public GameObject?[] HurtTypeNum = [];
    public Transform GettedInfoRoot = null!;
    public Button Boom = null!;

    /// <summary>Where the grenade button sits in cover.</summary>
    public System.Numerics.Vector2 BoomCoverPosition;

    /// <summary>
    /// Where it sits while the soldier aims: lower, in the weapon buttons' room, which aiming empties, so that
    /// the first-person gun's muzzle and its flash stay in sight.
    /// </summary>
    public System.Numerics.Vector2 BoomAimPosition;
    public Image BoomMask = null!;
    public RectTransform BoomClick = null!;
    public BattlePlayerHPView PlayerHpView = null!;
    public GameObject? BossWarning;
    public GameObject? BossRoot;
    public BattleBossHPView? BossHpView;
    public GameObject? SkillRoot;
    public GameObject? HPView;
    public UiAnimator? HPViewAni;
    public Button? HPViewCloseBtn;
    public Button? HPViewWatchBtn;
    public const string MedicalOpenClip = "open";
    public const string MedicalCloseClip = "close";
    public Text? SkillName;
    public Image? SkillIcon;
    public Image? SkillColor;
    public Text? SkillDes;
    public Text NoticeFire = null!;
    public Text NoticeChange = null!;
    public GameObject? TrainTip1;
    public GameObject? TrainTipRoot;
    public GameObject? Weapon1GuideRoot;
    public GameObject? Weapon2GuideRoot;
    public GameObject? BoomGuideRoot;
    public GameObject? NoticeGuideRoot;
    public Button? TryFreeWeaponButton;
    public Image? TryFreeWeaponIcon;
    public GameObject? Equipment;
    public Equipment.EquipStarView? EquipStarView;
    public GameObject? GettedInfo;
    public Counters.BattleGoldView? GoldView;
    public Counters.BattleDiamondView? DiamondView;
    public Steps.EnemyStepView? EnemyStepView;
    public GameObject? ControlSkill;
    public GameObject? PlayerDisplayImg;
    public GameObject? PlayerDisplayImg01;
    public BattlePlayerSkill? PlaterSkil;
    public List<Modes.BattleModeBaseView> ModeBaseViews = [];
    public SavePointInfoView? SaveJumpPointInfoView;
    public LiveOps.RewardsSliderItem? CorposeRewardSlider;

    private float _duringTime;
    private float _totalTime;
    private bool _rotateReload;
    /// <summary>
    /// Live markers keyed by the grenade's transform; this view creates and destroys them.
    /// </summary>
    private Dictionary<Transform, GameObject> _boomSignDic = [];
    private Routine? _jumpRoutine;

    /// <summary>Run at every physics step while the HUD is shown.</summary>
    public Action? _fixUpdateFun;

    public override void RemoveAllListen() => PauseButton.OnClick.RemoveAllListeners();

    protected override void FixedUpdate() => _fixUpdateFun?.Invoke();

    /// <summary>
    /// A clone starts with its own empty state. With the source's dictionary, destroying the clone
    /// would destroy the source's markers through ClearBoomSign.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _boomSignDic = [];
        _jumpRoutine = null;
        _fixUpdateFun = null;
        MarkerRemoved = null;
    }

    /// <summary>
    /// Goes through ClearBoomSign so that MarkerRemoved still hears of each marker left.
    /// </summary>
    protected override void OnDestroyThis() => ClearBoomSign();

    /// <summary>
    /// Starts the reload ring beside <paramref name="beside"/>, the button of the gun being reloaded, showing that
    /// gun's icon.
    /// </summary>
    public void RotateReload(float time, RectTransform? beside = null, string? icon = null)
    {
        // Moves only Y, by half the height difference: a button at Y 100 and 80 high with a ring
        // 60 high puts the ring at 110. This centres it on the button when both share a bottom
        // pivot and the same anchors.
        if (beside is not null && Reload.Transform is RectTransform ring)
            ring.AnchoredPosition = ring.AnchoredPosition with
            {
                Y = beside.AnchoredPosition.Y + (beside.Size.Y - ring.Size.Y) * 0.5f,
            };
        // Without an icon name the ring keeps the icon it last showed.
        if (icon is not null)
            UITools.FillIcon(icon, Reload.Transform.Find("sign")?.GetComponent<Image>(), true);
        // Fill and clock are reset before the ring is shown, so it never appears with the last
        // reload's fill; a call during a reload starts over.
        SetReloadFill(0f);
        _duringTime = 0f;
        _totalTime = time;
        Reload.Transform.Find("sign")?.GetComponent<UiAnimator>()?.Play();
        _rotateReload = true;
        Reload.SetActive(true);
    }

    public void StopReload()
    {
        _rotateReload = false;
        Reload.SetActive(false);
    }

    private void SetReloadFill(float fill)
    {
        if (Reload.Transform.Find("fill")?.GetComponent<Image>() is { } image)
            image.FillAmount = fill;
    }

    protected override void Update()
    {
        // A pause freezes the ring's clock and the markers alike.
        if (Game.Level.GamePlay is { IsPause: true })
            return;
        // A total time of zero or less leaves the ring empty and avoids dividing by zero.
        if (_rotateReload && _totalTime > 0f)
        {
            // Half a second into a two-second reload the fill is 0.25. Reaching the full time does
            // not hide the ring; only StopReload does.
            SetReloadFill(_duringTime / _totalTime);
            _duringTime += Engine.Timing.Time.DeltaTime;
        }
        FollowBooms();
    }

    public GameObject StartFollowBoom(Transform boom)
    {
        // A second call for the same grenade returns its marker; one destroyed elsewhere is
        // replaced.
        if (_boomSignDic.TryGetValue(boom, out var sign) && sign.IsAlive())
            return sign;
        sign = GameObject.Instantiate(BoomClick.GameObject, BoomClick.Parent, false);
        // Switched on explicitly, so an inactive template still gives an active marker.
        sign.SetActive(true);
        _boomSignDic[boom] = sign;
        return sign;
    }

    /// <summary>Told of every grenade marker just before it is destroyed.</summary>
    public Action<GameObject>? MarkerRemoved;

    public void EndFollowBoom(Transform boom)
    {
        // The entry goes first, so an unknown grenade or a second call does nothing.
        if (!_boomSignDic.Remove(boom, out var sign))
            return;
        MarkerRemoved?.Invoke(sign);
        EngineObject.Destroy(sign);
    }

    public void ClearBoomSign()
    {
        // Works on a copy with the dictionary already empty, so a MarkerRemoved handler may start
        // or end markers without breaking the loop.
        var signs = _boomSignDic.Values.ToArray();
        _boomSignDic.Clear();
        foreach (var sign in signs)
        {
            MarkerRemoved?.Invoke(sign);
            EngineObject.Destroy(sign);
        }
    }

    private void FollowBooms()
    {
        foreach (var (boom, sign) in _boomSignDic)
        {
            // Entries whose grenade or marker is gone are skipped, not removed; EndFollowBoom or
            // ClearBoomSign drops them.
            if (!boom.IsAlive() || !sign.IsAlive())
                continue;
            // The whole marker stays on the screen: a grenade landing out of view must still be tappable.
            if (
                sign.Transform.Parent is RectTransform parent
                && HudPoint.TryProjectInside(
                    boom.Position + new System.Numerics.Vector3(0, 0.4f, 0),
                    parent,
                    SignInset(sign),
                    out var point
                )
            )
                sign.Transform.LocalPosition = new System.Numerics.Vector3(ClearOfControls(sign, parent, point), 0);
            // Runs also when the projection fails, in which case the marker keeps its last
            // position.
            sign.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private const float SignWidgetGap = 8f;

    /// <summary>A marker pushed to the screen's edge keeps off the health bar and the buttons, readable and tappable.</summary>
    private System.Numerics.Vector2 ClearOfControls(GameObject sign, RectTransform parent, System.Numerics.Vector2 at)
    {
        if (sign.Transform is not RectTransform rect)
            return at;
        // One slot for each widget listed below; a sixth widget needs a larger span, or the index
        // runs past the end.
        Span<RectF> widgets = stackalloc RectF[5];
        var count = 0;
        foreach (var widget in (ReadOnlySpan<Component?>)[PlayerHpView, SelectGun1, SelectGun2, Boom, PauseButton])
            if (widget is { Transform: RectTransform place } && widget.GameObject.ActiveInHierarchy)
                widgets[count++] = HudPoint.RectIn(place, parent);
        // Half the marker plus the gap: a marker 100 by 100 gives 58 on each axis.
        var half = rect.Size / 2 + new System.Numerics.Vector2(SignWidgetGap);
        // Only the filled slots are passed, as missing or hidden widgets take none.
        return HudPoint.ClearOf(at, half, parent.Rect, widgets[..count]);
    }

    private const float SignEdgeMargin = 16f;

    /// <summary>
    /// Half the marker plus the edge margin: 66 for a marker 100 wide, or 16 alone without a
    /// RectTransform.
    /// </summary>
    private static System.Numerics.Vector2 SignInset(GameObject sign) =>
        (sign.Transform is RectTransform rect ? rect.Size / 2 : System.Numerics.Vector2.Zero)
        + new System.Numerics.Vector2(SignEdgeMargin);

    /// <summary>Moves the grenade button to its place for aiming or for cover.</summary>
    public void PlaceBoom(bool aiming) =>
        ((RectTransform)Boom.Transform).AnchoredPosition = aiming ? BoomAimPosition : BoomCoverPosition;

    public void LoopJumpIcon()
    {
        // Any pending wait is stopped first, so repeated calls never leave two loops running.
        StopRoutine(_jumpRoutine);
        if (GameObject.ActiveInHierarchy)
            _jumpRoutine = StartRoutine(JumpLater());
    }

    public void StopJumpIcon()
    {
        StopRoutine(_jumpRoutine);
        _jumpRoutine = null;
        // Undoes whatever scale a jump left on the icon.
        if (Boom.Transform.Find("icon") is { } icon)
            icon.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// The first jump comes after the interval, not at once. When no player is found or boomNum is
    /// 2 or less the loop ends, and LoopJumpIcon must be called again to resume it.
    /// </summary>
    private IEnumerator JumpLater()
    {
        yield return new WaitForSeconds(JumpInterval);
        if (PlayerController.Instance?.Target is { } player && player.boomNum > 2)
        {
            PlayBoomIconJump();
            LoopJumpIcon();
        }
    }

    /// <summary>
    /// Does nothing when the button has no "icon" child or the child has no animator.
    /// </summary>
    public void PlayBoomIconJump() => Boom.Transform.Find("icon")?.GetComponent<UiAnimator>()?.Play();
}
