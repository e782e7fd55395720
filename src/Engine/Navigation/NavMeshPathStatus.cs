/*
 * Tells how far a planned path got towards its goal.
 */
namespace Coastborne.Engine.Navigation;

public enum NavMeshPathStatus
{
    Complete,
    Partial,
    /// <summary>
    /// Not the zero default, so NavMeshPath sets it explicitly.
    /// </summary>
    Invalid,
}
