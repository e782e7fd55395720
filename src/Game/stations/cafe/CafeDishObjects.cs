/*
 * Builds the scene objects for the cafe's dishes from coloured boxes. The Dishes table pairs each
 * dish name with a function that draws its model, and RegisterTemplates registers a factory for
 * each pair under the prefixed name. When a factory runs, Dish creates the savable pocket item,
 * adds the box the player aims at and lets the model function draw into the item's view. Plate,
 * Bowl and Piece are the shared shapes.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>
/// The cafe's dishes as they stand on the counter: each a small model on its plate, in its bowl or cup, which Use
/// takes like any pocket item. They are saved: a dish left on the counter is still there after a reload.
/// </summary>
public static class CafeDishObjects
{
    /// <summary>
    /// Put before the dish name both in TemplateNames and at registration, so "coffee" becomes
    /// "dish_coffee" in both; the two must stay equal.
    /// </summary>
    public const string Prefix = "dish_";

    private static readonly Color32 Porcelain = new(240, 242, 243);
    private static readonly Color32 Rim = new(214, 219, 219);

    /// <summary>
    /// Heights are measured from the counter at 0. A new row is registered and listed without
    /// further changes.
    /// </summary>
    private static readonly (string Dish, Action<SceneObject> Model)[] Dishes =
    [
        ("omelette", view => { Plate(view); Piece(view, 0.05f, new Vector3(0.16f, 0.03f, 0.11f), new(244, 208, 63)); }),
        ("carrot_soup", view => Bowl(view, new(230, 126, 34))),
        ("fish_soup", view => { Bowl(view, new(217, 201, 160)); Piece(view, 0.1f, new Vector3(0.08f, 0.02f, 0.03f), new(127, 140, 141)); }),
        ("corn_porridge", view => Bowl(view, new(247, 220, 111))),
        ("pancakes", view =>
        {
            Plate(view);
            // Each pancake is 0.022 thick and sits 0.025 above the last, at 0.045, 0.07 and 0.095,
            // which leaves thin gaps between them. The width shrinks from 0.16 to 0.15 and 0.14,
            // and the middle one has the second colour.
            for (int i = 0; i < 3; i++) Piece(view, 0.045f + i * 0.025f, new Vector3(0.16f - i * 0.01f, 0.022f, 0.16f - i * 0.01f), i % 2 == 0 ? new(202, 138, 58) : new(223, 166, 90));
        }),
        ("grilled_sausage", view => { Plate(view); Piece(view, 0.05f, new Vector3(0.18f, 0.035f, 0.035f), new(160, 64, 0)); }),
        ("tomato_salad", view => { Bowl(view, new(88, 168, 90)); Piece(view, 0.1f, new Vector3(0.05f, 0.03f, 0.05f), new(231, 76, 60)); }),
        ("coffee", view =>
        {
            PropParts.Box(view, "Saucer", new Vector3(0f, 0.008f, 0f), new Vector3(0.14f, 0.016f, 0.14f), Porcelain, solid: false);
            PropParts.Box(view, "Cup", new Vector3(0f, 0.055f, 0f), new Vector3(0.08f, 0.08f, 0.08f), Porcelain, solid: false);
            PropParts.Box(view, "Handle", new Vector3(0.05f, 0.06f, 0f), new Vector3(0.02f, 0.04f, 0.015f), Porcelain, solid: false);
            // The coffee is narrower than the cup, 0.066 against 0.08, so a porcelain edge stays
            // visible around it.
            Piece(view, 0.093f, new Vector3(0.066f, 0.006f, 0.066f), new(93, 58, 26));
        }),
    ];

    public static IEnumerable<string> TemplateNames => Dishes.Select(dish => Prefix + dish.Dish);

    public static void RegisterTemplates()
    {
        // The loop variables are new for each row, so each factory keeps its own dish. The model
        // is drawn only when the factory runs.
        foreach (var (dish, model) in Dishes) WorldTemplates.Register(Prefix + dish, () => Dish(Prefix + dish, model));
    }

    private static SceneObject Dish(string template, Action<SceneObject> model)
    {
        var (entity, view) = WorldItemObjects.PocketItem(template, savable: true);
        // The grab box is a little larger than the dish, so the aim finds it on a busy counter.
        var grab = new SceneObject("Grab", entity.SceneObject) { Layer = PhysicsLayers.Interaction };
        var box = grab.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.07f, 0f);
        // Centred at 0.07 with a height of 0.14, the box reaches from the counter up to 0.14, and
        // its 0.26 width exceeds the 0.24 of the plate, the widest part.
        box.Size = new Vector3(0.26f, 0.14f, 0.26f);
        box.Refresh();
        grab.AddComponent<InteractionPoint>().Bind(entity, WorldItemObjects.GrabLinkId);
        model(view);
        return entity.SceneObject;
    }

    private static void Plate(SceneObject view)
    {
        PropParts.Box(view, "Plate", new Vector3(0f, 0.01f, 0f), new Vector3(0.24f, 0.02f, 0.24f), Porcelain, solid: false);
        // The rim's square lies at 0.021, just above the middle of the plate's upper face, so the
        // two faces do not coincide and flicker.
        PropParts.Box(view, "Rim", new Vector3(0f, 0.021f, 0f), new Vector3(0.2f, 0.004f, 0.2f), Rim, solid: false);
    }

    private static void Bowl(SceneObject view, Color32 soup)
    {
        PropParts.Box(view, "Bowl", new Vector3(0f, 0.045f, 0f), new Vector3(0.18f, 0.09f, 0.18f), Porcelain, solid: false);
        // The filling is 0.15 wide in a bowl of 0.18, which leaves a 0.015 edge on each side, and
        // it sits slightly above the bowl's solid box, which would otherwise hide it.
        Piece(view, 0.091f, new Vector3(0.15f, 0.004f, 0.15f), soup);
    }

    private static void Piece(SceneObject view, float height, Vector3 size, Color32 color) =>
        PropParts.Box(view, "Food", new Vector3(0f, height, 0f), size, color, solid: false);
}
