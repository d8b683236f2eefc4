namespace Cinderwake.Hall;

<<<<<<< HEAD
// TODO: the shop tab (boxes, gifts, currencies) fills this view.
public sealed class HallShopView : HallChildView;
=======
// TODO: the equipment tab (showcase, worn slots, bag) fills this view.
public sealed class HallEquipView : HallChildView;
>>>>>>> main

// TODO: the idle tab and its mini-battle fill this view.
public sealed class HallMiniView : HallChildView;
