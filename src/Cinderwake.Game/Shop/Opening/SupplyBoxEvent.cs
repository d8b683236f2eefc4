using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Shop;

/// <summary>
/// The 3D supply box of the box opening. Its clips call <see cref="OnDrop"/> as it lands and <see cref="OnOpen"/>
/// as its lid flies up; the window lights the glow of a revealed piece of equipment's quality.
/// </summary>
public sealed class SupplyBoxEvent : Component
{
    public const string DownClip = "baoxiang_down";
    public const string OpenClip = "baoxiang_open";
    public const string JumpClip = "baoxiang_jump";
    public const string StartClip = "start";

    /// <summary>The glows by quality: entry i belongs to quality i + 1 (green up to dark red).</summary>
    public List<GameObject> ParticleList = [];

    /// <summary>The burst of the opened lid.</summary>
    public GameObject? OpenParticle;

    /// <summary>The model of a box number: 1 free, 2 material, 3 equipment, 4 legend, 12 stage pass.</summary>
    public static string PathOf(int boxNumber) =>
        "baoxiang/Prefab/baoxiang_0" + boxNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Clip event: the box has landed and can be tapped.</summary>
    public void OnDrop() => EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_BOX_JUMP_DOWN);

    /// <summary>Clip event: the lid is up.</summary>
    public void OnOpen() => OpenParticle?.SetActive(true);

    /// <summary>Lights the glow of one quality alone; white has none.</summary>
    public void ShowParticle(EquipQuality qa)
    {
        for (var i = 0; i < ParticleList.Count; i++)
            ParticleList[i].SetActive((int)qa == i + 1);
    }

    public void HideParticle()
    {
        foreach (var particle in ParticleList)
            particle.SetActive(false);
    }

    public void HideOpenParticle() => OpenParticle?.SetActive(false);
}
