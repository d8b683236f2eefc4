using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// The first enemy grenade's tutorial: the battle holds still, the player cannot be hurt or shoot, and the hand
/// points at the grenade's tap marker. Whatever removes that marker (the tap, the blast, a win, the HUD closing)
/// undoes the tutorial, once.
/// </summary>
public sealed partial class BattleWin
{
    // The hand comes up from under the marker and points at its lower part, clear of the grenade on it, so that a
    // press where it points taps the marker.
    private static readonly Vector2 BoomGuideHandOffset = new(0, -32);

    private GameObject? _guideMarker;
    private Transform? _guideMarkerParent;
    private int _guideMarkerIndex;

    /// <summary>The marker the first-grenade tutorial points at, while it runs.</summary>
    public GameObject? BoomGuideMarker => _guideMarker;

    private void TryStartBoomGuide(GameObject marker)
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        if (_guideMarker is not null || kv.Get(PlayerKVProxy.KVKey.IsFirstThrowBoom) != "")
            return;
        if (Game.Level.GamePlay?.IsAllEnemySpawnedAndDead() == true || Player is not { } player || player.IsDead())
            return;
        kv.Set(PlayerKVProxy.KVKey.IsFirstThrowBoom, "1");
        player.GuideNoHert = true;
        if (Game.Level.GamePlay is { } stage)
            stage.isCanShoot = false;
        Boom.StopAllBoom();
        _guideMarker = marker;
        _guideMarkerParent = marker.Transform.Parent;
        _guideMarkerIndex = marker.Transform.GetSiblingIndex();
        if (PanelManager.Exists && PanelManager.Live.GetWindow<GuideWin>() is { } guide)
            guide.ShowGuide(
                GuideType.ThrowBoom,
                1,
                [marker.Transform],
                true,
                BoomGuideHandOffset,
                GuideHandRotation.TopToBottom,
                false,
                null
            );
    }

    /// <summary>Called for every marker about to go; the tutorial's marker ends the tutorial.</summary>
    private void OnBoomMarkerRemoved(GameObject marker)
    {
        if (marker != _guideMarker)
            return;
        EndBoomGuide();
    }

    private void EndBoomGuide()
    {
        var marker = _guideMarker;
        if (marker is null)
            return;
        _guideMarker = null;
        if (Player is { } player)
            player.GuideNoHert = false;
        if (Game.Level.GamePlay is { } stage)
            stage.isCanShoot = true;
        Boom.SetAllBoomGoOn();
        if (PanelManager.Exists && PanelManager.Live.GetWindow<GuideWin>() is { } guide)
            guide.RestoreTarget(
                [marker.IsDestroyed ? null : marker.Transform],
                [_guideMarkerParent],
                [_guideMarkerIndex]
            );
        _guideMarkerParent = null;
    }
}
