using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>The device-only record; it holds no fields yet.</summary>
public sealed class PlayerLocalData
{
    public JObject ToJsonData() => [];
}
