namespace Cinderwake.Hall;

// TODO: the shop tab (boxes, gifts, currencies) fills this view.
public sealed class HallShopView : HallChildView;

// TODO: the idle tab and its mini-battle fill this view.
public sealed class HallMiniView : HallChildView;
