namespace Cinderwake.Hall;

// TODO: the equipment tab (showcase, worn slots, bag) fills this view.
public sealed class HallEquipView : HallChildView;

// TODO: the idle tab and its mini-battle fill this view.
public sealed class HallMiniView : HallChildView;
