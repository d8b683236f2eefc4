/*
 * Keeps the weapon models on the character's body in step with the selected weapon. InitWeapon
 * loads the models and its callback parents them to the hand or the back; SelectCurrentWeapon
 * later swaps the two. Two numberings are in play: a slot, 0 or 1, goes through _weaponIndexs to a
 * model index from 0 to 2, which addresses _weaponObj, _ikr and _wps. That mapping lets the add-on
 * take over a slot. SetHand has to come before the models arrive, because PlaceLoaded reads the
 * transforms it stores.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The weapon models on the character's body: the current one in the hand, the other on the back, an add-on
/// held in reserve. Model indexes stay fixed (0 main, 1 sub, 2 add-on); empty entries have no model.
/// </summary>
public sealed class WeaponCom
{
    private const int ModelSlots = 3;

    public Transform? _handTrans;
    public Transform? _backTrans;
    public GameObject?[] _weaponObj = new GameObject?[ModelSlots];
    public Transform?[] _ikr = new Transform?[ModelSlots];
    public bool _initReady;
    public int _currentIndex;
    /// <summary>
    /// Slot last handled by the model swap. It can differ from _currentIndex: from the start,
    /// SelectCurrentWeapon(1, false, false) sets _currentIndex to 1 and leaves this at 0.
    /// </summary>
    public int _showIndex;
    /// <summary>
    /// Slot to model index. ChangeWeaponInfo(1, 2) turns [0, 1] into [0, 2], after which slot 1
    /// yields the add-on's model, record and ikr transform.
    /// </summary>
    public int[] _weaponIndexs = [0, 1];
    public WeaponProperty?[] _wps = new WeaponProperty?[ModelSlots];

    public void SetHand(Transform? hand, Transform? backPos, bool isRightHand)
    {
        if (hand is null || backPos is null)
            Log.Error("cant find");
        _handTrans = hand;
        _backTrans = backPos;
    }

    /// <summary>Loads the models of entries 0, 1 and 3 of the loadout; <paramref name="endCB"/> gets their names.</summary>
    public void InitWeapon(WeaponProperty?[] wps, Action<string[]>? endCB)
    {
        // A loadout of [A, B, C, D] becomes [A, B, D], so loadout entry 3 has model index 2 from
        // here on. Shorter loadouts leave null entries.
        _wps = [wps.Length > 0 ? wps[0] : null, wps.Length > 1 ? wps[1] : null, wps.Length > 3 ? wps[3] : null];
        var names = new List<string>();
        // Entries without a model are left out of names, so this maps each result back to its
        // model index. With models only at 0 and 2 it holds [0, 2], and the second result goes to
        // index 2.
        var indexes = new List<int>();
        for (var i = 0; i < ModelSlots; i++)
            if (_wps[i] is { WeaponModel.Length: > 0 } wp)
            {
                names.Add(wp.WeaponModel);
                indexes.Add(i);
            }
        GenerateCharacterCom.LoadWeaponMesh(
            [.. names],
            Layers.NameToLayer("Player"),
            models =>
            {
                for (var k = 0; k < models.Length; k++)
                    if (models[k] is { } model)
                        PlaceLoaded(indexes[k], model);
                EnableAnimators();
                endCB?.Invoke([.. names]);
            }
        );
    }

    private void PlaceLoaded(int index, GameObject model)
    {
        _weaponObj[index] = model;
        _ikr[index] = model.Transform.FindDeep("ikr");
        var t = model.Transform;
        // The model's own local pose is read before parenting and written back after it, so the
        // pose in the hand does not depend on what SetParent does.
        var (pos, rot, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        if (index < 2 && _handTrans is not null)
        {
            t.SetParent(_handTrans, false);
            (t.LocalPosition, t.LocalRotation, t.LocalScale) = (pos, rot, scale);
            _initReady = true;
            // Has to follow the hand placement, because it changes the parent again and overwrites
            // the pose with the back offsets.
            if (index == 1)
                PutOnBack(model, _wps[1]);
        }
        else if (index == 2)
        {
            t.SetParent(_handTrans, false);
            (t.LocalPosition, t.LocalRotation, t.LocalScale) = (pos, rot, scale);
            model.SetActive(false);
        }
    }

    private void EnableAnimators()
    {
        // Without a sub weapon model the main weapon's animator is left as it was loaded.
        if (_weaponObj[1] is null)
            return;
        SetAnimator(_weaponObj[0], _currentIndex == 0);
        SetAnimator(_weaponObj[1], _currentIndex != 0);
    }

    private static void SetAnimator(GameObject? model, bool on)
    {
        if (model?.GetComponentInChildren<Animator>(true) is { } animator)
            animator.Enabled = on;
    }

    private void PutOnBack(GameObject model, WeaponProperty? wp)
    {
        model.Transform.SetParent(_backTrans, false);
        SetAnimator(model, false);
        if (wp is null)
            return;
        model.Transform.LocalPosition = new Vector3(wp.positionX, wp.positionY, wp.positionZ);
        model.Transform.LocalEulerAngles = new Vector3(wp.rotationX, wp.rotationY, wp.rotationZ);
    }

    public bool GetInitReady() => _initReady;

    public void SelectCurrentWeapon(int index, bool isChangeActive, bool forcibly)
    {
        if (index == _showIndex && !forcibly)
            return;
        // Set even when no model swap is asked for, so GetCurrentWP, GetCurrentWeapom and GetIK
        // already answer for the new slot.
        _currentIndex = index;
        if (!isChangeActive && !forcibly)
            return;
        _showIndex = index;
        var other = index == 1 ? 0 : 1;
        if (GetWeapon(other) is { } back)
            PutOnBack(back, ModelRecord(other));
        if (GetWeapon(index) is not { } hand)
            return;
        hand.Transform.SetParent(_handTrans, false);
        SetAnimator(hand, true);
        // Clears the back offsets that PutOnBack may have written to this model.
        hand.Transform.LocalPosition = Vector3.Zero;
        hand.Transform.LocalRotation = Quaternion.Identity;
    }

    public void ChangeWeaponInfo(int toIndex, int changeIndexNum)
    {
        // Hidden before the mapping changes, because GetWeapon resolves the slot through
        // _weaponIndexs and would no longer find the old model afterwards.
        GetWeapon(toIndex)?.SetActive(false);
        _weaponIndexs[toIndex] = changeIndexNum;
        GetWeapon(toIndex)?.SetActive(true);
    }

    /// <summary>
    /// Indexes the mapping directly, so the slot must be 0 or 1; GetWeapon returns null for other
    /// values.
    /// </summary>
    private WeaponProperty? ModelRecord(int slot) => _wps[_weaponIndexs[slot]];

    public GameObject? GetWeapon(int index) => index is 0 or 1 ? _weaponObj[_weaponIndexs[index]] : null;

    public GameObject? GetCurrentWeapom() => GetWeapon(_currentIndex);

    public WeaponProperty? GetCurrentWP() => ModelRecord(_currentIndex);

    public Vector3 GetWeaponPos() => GetCurrentWeapom()?.Transform.Position ?? Vector3.Zero;

    public Transform? GetIK() => _ikr[_weaponIndexs[_currentIndex]];

    public void ShowThird() => SetThird(true);

    public void HideThird() => SetThird(false);

    private void SetThird(bool on)
    {
        GetWeapon(0)?.SetActive(on);
        GetWeapon(1)?.SetActive(on);
    }
}
