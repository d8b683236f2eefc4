namespace Cinderwake.Hall;

// TODO: the idle tab and its mini-battle fill this view.
public sealed class HallMiniView : HallChildView;
