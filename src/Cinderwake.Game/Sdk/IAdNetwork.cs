namespace Cinderwake.Sdk;

/// <summary>
/// The platform's ad service, as the phone's SDK offers it. Answers come back later as messages to the scene object
/// named by the key followed by "Listener" (<see cref="AdListener.Send"/>).
/// </summary>
public interface IAdNetwork
{
    void InitWithSlotId(string initParam, string key);

    void Load(string slotId, string userId, string key);

    void Play(string slotId, string key);

    void Break(string slotId, string key);

    bool IsAvailble(string slotId, string key);
}
