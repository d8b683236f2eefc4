using Cinderwake.Combat;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;

namespace Cinderwake.UI;

/// <summary>Small operations every screen uses: icons, gray looks, showing by scale, coordinates and toasts.</summary>
public static partial class UITools
{
    public const int IconPoolSize = 500;
    public const string GrayShader = "UISprites/DefaultGray";

    /// <summary>One pending icon request.</summary>
    public sealed class IconLoadItem
    {
        public string Path = "";
        public Image? Image;
    }

    private static readonly List<IconLoadItem> IconLoadItemList = [];

    static UITools() => Core.FreshGame.OnReset(ResetIcons);

    private static Stack<IconLoadItem>? IconLoadPool;

    /// <summary>Shown while an icon loads and for an empty path.</summary>
    public static Sprite? EmptyIcon;

    public static int PendingIconCount => IconLoadItemList.Count;

    /// <summary>
    /// Queues <paramref name="path"/> for <paramref name="image"/>: icons load one at a time in the order asked,
    /// and an image asked for again before its turn gets only the last request. With
    /// <paramref name="isSameDontRefresh"/> an image already showing that picture is left alone.
    /// </summary>
    public static void FillIcon(string? path, Image? image, bool isSameDontRefresh)
    {
        if (string.IsNullOrEmpty(path))
        {
            FillEmptyIcon(image);
            return;
        }
        if (isSameDontRefresh && image is not null && image.Sprite is { } shown && shown.Name == LastPart(path))
            return;
        var item = TakeRecord();
        item.Path = path;
        item.Image = image;
        FillEmptyIcon(image);
        IconLoadItemList.Add(item);
        if (IconLoadItemList.Count == 1)
            LoadIcon();
    }

    public static void FillEmptyIcon(Image? image)
    {
        if (image is not null && image.IsAlive())
            image.Sprite = EmptyIcon;
    }

    public static void FillQualityImage(Image? image, EquipQuality quality) =>
        FillIcon("icon/r" + ((int)quality).ToString(System.Globalization.CultureInfo.InvariantCulture), image, true);

    public static void FillMagicTypeImage(Image? image, MagicDamageType type) =>
        FillIcon("icon/magic_" + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture), image, true);

    public static void SetImageGray(Image image, bool isGray) => image.Grey = isGray;

    private static string LastPart(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    // Past the pool's size a request still gets a record of its own rather than failing.
    private static IconLoadItem TakeRecord()
    {
        IconLoadPool ??= new Stack<IconLoadItem>(Enumerable.Range(0, IconPoolSize).Select(_ => new IconLoadItem()));
        return IconLoadPool.Count > 0 ? IconLoadPool.Pop() : new IconLoadItem();
    }

    private static void LoadIcon()
    {
        while (IconLoadItemList.Count > 0)
        {
            var first = IconLoadItemList[0];
            if (first.Image is null || !first.Image.IsAlive() || IsFollowUpHaveLoad(first))
            {
                RemoveFirst();
                continue;
            }
            Assets.LoadAsync<Sprite>(first.Path, OnLoadComplete);
            return;
        }
    }

    private static bool IsFollowUpHaveLoad(IconLoadItem item)
    {
        for (var i = 1; i < IconLoadItemList.Count; i++)
            if (ReferenceEquals(IconLoadItemList[i].Image, item.Image))
                return true;
        return false;
    }

    private static void OnLoadComplete(Sprite? sprite)
    {
        if (IconLoadItemList.Count == 0)
            return;
        var first = IconLoadItemList[0];
        if (first.Image is not null && first.Image.IsAlive() && !IsFollowUpHaveLoad(first))
            first.Image.Sprite = sprite ?? EmptyIcon;
        RemoveFirst();
        LoadIcon();
    }

    private static void RemoveFirst()
    {
        var first = IconLoadItemList[0];
        IconLoadItemList.RemoveAt(0);
        first.Image = null;
        first.Path = "";
        IconLoadPool?.Push(first);
    }

    internal static void ResetIcons()
    {
        IconLoadItemList.Clear();
        IconLoadPool = null;
        EmptyIcon = null;
    }
}
