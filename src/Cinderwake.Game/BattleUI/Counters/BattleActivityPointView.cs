namespace Cinderwake.BattleUI.Counters;

/// <summary>The points of an event battle; its icon is the event's own, and it flies silently.</summary>
public sealed class BattleActivityPointView : BattleFlyBaseView
{
    public string mPath = "";

    public void SetIconPath(string path) => mPath = path;

    public override string GetIconPath() => mPath;

    public override string GetSoundName() => "";
}
