using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerChapterProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    /// <summary>The chapter of the furthest easy stage.</summary>
    public int EasyChapter => LogicUtil.GetChapterByStageId(ClientDataManager.Instance.SimpleData?.StageId ?? 1001001);
}
