/*
 * Translates between the ways scene configuration names its kinds of placement: a kind to an
 * object name, and an object type to a kind. The names serve as search keys, so changing one means
 * changing the searches too.
 */
namespace Cinderwake.Battle.Stage;

public static class EnumTools
{
    /// <summary>The name of the objects made from placements of the kind; others search for some by name.</summary>
    public static string ToName(SceneConfigDataType kind) =>
        kind switch
        {
            SceneConfigDataType.StaticObject => "静态物件",
            SceneConfigDataType.Shelter => "掩体",
            SceneConfigDataType.Plate => "板块",
            SceneConfigDataType.SlotMachine => "老虎机",
            SceneConfigDataType.Exploder => "爆炸物",
            SceneConfigDataType.Airdrop => "空投",
            SceneConfigDataType.Light => "灯光",
            SceneConfigDataType.SpawnPoint => "出生点",
            SceneConfigDataType.LookAtPoint => "关注点",
            SceneConfigDataType.FinishPoint => "结束点",
            SceneConfigDataType.AIStopPoint => "AI停留点",
            SceneConfigDataType.AITargetPoint => "AI目标点",
            SceneConfigDataType.AirdropDestination => "空投落点",
            _ => "",
        };

    /// <summary>
    /// Converts by number, so matching members of both enums must keep equal values; nothing checks
    /// the result.
    /// </summary>
    public static SceneConfigDataType ToDataType(SceneObjectType type) => (SceneConfigDataType)(int)type;
}
