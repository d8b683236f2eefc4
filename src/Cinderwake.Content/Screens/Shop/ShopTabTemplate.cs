/*
 * Builds the hall's shop page as a node tree and wires its parts into the fields of the views that
 * drive it. Build makes the panel, the scroll area with empty content and the two edge tips, then
 * calls SectionTemplates, which builds one hidden section per shop type for the view to place.
 * Sections are made of cells, and cells hold several buttons stacked in one holder, leaving the
 * view to choose which one shows. Texts that depend on prices, counts or times start empty.
 * Positions are fixed numbers measured from pinned edges, so a changed size must be checked
 * against its neighbours.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>The shop tab: a steel page whose sections stack from the top in the order of their shop types.</summary>
public static class ShopTabTemplate
{
    /// <summary>
    /// Section widths are this less a margin: 600 for supply and currency, 584 for the free-diamond
    /// strip. The cell widths are fixed numbers that do not follow it, so a narrower page needs
    /// them changed too.
    /// </summary>
    private const float PageWidth = 620;
    private const float CellWidth = 290;
    private const float CellHeight = 300;
    /// <summary>
    /// Measured down from a supply cell's top, the strip runs from 178 to 206. The resting box
    /// picture ends at 176 and the button holder starts at 210, so there is little room to move or
    /// grow it.
    /// </summary>
    private const float TipTop = -178;
    private const float TipHeight = 28;
    /// <summary>
    /// A currency cell starts 58 down and is 62 shorter than the section, so it ends at 58 + 238 =
    /// 296 and leaves 4 free above the section's end.
    /// </summary>
    private const float CurrencyHeight = 300;

    /// <summary>The space under each section, part of its template so that the page is the sum of its sections.</summary>
    private const float SectionGap = 14;

    /// <summary>
    /// Returns the view with its scroll area, tips and section templates set, but with nothing on
    /// the scrolling content yet: the view has to fill that from ShopChildViews.
    /// </summary>
    public static HallChildView Build(Transform parent)
    {
        var page = KitLayout.Node(nameof(HallShopView), parent, 640, 1088).Fill();
        var view = page.Add<HallShopView>();
        view.mType = HallChildViewType.Shop;
        var panel = Kit.Kit.Panel(page, PageWidth, 940, name: "page").Pin(0.5f, 1, 0, -104);
        Ui.TitleBar(panel, Ui.T("Hall_TabShop"));
        // The scroll area starts 62 down, under the title bar, and ends at 62 + 870 = 932, just
        // inside the 940 high panel.
        var scroll = KitLayout.Node("Scroll", panel, PageWidth, 870).Pin(0.5f, 1, 0, -62);
        var viewport = KitLayout.Node("Viewport", scroll).Fill();
        viewport.Add<RectMask>().ShowMaskGraphic = false;
        // An undrawn touch target over the whole viewport, so that a drag begun in a gap between
        // sections still reaches the scroll area.
        viewport.Add<Empty4Raycast>().RaycastTarget = true;
        var content = KitLayout.Node("Content", viewport, PageWidth, 0);
        // Anchored along the viewport's top edge with its pivot there too, the content grows
        // downwards as sections are added. With the anchors stretched sideways, the zero SizeDelta
        // below means exactly the viewport's width and replaces the size given to Node.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.Add<VerticalLayoutGroup>().ChildAlignment = TextAnchor.UpperCenter;
        var rect = scroll.Add<ScrollRect>();
        rect.Viewport = viewport;
        rect.Content = content;
        rect.Horizontal = false;
        view.ScrollView = rect;
        (view.TopTip, view.TopTipBgCanvasGroup) = EdgeTip(scroll, true);
        (view.BottomTip, view.BottomTipBgCanvasGroup) = EdgeTip(scroll, false);
        view.ShopChildViews = SectionTemplates(page);
        return view;
    }

    /// <summary>
    /// The page's section templates, one a shop type in the type's order, kept aside unshown; the view puts one of
    /// each on the page. The diamond packs' template is among them, though the page never shows it.
    /// </summary>
    private static List<GameObject> SectionTemplates(RectTransform page)
    {
        var store = KitLayout.Node("SectionTemplates", page);
        // Switched off before anything is built under it, so no template is active in the
        // hierarchy at any point of its construction.
        store.GameObject.SetActive(false);
        // The position in this list ties a section to its shop type, so a new section must go in
        // at its type's place, not simply at the end.
        List<Component> sections =
        [
            GiftTemplates.BuildSection(store, PageWidth - 36, SectionGap),
            FreeDiamondSection(store, SectionGap),
            SupplySection(store),
            AccessoryTemplate.Build(store, PageWidth - 20),
            CurrencySection<ShopEnergyView, EnergyItemView>(store, 0, "energy", true, (s, c) => s.EnergyItemViews = c),
            CurrencySection<ShopDiamondView, DiamondItemView>(
                store,
                0,
                "diamond",
                false,
                (s, c) => s.DiamondItemViews = c
            ),
            CurrencySection<ShopGoldView, GoldItemView>(store, 0, "coin", false, (s, c) => s.GoldItemViews = c),
        ];
        var templates = new List<GameObject>(sections.Count);
        foreach (var section in sections)
        {
            var root = (RectTransform)section.Transform;
            // The gift and free-diamond builders were handed the gap and account for it
            // themselves; adding it here would count it twice. The others grow now, for example
            // supply from 680 to 694 and a currency section from 300 to 314. A new builder that
            // takes the gap must join this check.
            if (section is not (ShopGiftNewView or FreeDiamondView))
                root.SizeDelta += new Vector2(0, SectionGap);
            // The root's own flag is cleared as well as the store's, so a template taken out from
            // under the store still does not show until it is switched on.
            root.GameObject.SetActive(false);
            templates.Add(root.GameObject);
        }
        return templates;
    }

    /// <summary>
    /// Height of both the shade and its arrow chip; sharing the one value is what keeps the chip
    /// from sticking out of the shade.
    /// </summary>
    private const float EdgeTipHeight = 24;

    /// <summary>
    /// A thin shade along the top or bottom edge of the page with an arrow chip at its right end, telling that more
    /// lies there. The chip keeps inside the shade, over what the page's edge already cuts, never over a name or a
    /// price further in.
    /// </summary>
    private static (GameObject Tip, CanvasGroup Background) EdgeTip(RectTransform scroll, bool top)
    {
        // The parent is the scroll area and not its content, so the tip stays at the edge while
        // the sections move beneath it.
        var tip = KitLayout.Node(top ? "TopTip" : "BottomTip", scroll, PageWidth - 8, EdgeTipHeight);
        tip.Pin(0.5f, top ? 1 : 0);
        // A faint even shade: the names of the cards scrolling under it stay readable.
        var band = Kit.Kit.Picture(tip, "white", PageWidth - 8, EdgeTipHeight, name: "Bg");
        band.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.45f);
        band.Rect().Fill();
        // The group sits on the shade alone. The arrow chip is its sibling under the tip, so
        // fading this group leaves the arrow as it is; hiding both takes the tip object.
        var background = band.Rect().Add<CanvasGroup>();
        var chip = Kit.Kit.Picture(tip, "chip", 48, EdgeTipHeight, name: "Arrow").Rect();
        chip.Pin(1, top ? 1 : 0, -16);
        var arrow = Kit.Kit.Icon(chip, "back", 22);
        arrow.Color = KitPalette.Gold;
        // One icon serves both tips: a quarter turn clockwise for the top and counter-clockwise
        // for the bottom makes the two arrows point opposite ways.
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, top ? -90 : 90);
        arrow.Rect().Pin(0.5f, 0.5f);
        tip.GameObject.SetActive(false);
        return (tip.GameObject, background);
    }

    /// <summary>The supply section: a ribbon title over a two-by-two grid of box cells.</summary>
    public static ShopSupplyView SupplySection(Transform parent)
    {
        // Must hold both rows: the second starts at 64 + 300 + 12 = 376 and ends at 676, which
        // leaves 4. The scroll target below uses the same height, so it follows when this changes.
        const float height = 680;
        var root = KitLayout.Node(nameof(ShopSupplyView), parent, PageWidth - 20, height).Pin(0.5f, 1);
        var section = root.Add<ShopSupplyView>();
        // Opened from its tab, the page scrolls just far enough to bring the boxes' bottom into view.
        section.ScrollPosTransform = KitLayout.Node("ScrollPos", root, 10, 10).Pin(0.5f, 1, 0, -height);
        section.TitleText = ShopKit.Ribbon(root, -6);
        // The columns are centred at -153 and 153. With cells 290 wide they cover -298 to -8 and 8
        // to 298, leaving 16 between them and 2 at each side of the 600 wide section.
        section.FreeSupplyView = Cell(root, ShopSupplyType.Free, -CellWidth / 2 - 8, -64);
        section.AgentSupplyView = Cell(root, ShopSupplyType.Agent, CellWidth / 2 + 8, -64);
        section.SuperSupplyView = Cell(root, ShopSupplyType.Super, -CellWidth / 2 - 8, -64 - CellHeight - 12);
        section.LegendSupplyView = Cell(root, ShopSupplyType.Legend, CellWidth / 2 + 8, -64 - CellHeight - 12);
        return section;
    }

    /// <summary>The free-diamond strip: a diamond pile with the next amount, and the watch, countdown or limit button.</summary>
    public static FreeDiamondView FreeDiamondSection(Transform parent, float gap)
    {
        const float height = 150;
        // Room above the panel for the double badge that overhangs its top edge, clear of the page's mask.
        const float badgeRoom = 14;
        // The slot is 14 + 150 + 14 = 178 high: badge room, panel and the gap to the next section.
        // The view sits on the slot, not on the panel, so the whole height belongs to the section.
        var slot = KitLayout.Node(nameof(FreeDiamondView), parent, PageWidth - 36, badgeRoom + height + gap);
        slot.Pin(0.5f, 1);
        var section = slot.Add<FreeDiamondView>();
        var root = Kit.Kit.Panel(slot, PageWidth - 36, height, dark: true, name: "Panel").Pin(0.5f, 1, 0, -badgeRoom);
        section.TitleText = Kit.Kit.Label(root, "", 26, KitPalette.Text, TextAnchor.MiddleLeft, 168, 40, bold: true);
        section.TitleText.Rect().Pin(0, 1, 170, -14);
        section.LittleTitle = Kit.Kit.Label(
            root,
            Ui.T("FreeDiamond_Little"),
            20,
            KitPalette.Dim,
            TextAnchor.MiddleLeft,
            180,
            30
        );
        // A long translation shrinks to fit its 180 units. The line ends at 170 + 180 = 350, and
        // the buttons start at 584 - 20 - 200 = 364.
        section.LittleTitle.BestFit = true;
        section.LittleTitle.Rect().Pin(0, 1, 170, -52);
        var pile = KitLayout.Node("Pile", root, 130, 130).Pin(0, 0.5f, 24);
        Ui.Picture(pile.GameObject, ScreenArt.GlowPath, new Vector2(150, 150), Vector2.Zero, "Glow").Color =
            KitPalette.WithAlpha(KitPalette.Cyan, 0.6f);
        Kit.Kit.Icon(pile, "diamond", 96).Rect().Pin(0.5f, 0.5f);
        section.DiamondCount = ShopKit.Outlined(
            Kit.Kit.Label(root, "", 34, KitPalette.Cyan, TextAnchor.MiddleLeft, 200, 48, bold: true),
            3
        );
        section.DiamondCount.Rect().Pin(0, 0, 170, 16);
        // The badge ends short of the title beside it, which starts where the pile's column ends.
        var badge = Kit.Kit.Picture(root, "button_red", 134, 34, name: "DoubleTitle").Rect().Pin(0, 1, 24, 10);
        Kit.Kit.Label(
                badge,
                Ui.T("FreeDiamond_Double"),
                19,
                KitPalette.Text,
                TextAnchor.MiddleCenter,
                124,
                30,
                bold: true
            )
            .Rect()
            .Fill();
        section.DoubleTitle = badge.GameObject;
        // The three buttons below all fill this one holder and so cover each other; the view is
        // expected to show one at a time.
        var buttons = KitLayout.Node("Buttons", root, 200, 72).Pin(1, 0.5f, -20);
        section.GetButton = Kit.Kit.Button(buttons, "", "cyan", 200, 72, "video", 26);
        section.GetButton.Rect().Fill();
        // The strip is built under the switched-off template store, so the search has to include
        // inactive objects to find the caption.
        section.GetButtonText = section.GetButton.GetComponentInChildren<Text>(includeInactive: true);
        section.CantGetButton = Kit.Kit.Button(buttons, "", "steel", 200, 72, null, 26);
        section.CantGetButton.Rect().Fill();
        section.CantButtonText = section.CantGetButton.GetComponentInChildren<Text>(includeInactive: true);
        section.LimitButton = Kit.Kit.Button(buttons, Ui.T("FreeDiamond_Limit"), "steel", 200, 72, null, 24);
        section.LimitButton.Rect().Fill();
        Ui.ClickSound(section.GetButton);
        Ui.ClickSound(section.CantGetButton, Core.E_SoundType.ButtonNA);
        Ui.ClickSound(section.LimitButton, Core.E_SoundType.ButtonNA);
        return section;
    }

    /// <summary>A currency section: a ribbon title over three pack cells side by side.</summary>
    public static TSection CurrencySection<TSection, TCell>(
        Transform parent,
        float top,
        string icon,
        bool energy,
        Action<TSection, TCell[]> setCells
    )
        where TSection : ShopCurrencyView, new()
        where TCell : CurrencyItemView, new()
    {
        var root = KitLayout.Node(typeof(TSection).Name, parent, PageWidth - 20, CurrencyHeight).Pin(0.5f, 1, 0, top);
        var section = root.Add<TSection>();
        section.TitleText = ShopKit.Ribbon(root, 0);
        // The cells are centred at -198, 0 and 198, which spans 586 of the section's 600. The
        // count is fixed at three because a fourth cell would not fit at this width.
        var cells = new TCell[3];
        const float width = 190;
        for (var i = 0; i < 3; i++)
            cells[i] = CurrencyCell<TCell>(root, icon, (i - 1) * (width + 8), width, energy);
        // Each section view keeps its cells in a differently named array of its own cell type, so
        // the caller passes in the assignment that this generic method cannot write itself.
        setCells(section, cells);
        return section;
    }

    private static TCell CurrencyCell<TCell>(RectTransform parent, string icon, float x, float width, bool energy)
        where TCell : CurrencyItemView, new()
    {
        var (root, button) = ShopKit.TappableCell(
            parent,
            new Vector2(width, CurrencyHeight - 62),
            new Vector2(x, -58),
            typeof(TCell).Name
        );
        var cell = root.Add<TCell>();
        cell.ItemButton = button;
        cell.TitleText = ShopKit.CellTitle(root, 22, new Vector2(width - 16, 34), -10);
        var stage = KitLayout.Node("Icon", root, 110, 70).Pin(0.5f, 1, 0, -42);
        Ui.Picture(stage.GameObject, ScreenArt.GlowPath, new Vector2(130, 90), Vector2.Zero, "Glow").Color =
            KitPalette.WithAlpha(energy ? KitPalette.Green : KitPalette.Gold, 0.5f);
        var image = KitLayout.Node("ItemImage", stage, 64, 64).Pin(0.5f, 0.5f).Add<Image>();
        image.PreserveAspect = true;
        image.Sprite = KitArt.Get(icon);
        cell.ItemImage = image;
        cell.NumText = ShopKit.Outlined(
            Kit.Kit.Label(root, "", 24, KitPalette.Gold, TextAnchor.MiddleCenter, width - 16, 32, bold: true)
        );
        cell.NumText.Rect().Pin(0.5f, 1, 0, -114);
        // The claims-left line reaches 28 below a button, so a holder 30 above the cell's bottom
        // keeps that line inside the cell with 2 to spare.
        var buttons = KitLayout.Node("Buttons", root, width - 20, 56).Pin(0.5f, 0, 0, 30);
        cell.BuyButton = ActionButton(buttons, "", "ember", "diamond", out _, width - 20, 56);
        // This takes the first Text under the button, which is the caption. ActionButton adds its
        // count label after the caption; putting it earlier would make the price land in the count
        // label.
        cell.PriceText = cell.BuyButton.GetComponentInChildren<Text>(includeInactive: true);
        cell.FreeButton = ActionButton(buttons, "Shop_Free", "green", "video", out var freeCount, width - 20, 56);
        cell.GrayButton = ActionButton(buttons, "Shop_LimitReached", "steel", null, out var grayCount, width - 20, 56);
        if (energy)
        {
            // Every energy pack has a daily limit, so its claims left stand under whichever button shows.
            freeCount!.GameObject.SetActive(false);
            grayCount!.GameObject.SetActive(false);
            // The label hangs on the holder, outside the buttons' canvas groups, so fading a
            // button does not fade it. Both count fields then point to this one Text, and writing
            // either changes the same line.
            freeCount = CountLabel(buttons);
            grayCount = freeCount;
        }
        cell.FreeTimeText = freeCount;
        cell.FreeTimeOnGrayBtnText = grayCount;
        GroupButtons(cell);
        return cell;
    }

    /// <summary>The gold and energy packs show one button of three through their canvas groups.</summary>
    private static void GroupButtons(CurrencyItemView cell)
    {
        // Diamond packs match neither case and get no canvas groups. The buttons must already be
        // assigned when this runs, because the null-forgiving marks below check nothing.
        switch (cell)
        {
            case GoldItemView gold:
                gold.BuyCanvasGroup = Group(gold.BuyButton!);
                gold.FreeButtonCanvasGroup = Group(gold.FreeButton!);
                gold.FreeGrayButtonCanvasGroup = Group(gold.GrayButton!);
                break;
            case EnergyItemView energy:
                energy.BuyCanvasGroup = Group(energy.BuyButton!);
                energy.FreeBuyCanvasGroup = Group(energy.FreeButton!);
                energy.BuyGrayCanvasGroup = Group(energy.GrayButton!);
                break;
        }
    }

    private static CanvasGroup Group(Button button) => button.GameObject.AddComponent<CanvasGroup>();

    /// <summary>The claims-left line under a shop button, its letters clear of the button's edge.</summary>
    private static Text CountLabel(RectTransform button)
    {
        // The label is 26 high and hangs 28 below the bottom edge, so its top stays 2 clear of the
        // button.
        var count = ShopKit.Outlined(
            Kit.Kit.Label(button, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 120, 26, bold: true)
        );
        count.Rect().Pin(0.5f, 0, 0, -28);
        return count;
    }

    /// <summary>The glow tint of each box.</summary>
    public static Vector4 BoxTone(ShopSupplyType type) =>
        type switch
        {
            ShopSupplyType.Free => KitPalette.Green,
            ShopSupplyType.Agent => KitPalette.Cyan,
            ShopSupplyType.Super => KitPalette.Purple,
            _ => KitPalette.Gold,
        };

    /// <summary>The free box's hop: it swells and settles, with a little rest between hops.</summary>
    private static ClipAnimation JumpClips(GameObject cell)
    {
        // The scale returns to one at 0.4 seconds and holds until the loop ends at 0.8, so half of
        // each round is rest. The track path names the Box and Jump nodes made in Cell and has to
        // change with them.
        var clip = new AnimationClip(SupplyItemView.JumpClip) { Length = 0.8f, Loop = true };
        clip.Track("Box/Jump")
            .Key(0, scale: Vector3.One)
            .Key(0.2f, scale: new Vector3(1.08f, 1.08f, 1))
            .Key(0.4f, scale: Vector3.One)
            .Key(0.8f, scale: Vector3.One);
        var animation = cell.AddComponent<ClipAnimation>();
        // Cell gives this animation to boxes of all types, so it must not start by itself; a box
        // hops only once its clip is played.
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        return animation;
    }

    private static SupplyItemView Cell(RectTransform parent, ShopSupplyType type, float x, float y)
    {
        // The type's number is added to the name, so the four cells can be told apart in the tree,
        // and follows the enum's values rather than the cell's place in the grid.
        var (root, button) = ShopKit.TappableCell(
            parent,
            new Vector2(CellWidth, CellHeight),
            new Vector2(x, y),
            nameof(SupplyItemView) + (int)type
        );
        var cell = root.Add<SupplyItemView>();
        cell.mType = type;
        cell.BgBuyButton = button;
        cell.SupplyTitleText = ShopKit.CellTitle(root, 26, new Vector2(260, 40), -16);

        var stage = KitLayout.Node("Box", root, 200, 124).Pin(0.5f, 1, 0, -56);
        var glow = Ui.Picture(stage.GameObject, ScreenArt.GlowPath, new Vector2(240, 150), Vector2.Zero, "Glow");
        glow.Color = KitPalette.WithAlpha(BoxTone(type), 0.55f);
        // The picture sits on a node of its own inside the stage, so the hop scales the box and
        // leaves the glow behind it still.
        var jump = KitLayout.Node("Jump", stage, 116, 116).Pin(0.5f, 0.5f);
        cell.Ani = JumpClips(root.GameObject);
        var box = jump.Add<Image>();
        box.PreserveAspect = true;
        box.RaycastTarget = false;
        cell.BoxImage = box;

        // The tip and the next-free time share the strip between the box and the button, clear of both.
        var tips = Kit.Kit.Picture(root, "chip", 266, TipHeight, name: "SupplyTips").Rect().Pin(0.5f, 1, 0, TipTop);
        cell.SupplyTipsObj = tips.GameObject;
        cell.LeftTimesGetEquipText = Kit.Kit.Label(
            tips,
            "",
            19,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            240,
            TipHeight
        );
        cell.LeftTimesGetEquipText.Rect().Fill();

        cell.NextFreeTimesText = Kit.Kit.Label(root, "", 20, KitPalette.Cyan, TextAnchor.MiddleCenter, 260, TipHeight);
        cell.NextFreeTimesText.Rect().Pin(0.5f, 1, 0, TipTop);

        var buttons = KitLayout.Node("Buttons", root, 250, 64).Pin(0.5f, 0, 0, 26);
        // The count labels are written straight into the view through out arguments. That works
        // because these members are fields; turning them into properties would stop this from
        // compiling.
        cell.FreeButton = ActionButton(buttons, "Shop_Free", "green", null, out cell.FreeBtnLeftFreeTimesText);
        cell.WatchButton = ActionButton(buttons, "Shop_Watch", "cyan", "video", out cell.WatchBtnLeftFreeTimesText);
        cell.BuyButton = ActionButton(buttons, "", "ember", "diamond", out _);
        cell.CostText = cell.BuyButton.GetComponentInChildren<Text>(includeInactive: true);
        cell.GrayButton = ActionButton(buttons, "Shop_LimitReached", "steel", null, out _);
        cell.DetailButton = Kit.Kit.Button(root, "?", "steel", 64, 64);
        cell.DetailButton.Rect().Pin(1, 1, -38, -30);
        cell.DetailButton.GameObject.SetActive(false);
        Ui.ClickSound(cell.DetailButton);
        return cell;
    }

    /// <summary>
    /// Makes one button of a stack that fills its parent. An empty key gives a blank caption and
    /// the name BuyButton, while Shop_Free gives the translated text and the name Shop_FreeButton.
    /// The default size matches the supply cell's holder; currency cells pass their own.
    /// </summary>
    private static Button ActionButton(
        RectTransform parent,
        string key,
        string tone,
        string? icon,
        out Text? countText,
        float width = 250,
        float height = 64
    )
    {
        var button = Kit.Kit.Button(parent, key.Length > 0 ? Ui.T(key) : "", tone, width, height, icon, 24);
        button.GameObject.Name = (key.Length > 0 ? key : "Buy") + "Button";
        button.Rect().Fill();
        // Made for every button, even where the caller discards it, in which case it stays as an
        // empty text. The result is therefore set on return although its type allows null.
        countText = CountLabel(button.Rect());
        button.GameObject.AddComponent<PlayButtonSound>().soundType = Cinderwake.Core.E_SoundType.Button;
        return button;
    }
}
