/*
 * Describes vehicles with mission and type codes, AI type, base health, and model, destruction and
 * sound names, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class VehicleData
{
    public int id;
    public int inMission;
    public int vehicleType;
    public int missionIndex;
    public string vehicleName = "";
    public string AIType = "";
    public float baseHP;
    public int createType;
    public string vehicleModel = "";
    public string vehicleDie = "";
    public string sound = "";
}

public sealed class CfgVehicle : ConfigTable<VehicleData>;
