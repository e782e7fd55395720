/*
 * Names the three kinds of motion a body can have; Dynamic is the default value.
 */
namespace Coastborne.Engine.Physics;

public enum BodyMotion
{
    Dynamic,
    Kinematic,
    Static,
}
