/*
 * Assembles the preview figure from primitive meshes and wires it to the components that dress,
 * film and animate it. Build makes the body first, then the garments, hair and backpacks, then the
 * camera, and last the head's look-at control, which needs the camera. Garment and hair models
 * start hidden; HumanCharacterVisualsController finds them among the children in InitPreview and
 * switches them by their type or name. The layer is set on the whole tree at the end, because the
 * camera draws that layer alone.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// Builds "UiPlayerView": the low-poly figure with a garment model per clothing "view_type", five beards and
/// hairstyles, a backpack model per backpack item and two straps, far below the island on a layer of its own,
/// with the camera that draws only that layer into the texture the inventory screen shows.
/// </summary>
public static class CharacterPreviewTemplate
{
    public const string Name = UiPlayerInventoryPanel.PreviewTemplate;
    public const int Layer = 30;
    public const int TextureWidth = 320;
    public const int TextureHeight = 560;
    public static readonly Vector3 Place = new(0f, -2000f, 0f);
    /// <summary>
    /// Head parts are given in the figure's coordinates and have this subtracted, since their
    /// parent sits here: the head at height 1.68 gets a local height of 0.18.
    /// </summary>
    private static readonly Vector3 Neck = new(0f, 1.5f, 0f);

    private static readonly Color Skin = new(0.85f, 0.62f, 0.45f);
    private static readonly Color Under = new(0.78f, 0.76f, 0.72f);
    private static readonly Color Hair = new(0.25f, 0.17f, 0.1f);
    private static readonly Color Strap = new(0.2f, 0.16f, 0.12f);
    /// <summary>
    /// The order sets the size and tint below: index 0 is 0.38 wide and 0.46 high, index 2 is 0.48
    /// wide and 0.62 high.
    /// </summary>
    private static readonly string[] Backpacks = ["small_backpack", "medium_backpack", "large_backpack"];

    public static SceneObject Build()
    {
        var root = new SceneObject(Name);
        root.Transform.Position = Place;
        var visuals = root.AddComponent<HumanCharacterVisualsController>();
        // Turned a little, so the camera in front also sees the backpack.
        var figure = new SceneObject("Figure", root);
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // Body parts 1–3: the body under a vest, under trousers and under boots.
        visuals.BodyParts[0] = PlayerTemplate.Part(figure, "BodyTorso", PrimitiveMeshes.Box, new(0f, 1.2f, 0f), new(0.5f, 0.6f, 0.28f), Under);
        // The index is the part number less one, because the controller reads BodyParts[part - 1]:
        // the legs are part 2 and go into slot 1.
        visuals.BodyParts[1] = PlayerTemplate.Part(figure, "BodyLegs", PrimitiveMeshes.Box, new(0f, 0.55f, 0f), new(0.42f, 0.7f, 0.26f), Under);
        visuals.BodyParts[2] = PlayerTemplate.Part(figure, "BodyFeet", PrimitiveMeshes.Box, new(0f, 0.1f, 0.04f), new(0.44f, 0.2f, 0.34f), Skin);
        // The head, its hair and its hat turn together about the neck.
        var head = new SceneObject("HeadBone", figure);
        head.Transform.LocalPosition = Neck;
        PlayerTemplate.Part(head, "Head", PrimitiveMeshes.Sphere, new Vector3(0f, 1.68f, 0f) - Neck, new(0.28f, 0.32f, 0.3f), Skin);
        // The arms are not among BodyParts, so no garment hides them.
        PlayerTemplate.Part(figure, "Arms", PrimitiveMeshes.Box, new(0f, 1.2f, 0f), new(0.78f, 0.14f, 0.16f), Skin);

        // Each clothing box is a little larger than the body part it replaces, here 0.54 × 0.64 ×
        // 0.32 over a torso of 0.5 × 0.6 × 0.28. The type text has to equal the item's view type,
        // or Dress finds no model.
        Garment(figure, "shirt", WearPoint.Body, new(0f, 1.2f, 0f), new(0.54f, 0.64f, 0.32f), PrimitiveMeshes.Box);
        Garment(figure, "jeans", WearPoint.Legs, new(0f, 0.55f, 0f), new(0.46f, 0.72f, 0.3f), PrimitiveMeshes.Box);
        Garment(figure, "boots", WearPoint.Feet, new(0f, 0.1f, 0.04f), new(0.48f, 0.22f, 0.38f), PrimitiveMeshes.Box);
        Garment(head, "hat", WearPoint.Head, new Vector3(0f, 1.86f, 0f) - Neck, new(0.42f, 0.1f, 0.42f), PrimitiveMeshes.Cylinder, new Color(0.55f, 0.42f, 0.25f));

        // The names run from 1 to 5 and must match the appearance's choices exactly. Higher
        // numbers give bigger models: beard_1 is 0.22 wide, beard_5 is 0.3.
        for (int i = 1; i <= 5; i++)
        {
            HairModel(head, HairType.Beard, "beard_" + i, new Vector3(0f, 1.58f - 0.01f * i, 0.1f) - Neck, new(0.2f + 0.02f * i, 0.1f + 0.02f * i, 0.14f));
            HairModel(head, HairType.Hairstyle, "hairstyle_" + i, new Vector3(0f, 1.8f, -0.02f * i) - Neck, new(0.3f + 0.01f * i, 0.12f + 0.03f * i, 0.32f + 0.02f * i));
        }
        // Nothing here hides the packs or the straps; InitPreview does that through HideBackpack,
        // so it has to run before the figure is shown.
        for (int i = 0; i < Backpacks.Length; i++)
        {
            var pack = PlayerTemplate.Part(figure, "Backpack_" + Backpacks[i], PrimitiveMeshes.Box, new(0f, 1.2f, -0.26f), new(0.38f + 0.05f * i, 0.46f + 0.08f * i, 0.2f + 0.04f * i),
                new Color(0.35f + 0.1f * i, 0.3f, 0.2f));
            pack.AddComponent<HumanCharacterBackpackItemView>().ItemViewType = Backpacks[i];
        }
        visuals.Straps1 = PlayerTemplate.Part(figure, "Straps1", PrimitiveMeshes.Box, new(0f, 1.3f, 0.16f), new(0.36f, 0.5f, 0.02f), Strap);
        visuals.Straps2 = PlayerTemplate.Part(figure, "Straps2", PrimitiveMeshes.Box, new(0f, 1.45f, 0.2f), new(0.4f, 0.12f, 0.02f), Strap);

        var camera = BuildCamera(root);
        // The figure stands turned a little; its head turns to whoever looks at it.
        var ik = figure.AddComponent<CharacterIkController>();
        ik.Head = head.Transform;
        ik._lookDirectionMarker = camera.Transform;
        ik._ikActive = true;
        ik.Init();
        // Comes after all children exist, as an object added later would keep its own layer and be
        // missing from the picture.
        root.SetLayerRecursively(Layer);
        return root;
    }

    private static SceneObject BuildCamera(SceneObject root)
    {
        var obj = new SceneObject("PreviewCamera", root);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 22f;
        camera.NearClip = 0.1f;
        // CameraPositionFor puts the camera roughly 6 to 8 units in front of the figure, well
        // inside this range.
        camera.FarClip = 20f;
        camera.ClearColor = new Color(0.12f, 0.16f, 0.21f);
        // A mask with bit 30 alone set, so the camera skips the objects of other layers.
        camera.CullingMask = 1u << Layer;
        camera.Depth = 50f;
        camera.TargetTexture = new RenderTexture(Name, TextureWidth, TextureHeight);
        obj.AddComponent<HumanoidCharacterVisualsCameraController>();
        return obj;
    }

    /// <summary>
    /// Without a colour of its own the model starts white and its renderer is offered for tinting
    /// by the item; with one, as for the hat, MaterialToColor stays null and Dress leaves the
    /// colour alone.
    /// </summary>
    private static void Garment(SceneObject root, string viewType, WearPoint wearPoint, Vector3 at, Vector3 scale, Mesh mesh, Color? own = null)
    {
        var obj = PlayerTemplate.Part(root, "Garment_" + viewType, mesh, at, scale, own ?? Color.White);
        var view = obj.AddComponent<HumanCharacterClothItemView>();
        view.ItemType = viewType;
        view.WearPoint = wearPoint;
        if (own is null) view.MaterialToColor = obj.GetComponent<MeshRenderer>();
        obj.SetActive(false);
    }

    private static void HairModel(SceneObject root, HairType type, string name, Vector3 at, Vector3 scale)
    {
        var obj = PlayerTemplate.Part(root, name, PrimitiveMeshes.Sphere, at, scale, Hair);
        var view = obj.AddComponent<HumanCharacterHairView>();
        view.HairType = type;
        view.HairName = name;
        obj.SetActive(false);
    }

}
