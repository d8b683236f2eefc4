/*
 * Tracks one run: Start sets Active, Stop sets StopRequested, Stopped returns to Inactive.
 */
namespace Cinderwake.Engine.Behaviour;

public enum NodeState
{
    Inactive,
    Active,
    StopRequested,
}
