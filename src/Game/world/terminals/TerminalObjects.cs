/*
 * Builds a wall keypad and a paper note from box props, each an entity with an interaction point
 * on one of its boxes. Keypad can be called directly with a door and note spots, or run through
 * its template name once RegisterTemplates has been called. It leaves the door and the note
 * placers in a data component beside the logic component.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Terminals;

/// <summary>Builds wall keypads and the paper notes that give their codes away.</summary>
public static class TerminalObjects
{
    public const string TerminalTemplate = "door_terminal";
    public const string KeypadLinkId = "keypad";
    public const string NoteLinkId = "note";

    private static readonly Color32 Casing = new(52, 58, 66);
    private static readonly Color32 Keys = new(150, 210, 160);
    private static readonly Color32 Paper = new(236, 230, 204);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(DoorTerminalLogicComponent.NoteTemplateName, BuildNote);
        // A keypad made by template name starts with an empty id, no door and no note placers.
        WorldTemplates.Register(TerminalTemplate, () => Keypad(null, string.Empty, Vector3.Zero, 0f, door: null, []).SceneObject);
    }

    /// <summary>A keypad on a wall that unlocks <paramref name="door"/> with a generated code; notes are laid at the placers' spots.</summary>
    public static EntityController Keypad(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, EntityController? door, IReadOnlyList<Vector3> noteSpots)
    {
        var entity = PropParts.Entity(parent, TerminalTemplate, uniqueId, localPosition, yaw);
        var body = PropParts.Box(entity.SceneObject, "Casing", Vector3.Zero, new Vector3(0.5f, 0.55f, 0.06f), Casing, layer: PhysicsLayers.Props);
        // The plate spans z -0.04 to -0.03 and the casing ends at -0.03, so the keys stand proud
        // of the local -Z side.
        PropParts.Box(body, "Keys", new Vector3(0f, -0.04f, -0.035f), new Vector3(0.36f, 0.36f, 0.01f), Keys, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, KeypadLinkId);

        var placers = new SceneObject("NotePlacers", entity.SceneObject);
        foreach (var spot in noteSpots)
        {
            var placer = new SceneObject("NotePlacer", placers);
            placer.Transform.Position = spot;
        }
        var data = entity.SceneObject.AddComponent<DoorTerminalDataComponent>();
        data.DoorEntity = door;
        data.DoorPassType = TerminalPassType.Generated;
        data.PlacersRoot = placers.Transform;
        // Added last, so the door, pass type and placers are already set whenever the logic first
        // reads them.
        entity.SceneObject.AddComponent<DoorTerminalLogicComponent>();
        return entity;
    }

    private static SceneObject BuildNote()
    {
        var root = new SceneObject("simple_text_note");
        root.AddComponent<EntityController>();
        root.AddComponent<PasswordNoteDataComponent>();
        root.AddComponent<PasswordNoteLogicComponent>();
        // Half the 0.01 thickness is the 0.005 lift, so the sheet's underside lies at the root's
        // origin.
        var sheet = PropParts.Box(root, "Sheet", new Vector3(0f, 0.005f, 0f), new Vector3(0.21f, 0.01f, 0.3f), Paper, layer: PhysicsLayers.Props);
        // Needs the EntityController added above; the sheet is only a child box.
        sheet.AddComponent<InteractionPoint>().Bind(root.GetComponent<EntityController>()!, NoteLinkId);
        return root;
    }
}
