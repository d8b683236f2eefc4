using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

// TODO: the enemy framework fills in the behaviour-tree AI base; the combat rules need only its identity.
public class AIBase : Component
{
    /// <summary>The row id of the AI's enemy or vehicle, as decimal text.</summary>
    public string _ID = "";
    public string _type = "";
    public int GUID;

    public int GetGUID() => GUID;

    public string Type() => _type;

    public int GetDataID() => CastUtil.ParseInt(_ID, 0);
}
