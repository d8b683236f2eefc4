namespace Cinderwake.Data;

/// <summary>
/// A player-data class. <see cref="Init"/> reads its fields from the live record and registers its events and
/// timers; <see cref="Uninit"/> undoes that; <see cref="OnApplicationContinue"/> runs on return to the foreground.
/// </summary>
public interface DataInterface
{
    void Init();

    void Uninit();

    void OnApplicationContinue();
}
