namespace Coastborne.Engine.Physics;

/// <summary>A component on a collider's object that hears the collider's trigger pairs begin and end.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider own, Collider other);

    void OnTriggerExit(Collider own, Collider other);
}
