using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The 3D box of the opening: loaded by its kind's path onto the window stage, played by its clips.</summary>
public sealed partial class SupplyRewardWin
{
    /// <summary>Where the box stands in front of the stage's camera, and how it is turned, in degrees.</summary>
    public static readonly Vector3 BoxPosition = new(0, -4.5f, 150);
    public static readonly Vector3 BoxEuler = new(0, -150, 0);

    public GameObject? BoxObject => mBoxObject;

    public SupplyBoxEvent? Box => mBoxObject?.GetComponent<SupplyBoxEvent>();

    /// <summary>The box model number of a kind: 1 free, 2 material, 3 equipment, 4 legend, 12 stage pass.</summary>
    public static int GetBoxTypeByShopSupplyType(ShopSupplyType type) =>
        type switch
        {
            ShopSupplyType.Free or ShopSupplyType.TaskFree => 1,
            ShopSupplyType.Agent
            or ShopSupplyType.VideoShopLittleMaterial
            or ShopSupplyType.VideoShopLargeMaterial
            or ShopSupplyType.TaskStuff => 2,
            ShopSupplyType.Legend or ShopSupplyType.VideoShopLegend => 4,
            ShopSupplyType.ChapterStagePass => 12,
            _ => 3,
        };

    /// <summary>The colour a reward bursts in: its quality's, or gold for anything that has none.</summary>
    public static Vector4 BurstColour(int itemId)
    {
        var quality = (int)ItemNames.QualityOf(itemId);
        return quality >= 1 && quality <= AppConst.QualityColors.Length
            ? AppConst.QualityColors[quality - 1]
            : new Vector4(1f, 0.77f, 0.24f, 1f);
    }

    /// <summary>A near plane fitted to the screen's shape, so the box is never clipped on narrow screens.</summary>
    private static void SetUi3DCameraNearPlane()
    {
        if (Ui3DStage.Camera() is not { } camera)
            return;
        var input = InputSystem.Current;
        var aspect = input.ScreenHeight > 0 ? (float)input.ScreenWidth / input.ScreenHeight : 0.5f;
        camera.NearClipPlane = MathF.Min(0.03f, 0.03f / (0.5f / aspect));
    }

    /// <summary>The kind's box, dropped in front of the stage's camera; without one the box counts as landed.</summary>
    private void CreateBox(SupplyRewardBhvr view)
    {
        DestroyBox();
        var camera = Ui3DStage.Camera();
        var template = Assets.Load<GameObject>(SupplyBoxEvent.PathOf(GetBoxTypeByShopSupplyType(mType)));
        if (camera is null || template is null)
        {
            view.BoxModel?.GameObject.SetActive(false);
            OnBoxDumpDown([]);
            return;
        }
        var box = GameObject.Instantiate(template, camera.Transform.Parent, false);
        box.Transform.LocalPosition = BoxPosition;
        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalEulerAngles = BoxEuler;
        box.SetActive(true);
        mBoxObject = box;
        Box?.HideParticle();
        if (view.BoxModel is { } picture)
        {
            picture.Camera = camera;
            picture.GameObject.SetActive(true);
        }
        camera.Enabled = true;
        PlayBox(SupplyBoxEvent.DownClip);
    }

    private void PlayBox(string clip) => mBoxObject?.GetComponent<Animator>()?.Play(clip);

    /// <summary>Takes the box off the stage; the camera rests until the next one.</summary>
    private void DestroyBox()
    {
        if (mBoxObject is not null && EngineObject.IsAlive(mBoxObject))
            EngineObject.Destroy(mBoxObject);
        mBoxObject = null;
        if (GameObject.Find(Ui3DStage.CameraName)?.GetComponent<Engine.Rendering.Camera>() is { } camera)
        {
            camera.Enabled = false;
            camera.TargetTexture = null;
        }
    }
}
