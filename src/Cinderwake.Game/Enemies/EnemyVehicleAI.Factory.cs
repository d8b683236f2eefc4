using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class EnemyVehicleAI
{
    /// <summary>Adds the vehicle AI named by <paramref name="aiType"/> (a truck for any other text) and initialises it.</summary>
    public static EnemyVehicleAI AddAIPersonComponent(GameObject obj, string aiType, int aiId)
    {
        EnemyVehicleAI ai = aiType switch
        {
            "jeep" => obj.AddComponent<AIJeep>(),
            "suv" => obj.AddComponent<AISUV>(),
            "armored" => obj.AddComponent<AIArmored>(),
            _ => obj.AddComponent<AITruck>(),
        };
        ai._ID = aiId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ai._type = aiType;
        ai.Init();
        return ai;
    }
}
