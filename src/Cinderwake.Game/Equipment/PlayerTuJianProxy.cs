using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerTuJianProxy : DataInterface
{
    /// <summary>The number of equipment names collected in the book.</summary>
    public int CollctionCount { get; private set; }

    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO: the idle-income bonus of the collection.
    public float GetCollectionAddition() => 0f;
}
