/*
 * Drives the HUD's weapon buttons, grenade button, reload ring and notices from calls made by the
 * battle code. InitWeapons must come first, as _weaps decides whether the second button has a
 * weapon to show; ChangeWeapon then replaces one slot and ChangeSelectWeapon marks the one in
 * hand. Presses go the other way, through OnSelectGun and OnClickBoom to the player. Most methods
 * return quietly while mUIRes is null, so calls without a view do no harm to the display.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

public sealed partial class BattleWin
{
    private const int JumpingBoomCount = 3;

    private WeaponProperty?[]? _weaps;
    /// <summary>
    /// The latest swap: the index under which the new weapon's ammunition is reported, and the
    /// button that shows it. InitWeapons clears it.
    /// </summary>
    private (int WeaponIndex, int ButtonIndex)? _changeInfo;
    private bool _isSelectLeft = true;
    /// <summary>
    /// While the reload notice is up this only records that the fire notice is wanted, not that it
    /// is visible.
    /// </summary>
    private bool _isFireShow;
    private bool _isReloadShow;

    private static Player? Player => PlayerController.Instance?.Target;

    /// <summary>
    /// False as well when the array has a second slot that is empty.
    /// </summary>
    private bool HasSecondWeapon => _weaps is { Length: > 1 } weaps && weaps[1] is not null;

    public void InitWeapons(WeaponProperty?[] weapons)
    {
        // The caller's array is kept, not copied, so ChangeWeapon's write to a slot is seen by the
        // caller too.
        _weaps = weapons;
        _changeInfo = null;
        if (mUIRes is not { } view)
            return;
        SetIcons(view.SelectGun1, weapons.Length > 0 ? weapons[0] : null);
        if (HasSecondWeapon)
            SetIcons(view.SelectGun2, weapons[1]);
        else
            ShowFaces(view.SelectGun2, false, false);
    }

    public void ChangeWeapon(WeaponProperty wp, int index, int fromIndex)
    {
        if (_weaps is not null && index < _weaps.Length)
            _weaps[index] = wp;
        _changeInfo = (fromIndex, index);
        if (mUIRes is { } view)
            SetIcons(index == 0 ? view.SelectGun1 : view.SelectGun2, wp);
    }

    /// <summary>
    /// Does nothing when the slot is already selected, unless forced. A forced call redraws the
    /// faces in any case and skips the tutorial checks, so setting up the display does not count as
    /// the player switching.
    /// </summary>
    public void ChangeSelectWeapon(int slot, bool forcibly)
    {
        if (mUIRes is not { } view)
            return;
        if (slot == 0 && (!_isSelectLeft || forcibly))
        {
            ShowFaces(view.SelectGun1, true, false);
            if (HasSecondWeapon)
                ShowFaces(view.SelectGun2, false, true);
            _isSelectLeft = true;
        }
        else if (slot == 1 && (_isSelectLeft || forcibly))
        {
            if (HasSecondWeapon)
                ShowFaces(view.SelectGun2, true, false);
            ShowFaces(view.SelectGun1, false, true);
            _isSelectLeft = false;
        }
        if (forcibly)
            return;
        CheckTrainGuide2Complete();
        CheckTrainGuide5Complete();
    }

    private void OnSelectGun(bool isActive)
    {
        if (mUIRes is not { } view || Player is not { Dead: false } player)
            return;
        // The choice is read from the first toggle, not from the argument. If the player refuses
        // the switch, the faces stay as they were.
        var left = view.SelectGun1.IsOn;
        if (!player.ClickGunBtn(left))
            return;
        ChangeSelectWeapon(left ? 0 : 1, false);
    }

    public void UpdateCapacity(int num, int index)
    {
        if (mUIRes is not { } view)
            return;
        // After ChangeWeapon(wp, 1, 2), for example, a count reported for index 2 is written on
        // button 1.
        if (_changeInfo is { } change && index == change.WeaponIndex)
            index = change.ButtonIndex;
        var button = index switch
        {
            0 => view.SelectGun1,
            1 when HasSecondWeapon => view.SelectGun2,
            _ => null,
        };
        if (button is null)
            return;
        // Written on both faces, so the number is right whichever one is shown after the next
        // switch.
        var text = "X" + num.ToString(CultureInfo.InvariantCulture);
        SetText(button.Transform.Find("select/num"), text);
        SetText(button.Transform.Find("unselect/num"), text);
    }

    public void UpdateBoomNum(bool isAdd)
    {
        if (mUIRes is not { } view || Player is not { } player)
            return;
        SetText(view.Boom.Transform.Find("num"), "X" + player.boomNum.ToString(CultureInfo.InvariantCulture));
        if (isAdd)
        {
            // A gained grenade plays one jump, and from three on the icon keeps jumping. In the
            // other case the count alone decides: going from 3 to 2 stops the loop.
            view.PlayBoomIconJump();
            if (player.boomNum >= JumpingBoomCount)
                view.LoopJumpIcon();
            return;
        }
        if (player.boomNum < JumpingBoomCount)
            view.StopJumpIcon();
        else
            view.LoopJumpIcon();
    }

    public void UpdateBoomMask(float num, float max)
    {
        // A maximum of zero or less leaves the mask as it is and avoids a division by zero.
        if (mUIRes is { } view && max > 0f)
            view.BoomMask.FillAmount = num / max;
    }

    private void OnClickBoom()
    {
        Player?.ThrowBoom(null);
        StopJumpIcon();
    }

    private void StopJumpIcon()
    {
        // Matches the limit of JumpingBoomCount: two or fewer ends the loop. With no player the
        // pattern fails and the icon is left alone.
        if (Player is { boomNum: <= 2 })
            mUIRes?.StopJumpIcon();
    }

    public void ShowGunUI()
    {
        if (mUIRes is not { } view || Player is { _isWin: true })
            return;
        view.SelectGun1.GameObject.SetActive(true);
        view.SelectGun2.GameObject.SetActive(true);
        UpdateBoomNum(false);
        view.PlaceBoom(aiming: false);
        view.Boom.GameObject.SetActive(true);
    }

    public void HideGunUI(bool isHideBoom)
    {
        if (mUIRes is not { } view)
            return;
        view.SelectGun1.GameObject.SetActive(false);
        view.SelectGun2.GameObject.SetActive(false);
        if (isHideBoom)
            view.Boom.GameObject.SetActive(false);
        // Only aiming keeps the grenade button while the weapon buttons go.
        view.PlaceBoom(aiming: !isHideBoom);
        StopJumpIcon();
    }

    /// <summary>The reload ring, beside the button of the gun in hand and with that gun's icon.</summary>
    public void ShowReload(float seconds)
    {
        if (mUIRes is not { } view)
            return;
        // Falls back to the first button when there is no second weapon, whatever _isSelectLeft
        // says.
        var slot = _isSelectLeft || !HasSecondWeapon ? 0 : 1;
        var weapon = _weaps is { } weapons && slot < weapons.Length ? weapons[slot] : null;
        var button = slot == 0 ? view.SelectGun1 : view.SelectGun2;
        view.RotateReload(seconds, button.Transform as RectTransform, WeaponIcon(weapon));
    }

    private static string? WeaponIcon(WeaponProperty? weapon) =>
        weapon is null ? null : GameConfigManager.Instance.CfgEquipment.Get(weapon.ItemId)?.icon;

    public void HideReload() => mUIRes?.StopReload();

    public void ShowOrHideFireNotice(bool isShow)
    {
        _isFireShow = isShow;
        // The reload notice has priority; the request is remembered above and taken up when that
        // notice closes.
        if (!_isReloadShow)
            mUIRes?.NoticeFire.GameObject.SetActive(isShow);
    }

    internal bool IsReloadNoticeShown => _isReloadShow;

    internal bool IsFireNoticeShown => _isFireShow;

    public void ShowOrHideReloadNotice(bool isShow)
    {
        _isReloadShow = isShow;
        mUIRes?.NoticeChange.GameObject.SetActive(isShow);
        if (isShow)
        {
            mUIRes?.NoticeFire.GameObject.SetActive(false);
            // Clears the earlier request, so the fire notice comes back after the reload only if
            // it was asked for again in the meantime.
            _isFireShow = false;
        }
        else if (_isFireShow)
        {
            // _isReloadShow is already false at this point, so the call does show the notice.
            ShowOrHideFireNotice(true);
        }
    }

    /// <summary>A landed enemy grenade gets a tap marker; one tap runs <paramref name="clickCB"/> once.</summary>
    public void ShowClickBoom(Transform boomTrans, Action clickCB)
    {
        if (mUIRes is not { } view)
            return;
        boomTrans.GetComponent<Boom>()?.SetSignFollow();
        var sign = view.StartFollowBoom(boomTrans);
        TryStartBoomGuide(sign);
        var button = sign.GetComponent<Button>();
        if (button is null)
            return;
        // A marker still carrying a listener from an earlier call would run that action as well.
        button.OnClick.RemoveAllListeners();
        var tapped = false;
        button.OnClick.AddListener(() =>
        {
            if (tapped)
                return;
            tapped = true;
            clickCB();
            // If the callback has already had the marker removed, the tutorial is over and
            // _guideMarker is null, so it is not ended twice.
            if (sign == _guideMarker)
                EndBoomGuide();
        });
    }

    public void EndFollowBoom(Transform boomTrans) => mUIRes?.EndFollowBoom(boomTrans);

    /// <summary>The tap on a landed enemy grenade: the character takes it and throws it back.</summary>
    public void OnClickedBoom(Boom boom) => Player?.AddTempBoom(boom);

    private static void SetIcons(Toggle button, WeaponProperty? weapon)
    {
        var icon = WeaponIcon(weapon);
        foreach (var face in new[] { "select", "unselect" })
        {
            var child = button.Transform.Find(face);
            // Turns on both faces, including those InitWeapons hid for an empty slot; a later
            // ChangeSelectWeapon picks which one stays visible.
            child?.GameObject.SetActive(true);
            UITools.FillIcon(icon, child?.Find("icon")?.GetComponent<Image>(), true);
        }
    }

    private static void ShowFaces(Toggle button, bool select, bool unselect)
    {
        button.Transform.Find("select")?.GameObject.SetActive(select);
        button.Transform.Find("unselect")?.GameObject.SetActive(unselect);
    }

    private static void SetText(Transform? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
            label.Value = text;
    }
}
