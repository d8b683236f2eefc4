/*
 * Takes hits on the player from the first check to the loss of hit points, and handles death,
 * revival, healing, cover strength and timed invincibility. A hit goes from BeHitted, which works
 * out the damage, through TakeHit to HPChange, and to Die when nothing is left. Die hands over to
 * PersonControl.Dead, whose callback opens a short window in which a buff may revive the player
 * before the death is declared over. Invincibility rests on the _noHurt flag, a timer and one tick
 * that must be started and ended together.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

public sealed partial class Player
{
    public enum InvincibleOption
    {
        ResetTime = 0,
        FillTime = 1,
    }

    public const float ReviveInvincibleSeconds = 5f;

    public const string HurtSound = "r:sounds/Player/PlayerHit";

    /// <summary>Hits closer together than this are heard as one: a burst of fire is one smack, not a drum roll.</summary>
    public const float HurtSoundGap = 0.25f;

    /// <summary>
    /// Minus infinity makes the first hit heard, since the gap to it is endless.
    /// </summary>
    private float _lastHurtSound = float.NegativeInfinity;

    public bool _noHurt;
    public float InvincibleTimer;
    public bool LoopInvincibleWorking;

    /// <summary>Game time since start-up when the next triggered invincibility may start.</summary>
    public float NextInvincibleTime;
    private Routine? CurDelayDead;
    /// <summary>
    /// True while OnCheckInvincible is registered with the ticker, so it is added once and removed
    /// once.
    /// </summary>
    private bool _invincibleTicking;

    public bool IsInvincible => _noHurt;

    /// <summary>An enemy's bullet or blast hits the character at the collider of that name.</summary>
    public void BeHitted(Collider3DRef hitPos, Human owner, string bulletId, int crossCent) =>
        BeHitted(hitPos.Name, owner, bulletId, crossCent);

    public void BeHitted(string hitPos, Human owner, string bulletId, int crossCent)
    {
        // Besides the checks repeated in TakeHit, shots still in flight are ignored once the
        // enemies have all spawned and died.
        if (_isWin || CurHp == 0 || _noHurt || GuideNoHert || Game.Level.GamePlay?.IsAllEnemySpawnedAndDead() == true)
            return;
        var angle = GetDegree(owner.Position, Position);
        BuffEventCenter.Trigger("EVENT_BE_HIT");
        Utils.Shake(true);
        var part = BodyTypeOf(hitPos);
        var damage = DamageCalculator.HitEnemy(owner, this, part == BodyType.Head, crossCent, 0, part, false).Damage;
        TakeHit(hitPos, owner, damage, -angle);
    }

    /// <summary>The damage part of a hit once its amount is known.</summary>
    public void TakeHit(string hitPos, Human? owner, int damage, float angle)
    {
        // Checked again because TakeHit is public and can be called without BeHitted.
        if (_isWin || CurHp == 0 || _noHurt || GuideNoHert)
            return;
        // Only a deadly hit is cancelled: with 30 points left, 30 damage becomes 0, while 29 still
        // lands and leaves 1. It happens before the event, so listeners see the reduced amount.
        if (Game.Level.GamePlay?.IsPlayerInvincible() == true && damage >= CurHp)
            damage = 0;
        EventManger.Instance.Trigger(EventName.EVENT_BE_HITTED, hitPos, owner!, damage, angle);
        if (damage > 0)
            PlayHurtSound();
        PersonControl.BeHitted(_isfar);
        HPChange(AddHpType.None, -damage);
        if (CurHp > 0)
            return;
        if (Property.IsImpendingDeathRecoverHpPercent())
        {
            // The recovery is used up before it heals, and the player goes on without passing
            // through Die.
            Property.CostImpendingDeathRecoverHpPercent();
            HPChange(AddHpType.RedAddHp, (int)(Property.GetImpendingDeathRecoverHpPercent() * MaxHp + 0.0001f));
            return;
        }
        Die();
    }

    private void PlayHurtSound()
    {
        // Measured both ways, so that a clock started afresh for a new battle never holds the sound back.
        var now = Engine.Timing.Time.Now;
        if (MathF.Abs(now - _lastHurtSound) < HurtSoundGap)
            return;
        _lastHurtSound = now;
        CombatSound.Play(ESoundGroup.Player, null, Position, HurtSound, -1, false, true);
    }

    private void Die()
    {
        // Set before PersonControl.Dead runs, because its StopFire asks the target whether it is
        // dead before touching the state.
        Dead = true;
        SoundManager.Instance?.Play(SoundName.Defeat);
        foreach (var enemy in Game.Level.GamePlay?.GetAliveEnemy() ?? [])
            enemy.Pause();
        EventManger.Instance.Trigger(EventName.EVENT_F_CAMERA);
        EventManger.Instance.Trigger(EventName.EVENT_DEAD);
        PersonControl.Dead(OnDeathPlayed);
    }

    private void OnDeathPlayed()
    {
        // The handler and the countdown must both be in place before the buffs hear of the death,
        // since a buff may answer with a revive that stops that countdown.
        BuffEventCenter.RegisterEffect("EVENT_REVIVE_AND_ADD_HP_BY_PERCENT", onReLife);
        CurDelayDead = StartRoutine(DelayDead());
        BuffEventCenter.Trigger("EVENT_PLAYER_DEAD");
    }

    private IEnumerator DelayDead()
    {
        // Waits to the end of this frame and then of the next one, which is the time a buff has to
        // revive the player.
        yield return WaitForEndOfFrame.Instance;
        yield return null;
        yield return WaitForEndOfFrame.Instance;
        BuffEventCenter.UnregisterEffect("EVENT_REVIVE_AND_ADD_HP_BY_PERCENT", onReLife);
        CurDelayDead = null;
        EventManger.Instance.Trigger(EventName.EVENT_DEAD_OVER);
    }

    private void onReLife(object[] args)
    {
        StopRoutine(CurDelayDead);
        CurDelayDead = null;
        // Without an argument the revive is full. The result is at least 1, as a share that rounds
        // down to 0 would leave the player without hit points.
        var share = args.Length > 0 ? Convert.ToSingle(args[0], System.Globalization.CultureInfo.InvariantCulture) : 1f;
        CurHp = Math.Max(1, (int)(share * MaxHp));
        BuffEventCenter.UnregisterEffect("EVENT_REVIVE_AND_ADD_HP_BY_PERCENT", onReLife);
        Revive();
        // Only a revive buff's return is told to the buffs; the per-second ones start again from it.
        BuffEventCenter.Trigger("EVENT_PLAYER_REVIVE");
    }

    private void onRevive(object[] args)
    {
        if (!Dead)
            return;
        // Set before Revive, which shows CurHp on the bar but does not set it.
        CurHp = MaxHp;
        Revive();
    }

    /// <summary>Back to life in fresh cover with 5 s of invincibility.</summary>
    public void Revive()
    {
        foreach (var enemy in Game.Level.GamePlay?.GetAliveEnemy() ?? [])
            enemy.Continue();
        // ClickGunBtn locks the buttons until the weapon change calls back; a death in mid-change
        // could leave them locked.
        _isCanClickWeaponBtn = true;
        Dead = false;
        PersonControl.SetFull();
        BattleWin.Instance.UpdateBlood(CurHp, MaxHp, false);
        Game.Level.GamePlay?.ReloadPlayerShelter();
        PersonControl.Revive();
        // AddShelterHp reaches only the cover in use, so the points gathered so far are given
        // again to the newly loaded one.
        if (_shelterAdded > 0)
            AddShelterHp(_shelterAdded);
        // GetShelterIsDead remembers a lost cover, so its answer must be reset for the new one.
        _shelterIsDead = false;
        ShowReviveEffect();
        InvincibleTimer = ReviveInvincibleSeconds;
        // If the player is already invincible, the tick and effect are running and only the timer
        // is set anew.
        if (!_noHurt)
            OnInvincibleStart();
    }

    /// <summary>
    /// Applies a gain or a loss and keeps the result between 0 and MaxHp, or turns a result below
    /// zero into 1 while the stage makes the player invincible. The event goes out first and
    /// carries the uncut sum: 80 of 100 with +50 is announced as 130 and stored as 100.
    /// </summary>
    public void HPChange(AddHpType type, int changeNum)
    {
        BuffEventCenter.Trigger("EVENT_HP_CHANGED", CurHp, MaxHp, CurHp + changeNum, MaxHp);
        // Added as long, so a huge change cannot wrap round before it is limited.
        var hp = (long)CurHp + changeNum;
        if (hp < 0)
            hp = Game.Level.GamePlay?.IsPlayerInvincible() == true ? 1 : 0;
        else if (hp > MaxHp)
            hp = MaxHp;
        CurHp = (int)hp;
        if (changeNum > 0)
            AddBloodEffect(type);
        BattleWin.Instance.UpdateBlood(CurHp, MaxHp, false);
    }

    /// <summary>
    /// A loot blood packet's or the medical offer's heal by a share of the maximum, shown green; it lands whatever
    /// the stage's gains, but not on the dead (revives set the hit points themselves).
    /// </summary>
    public void AddBloodPercent(float share)
    {
        if (Dead)
            return;
        HPChange(AddHpType.GreenAddHp, (int)(MaxHp * share));
    }

    /// <summary>A buff's heal: only while the stage runs and takes gains.</summary>
    private void onAddHp(object[] args)
    {
        if (args.Length < 2 || Dead || !_isInMission || !_canAddSth)
            return;
        // The type may come as the enum itself or as a number.
        var type = args[0] is AddHpType kind
            ? kind
            : (AddHpType)Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture);
        var share = Convert.ToSingle(args[1], System.Globalization.CultureInfo.InvariantCulture);
        // The small addition keeps a product just under a whole number from losing a point when
        // the cast drops the fraction.
        HPChange(type, (int)(share * MaxHp + 0.0001f));
    }

    /// <summary>
    /// Follows a changed maximum. A raise also gives the difference: 60 of 100 becomes 80 of 120. A
    /// cut only trims what lies above: 60 of 100 becomes 50 of 50.
    /// </summary>
    private void onHPChange(object[] args)
    {
        if (!_canAddSth)
            return;
        var max = Property.MaxHp;
        if (MaxHp < max)
            CurHp += max - MaxHp;
        MaxHp = max;
        if (max < CurHp)
            CurHp = max;
        BattleWin.Instance.UpdateBlood(CurHp, MaxHp, false);
    }

    private void onAddShelterHp(object[] args)
    {
        if (args.Length == 0)
            return;
        var points = Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture);
        // The running total is kept for Revive, which applies it to the next cover.
        _shelterAdded += points;
        AddShelterHp(points);
    }

    /// <summary>Strengthens the cover in use: its damaged look comes on and its parts gain the points.</summary>
    public void AddShelterHp(int add)
    {
        var cover = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
        if (cover is null)
            return;
        var root = cover.Parent ?? cover;
        root.FindDeep("01")?.GameObject.SetActive(false);
        root.FindDeep("02")?.GameObject.SetActive(true);
        foreach (var part in cover.GameObject.GetComponentsInChildren<BeShoot>(true))
        {
            // Both values grow by the same amount, so the damage already taken stays: 40 of 100
            // with 50 added becomes 90 of 150.
            part.CurHp += add;
            part.MaxHp += add;
        }
    }

    private void onAddInvincible(object[] args)
    {
        if (args.Length < 2)
            return;
        var time = Convert.ToSingle(args[0], System.Globalization.CultureInfo.InvariantCulture);
        var coolDown = Convert.ToSingle(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var now = Engine.Timing.Time.Now;
        if (NextInvincibleTime > 0f && now < NextInvincibleTime)
            return;
        // The cool-down counts from the end of the protection: at 100 s, with 3 s of time and 10 s
        // of cool-down, the next trigger counts from 113 s.
        NextInvincibleTime = coolDown + time + now;
        SetInvincibleByTime(time, InvincibleOption.FillTime);
    }

    /// <summary>
    /// FillTime only lengthens: with 2 s left a call for 3 s gives 3, with 5 s left it stays 5.
    /// ResetTime sets 3 in both cases.
    /// </summary>
    public void SetInvincibleByTime(float time, InvincibleOption option)
    {
        if (InvincibleTimer <= 0f || option == InvincibleOption.ResetTime || InvincibleTimer < time)
            InvincibleTimer = time;
        if (InvincibleTimer > 0f && !_noHurt)
            OnInvincibleStart();
    }

    /// <summary>
    /// Gives 3 s of invincibility and calls itself again after 18 s. That call passes false to get
    /// by the check that turns away a second start. An inactive object ends the loop and lets a
    /// later start begin anew.
    /// </summary>
    public void LoopInvincible(bool start)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            LoopInvincibleWorking = false;
            return;
        }
        if (LoopInvincibleWorking && start)
            return;
        if (!Property.IsAutoInvicible2())
            return;
        LoopInvincibleWorking = true;
        SetInvincibleByTime(3f, InvincibleOption.FillTime);
        CoroutineUtil.StartDelayExec(18f, () => LoopInvincible(false));
    }

    public void OnInvincibleStart()
    {
        Log.Info("[无敌] OnInvincibleStart");
        _noHurt = true;
        if (!_invincibleTicking)
        {
            _invincibleTicking = true;
            Ticker.BeginTick(OnCheckInvincible);
        }
        ShowInvincibleEffect();
    }

    public void OnCheckInvincible(float d)
    {
        // With no time on the timer, a _noHurt set by other means is not ended by the tick.
        if (InvincibleTimer <= 0f)
            return;
        InvincibleTimer -= d;
        if (InvincibleTimer > 0f)
            return;
        InvincibleTimer = 0f;
        OnInvincibleFinish();
    }

    public void OnInvincibleFinish()
    {
        Log.Info("[无敌] OnInvincibleFinish");
        _noHurt = false;
        ClearInvincibleData();
        HideInvincibleEffect();
    }

    /// <summary>
    /// Only takes the tick off; the callers clear _noHurt themselves.
    /// </summary>
    public void ClearInvincibleData()
    {
        if (!_invincibleTicking)
            return;
        _invincibleTicking = false;
        Ticker.EndTick(OnCheckInvincible);
    }

    /// <summary>Ends a running invincibility entirely: flag, countdown and tick.</summary>
    private void EndInvincibility()
    {
        InvincibleTimer = 0f;
        _noHurt = false;
        ClearInvincibleData();
        HideInvincibleEffect();
    }

    /// <summary>
    /// While the player crouches behind standing cover the point lies on the cover; otherwise it is
    /// the body or the head with equal chance.
    /// </summary>
    public Vector3 GetBeHitPos()
    {
        if (PersonControl.GetIsHideCrouch() && !GetShelterIsDead())
            return PersonControl.GetShelterPos();
        return BattleRandom.Index(2) < 1 ? GetBodyPos() : GetHeadPos();
    }

    /// <summary>
    /// Once true, the answer is kept until Revive clears it. No cover counts as lost, and so does
    /// one without parts, because the check below starts from true.
    /// </summary>
    public bool GetShelterIsDead()
    {
        if (_shelterIsDead)
            return true;
        var cover = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
        if (cover is null)
            return _shelterIsDead = true;
        var allDead = true;
        // Fills a shared list instead of making a new one on each call; it is emptied after use.
        cover.GameObject.GetComponentsInChildren(_shelterParts);
        foreach (var part in _shelterParts)
            allDead &= part.IsDead();
        _shelterParts.Clear();
        return _shelterIsDead = allDead;
    }

    /// <summary>
    /// Angle between the camera's view and the direction from the second point to the first, signed
    /// by the side it lies on. With the view along +Z, an enemy toward +X gives a positive quarter
    /// turn, which BeHitted passes on negated.
    /// </summary>
    private static float GetDegree(Vector3 from, Vector3 to)
    {
        var forward = CameraManager.Instance?.Transform.Forward ?? Vector3.UnitZ;
        var d = from - to;
        var a = MathX.Angle(forward, d);
        return Vector3.Cross(forward, d).Y < 0f ? -a : a;
    }

    /// <summary>
    /// Takes the first word found after the name's first character: "Bip001 Head" gives Head and
    /// "Bip001 R Forearm" gives Forearm. Names without a match, or shorter than two characters,
    /// count as Body.
    /// </summary>
    private static BodyType BodyTypeOf(string colliderName)
    {
        (string Word, BodyType Type)[] words =
        [
            ("Head", BodyType.Head),
            ("UpperArm", BodyType.UpArm),
            ("Forearm", BodyType.Forearm),
            ("Thigh", BodyType.Thigh),
            ("Calf", BodyType.Calf),
        ];
        foreach (var (word, type) in words)
            if (colliderName.Length > 1 && colliderName.IndexOf(word, 1, StringComparison.Ordinal) > 0)
                return type;
        return BodyType.Body;
    }
}
