using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Slots;

/// <summary>The worn slot of one skin type: its icon on its quality frame, or the empty background.</summary>
public sealed class CurrentEquipSkinItemView : CurrentEquipItemBaseView
{
    public Image Icon = null!;
    public Button Button = null!;
    public Image QualityImage = null!;
    public GameObject Bg = null!;

    private EquipItem? Worn => GameDB.Instance.PlayerEquipProxy?.GetCurrentEquipByType(EquipType);

    protected override void OnEnable()
    {
        Button.OnClick.AddListener(OnClickButton);
        UpdateView([]);
    }

    protected override void OnDisable() => Button.OnClick.RemoveAllListeners();

    public override void UpdateView(object[] args)
    {
        EquipFace.Show(Icon, QualityImage, Bg, Worn);
    }

    public override void UpdateStrengthen(object[] args) { }

    /// <summary>Opens the worn skin; taking it off there redraws this slot.</summary>
    public void OnClickButton()
    {
        if (Worn is { } worn)
            Skins.EquipSkinDetailWin.ShowByData(worn.mUid, () => UpdateView([]));
    }
}
