namespace Cinderwake.Battle.Stage;

// TODO: the crates of the two activity modes; until then a stage has no airdrops.
public sealed class AirdropManager
{
    public readonly List<AirdropDestination> DestinationList = [];
    private GamePlayMode _mode;

    public void Init(GamePlayMode mode) => _mode = mode;

    public void Load()
    {
        DestinationList.Clear();
        if (_mode is GamePlayMode.ActivityYear or GamePlayMode.Zombie)
            DestinationList.AddRange(Engine.Scene.World.Current.AllComponents<AirdropDestination>());
    }

    public int GetAvailableSkill() => 0;

    public void PlayerPickSkill() { }

    public void Clear() => DestinationList.Clear();

    public void Uninit() { }
}
