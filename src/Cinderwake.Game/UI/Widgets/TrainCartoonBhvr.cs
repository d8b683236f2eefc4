/*
 * A UI behavior whose RemoveAllListen has an empty body.
 */
namespace Cinderwake.UI;

public sealed class TrainCartoonBhvr : UIBehavior
{
    public override void RemoveAllListen() { }
}
