/*
 * Fills a row of input slots and one result slot from the compose proxy's current selection.
 * ShowComposeView writes the inputs and then has CheckShowComposeTarget settle the result slot and
 * the clip to play; ShowEmpty clears everything without asking the proxy.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compose;

/// <summary>An input-and-result area of the compose window: three or four inputs and the piece they make.</summary>
public sealed class EquipComposeView : UIComponent
{
    public const string ReadyClip = "mix_01";
    public const string IdleClip = "mix_02";

    public List<EquipComposeShowItemView> mEquipItemList = [];
    public List<ClipAnimation> mAniList = [];
    public EquipComposeShowItemView ComposeTargetItem = null!;

    private static PlayerEquipComposeProxy Compose => GameDB.Instance.PlayerEquipComposeProxy;

    public override void RemoveAllListen() { }

    public void ShowEmpty()
    {
        foreach (var slot in mEquipItemList)
            slot.ShowEmpty();
        ComposeTargetItem.ShowEmpty();
        StopCanComposeAni();
    }

    public void ShowComposeView()
    {
        var ids = Compose.GetCurComposeEquipIdList();
        for (var i = 0; i < mEquipItemList.Count; i++)
        {
            // Slots past the end of the selection are cleared, so a piece drawn earlier does not
            // linger: two ids in three slots empty index 2.
            if (i < ids.Count)
                mEquipItemList[i].ShowItem(ids[i]);
            else
                mEquipItemList[i].ShowEmpty();
        }
        CheckShowComposeTarget();
    }

    public void CheckShowComposeTarget()
    {
        // A target of 0 means there is no result, so even a full set then shows an empty result
        // slot and the idle clip.
        if (Compose.CheckCanCompose() && Compose.GetCurTargetComposeEquipId() is var target and not 0)
        {
            ComposeTargetItem.ShowItem(target);
            PlayCanComposeAni();
            return;
        }
        ComposeTargetItem.ShowEmpty();
        StopCanComposeAni();
    }

    public void PlayCanComposeAni()
    {
        foreach (var ani in mAniList)
            ani.Play(ReadyClip);
    }

    public void StopCanComposeAni()
    {
        foreach (var ani in mAniList)
            ani.Play(IdleClip);
    }
}
