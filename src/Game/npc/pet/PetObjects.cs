/*
 * Registers two world templates, the dog's body and its behaviour, each with a factory that builds
 * a new scene object per call. The body comes from the shared animal builder and then gets the pet
 * logic, a water sensor and a bark voice. The behaviour is a separate entity carrying the data and
 * logic components that drive the dog. RegisterTemplates has to run before either template name
 * can be created.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Player.Water;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Builds the pet dog the camp's pet house keeps: a sandy quadruped and its peaceable behaviour.</summary>
public static class PetObjects
{
    public const string DogTemplate = "dog";
    public const string DogBehaviourTemplate = "dog_behavior";
    public const float PlayerWatchRadius = 60f;
    public const string BarkSound = "dog_bark";

    public static readonly AnimalLook DogLook = new(new Vector3(0.9f, 0.6f, 0.3f), new Color32(206, 172, 118), new Color32(120, 92, 60), AnimalFeature.PointedEars);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(DogTemplate, static () =>
        {
            // The dog is given two target filters: predators as enemies, and the player, whom it
            // only needs to know about.
            var body = AnimalObjects.Body(DogTemplate, DogLook, [AnimalObjects.Enemies(TargetType.PredatorAnimal), PlayerWatch()], TargetType.Pet, wild: false);
            body.SceneObject.AddComponent<NpcPetLogicComponent>();
            AddWaterSensor(body);
            // The body must already have a root view child with an NpcViewComponent; without them
            // the build fails here with a null reference.
            var view = body.SceneObject.GetComponentInChildren<Entities.EntityRootViewController>()!.SceneObject;
            view.AddComponent<NpcPetViewComponent>();
            // Keyed by the idle state's own trigger constant, so the voice stays tied to the
            // animation if that text changes.
            view.GetComponent<NpcViewComponent>()!.TriggerVoices[PetDogIdleState.BarkingTrigger] = BarkSound;
            return body.SceneObject;
        });
        WorldTemplates.Register(DogBehaviourTemplate, static () => Behaviour());
    }

    /// <summary>A sensor at the dog's chest: water that deep means it is swimming.</summary>
    private static void AddWaterSensor(Entities.EntityController body)
    {
        var ragdoll = body.SceneObject.FindChild(NpcBodyParts.RagdollName)!;
        var sensor = new SceneObject("WaterSensor", ragdoll);
        // Half the body height above the ragdoll node: 0.6 * 0.5 = 0.3 m. A change to DogLook's
        // height moves the sensor along with it.
        sensor.Transform.LocalPosition = new Vector3(0f, DogLook.Size.Y * 0.5f, 0f);
        var water = body.SceneObject.AddComponent<WaterSensorDataComponent>();
        var part = sensor.AddComponent<WaterSensor>();
        part.Radius = 0.1f;
        // The list is filled before the logic component is added, so that component finds its
        // sensor there from the start.
        water.WaterSensors.Add(part);
        body.SceneObject.AddComponent<WaterSensorLogicComponent>();
    }

    private static TargetFinderFilter PlayerWatch()
    {
        // The filter's name is the behaviour component's constant, so that the behaviour can tell
        // player finds from enemy finds; the two must stay the same.
        var filter = new TargetFinderFilter { Name = NpcPetDogBehaviorLogicComponent.PlayerFilter, TargetMask = TargetType.Player };
        filter.SetRadius(PlayerWatchRadius);
        return filter;
    }

    private static SceneObject Behaviour()
    {
        var entity = PropParts.Entity(null, DogBehaviourTemplate, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<NpcPetDogBehaviorDataComponent>();
        root.AddComponent<NpcPetDogLiveBehaviorPartDataComponent>();
        root.AddComponent<NpcPetDogLiveBehaviorPartLogicComponent>();
        root.AddComponent<NpcDogFighterBehaviorBattlePartDataComponent>();
        root.AddComponent<NpcDogFighterBehaviorBattlePartLogicComponent>();
        // Added last, when the data component and both the live and the battle parts are already
        // on the object.
        root.AddComponent<NpcPetDogBehaviorLogicComponent>();
        return root;
    }
}
