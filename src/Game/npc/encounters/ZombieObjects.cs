using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.World;

namespace Coastborne.Game.Npc.Encounters;

/// <summary>The zombie an encounter may bring by night: a slow grey-green figure with a predator's mind, after the player and the pet.</summary>
public static class ZombieObjects
{
    public const string Template = "zombie";

    public static readonly Humanoids.RebelLook Look = new(new Color32(88, 96, 80), new Color32(70, 76, 62), new Color32(62, 66, 58), new Color32(130, 150, 118),
        new Color32(50, 54, 46), new Color32(40, 40, 36), 0.95f, 0.03f);

    public static void RegisterTemplates() => WorldTemplates.Register(Template, static () => Body().SceneObject);

    public static EntityController Body()
    {
        var entity = NpcBodyParts.Body(Template, new Vector3(0.4f, 1.75f, 0.5f), figure => Humanoids.RebelFigure.Build(figure, Look),
            [AnimalObjects.Enemies(AnimalObjects.PredatorTargets)], TargetType.Zombie, lootable: true);
        // No habitat of its own: the link stays empty, and the animal mind wanders without one.
        entity.SceneObject.AddComponent<NpcHabitatDataComponent>();
        entity.SceneObject.AddComponent<NpcHabitatLogicComponent>();
        return entity;
    }
}
