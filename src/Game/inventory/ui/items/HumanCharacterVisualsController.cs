/*
 * Keeps the preview figure's models in step with what is equipped by switching ready-made child
 * objects on and off. InitPreview has to run first: it collects the models and puts the figure
 * into its bare state. After that ShowEquippedItem, RemoveClothing and HideBackpack update the
 * remembered backpack, body garment and hat, from which the straps and the hairstyle are worked
 * out again.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// The figure beside the equipment slots, dressed as the slots change: garments by "view_type" tinted by "color"
/// (hiding the body part under them), the backpack by item name with one of two straps, and the appearance's
/// beard and hairstyle (a hat hides the hairstyle).
/// </summary>
public sealed class HumanCharacterVisualsController : Component
{
    private static readonly string[] ArmouredVests = ["swat_vest", "army_vest", "kevlar_vest"];

    /// <summary>
    /// Empty until InitPreview fills it, and until then Dress finds no model and returns false.
    /// </summary>
    private readonly List<HumanCharacterClothItemView> garments = new();
    private readonly List<HumanCharacterHairView> hair = new();
    private readonly List<HumanCharacterBackpackItemView> backpacks = new();
    private ItemBase? backpack;
    private ItemBase? bodyGarment;
    private bool hatWorn;

    /// <summary>The body under a vest, trousers and boots (parts 1, 2 and 3).</summary>
    public SceneObject?[] BodyParts { get; } = new SceneObject?[3];

    public SceneObject? Straps1 { get; set; }

    public SceneObject? Straps2 { get; set; }

    /// <summary>
    /// Setting this redraws nothing: the beard is read in InitPreview, the hairstyle there and
    /// whenever clothing is shown or removed.
    /// </summary>
    public PlayerAppearance? Appearance { get; set; }

    /// <summary>
    /// The lists are cleared first, so a repeated call does not double them. Inactive children are
    /// included because the garment and hair models are built hidden.
    /// </summary>
    public void InitPreview()
    {
        garments.Clear();
        hair.Clear();
        backpacks.Clear();
        SceneObject.GetComponentsInChildren(garments, includeInactive: true);
        SceneObject.GetComponentsInChildren(hair, includeInactive: true);
        SceneObject.GetComponentsInChildren(backpacks, includeInactive: true);
        ResetClothing();
        HideBackpack();
        ShowHair(HairType.Beard, Appearance?.Beard);
        ShowHair(HairType.Hairstyle, Appearance?.Hairstyle);
    }

    /// <summary>
    /// Parts count from 1 to 3, and any other number is outside the array. A part that was not set
    /// reads as hidden.
    /// </summary>
    public bool IsBodyPartVisible(int part) => BodyParts[part - 1]?.ActiveSelf ?? false;

    /// <summary>
    /// Leaves straps and hair as they are; InitPreview brings both up to date with its next calls.
    /// </summary>
    public void ResetClothing()
    {
        for (int part = 1; part <= 3; part++) SetBodyPartVisible(part, true);
        for (int i = 0; i < garments.Count; i++) garments[i].SceneObject.SetActive(false);
        bodyGarment = null;
        hatWorn = false;
    }

    public void RemoveClothing(WearPoint wearPoint)
    {
        UndressWearPoint(wearPoint);
        RefreshStraps();
        RefreshHairstyle();
    }

    public void HideBackpack()
    {
        backpack = null;
        for (int i = 0; i < backpacks.Count; i++) backpacks[i].SceneObject.SetActive(false);
        RefreshStraps();
    }

    public void ShowEquippedItem(ItemBase item)
    {
        switch (item.Common.ItemCategory)
        {
            case ItemCategory.Backpack:
                backpack = item;
                // Hides the other packs in the same pass. A backpack with no model of its name
                // leaves all of them hidden, yet the straps still appear, since they follow the
                // item.
                for (int i = 0; i < backpacks.Count; i++) backpacks[i].SceneObject.SetActive(backpacks[i].ItemViewType == item.GetName());
                RefreshStraps();
                break;
            case ItemCategory.Clothing:
                Dress(item);
                // The straps and the hairstyle follow what is worn, with or without a model for it.
                if (item.Clothing.WearPoint == WearPoint.Body) bodyGarment = item;
                if (item.Clothing.WearPoint == WearPoint.Head) hatWorn = true;
                RefreshStraps();
                RefreshHairstyle();
                break;
        }
    }

    /// <summary>False, changing nothing, when the figure has no model for the garment.</summary>
    public bool Dress(ItemBase item)
    {
        var clothing = item.Clothing;
        if (string.IsNullOrEmpty(clothing.ViewType)) return false;
        HumanCharacterClothItemView? model = null;
        for (int i = 0; i < garments.Count && model is null; i++)
            if (garments[i].ItemType == clothing.ViewType) model = garments[i];
        if (model is null) return false;
        // Must come before the new model is switched on: it hides every garment at this wear point
        // and shows the body part again, which would undo the lines below.
        UndressWearPoint(clothing.WearPoint);
        model.SceneObject.SetActive(true);
        if (model.MaterialToColor is { } renderer)
        {
            // One model serves all items of its view type, so white is written when there is no
            // colour; otherwise the last item's tint would remain.
            var tint = clothing.Color is { } c ? new Color(c.X, c.Y, c.Z, c.W) : Color.White;
            renderer.Material.Color = tint;
        }
        if (BodyPartOf(clothing.WearPoint) is int part) SetBodyPartVisible(part, false);
        if (clothing.WearPoint == WearPoint.Body) bodyGarment = item;
        if (clothing.WearPoint == WearPoint.Head) hatWorn = true;
        return true;
    }

    private void UndressWearPoint(WearPoint wearPoint)
    {
        for (int i = 0; i < garments.Count; i++)
            if (garments[i].WearPoint == wearPoint) garments[i].SceneObject.SetActive(false);
        if (BodyPartOf(wearPoint) is int part) SetBodyPartVisible(part, true);
        if (wearPoint == WearPoint.Body) bodyGarment = null;
        if (wearPoint == WearPoint.Head) hatWorn = false;
    }

    private void RefreshStraps()
    {
        // A backpack over "army_vest" shows Straps2, over any other body garment or none Straps1;
        // with no backpack both are hidden.
        bool armoured = bodyGarment is not null && Array.IndexOf(ArmouredVests, bodyGarment.Clothing.ViewType) >= 0;
        Straps1?.SetActive(backpack is not null && !armoured);
        Straps2?.SetActive(backpack is not null && armoured);
    }

    private void RefreshHairstyle() => ShowHair(HairType.Hairstyle, hatWorn ? null : Appearance?.Hairstyle);

    /// <summary>
    /// Switches the models of one type and leaves the other type alone. A null name hides them all,
    /// which is how a hat removes the hairstyle.
    /// </summary>
    private void ShowHair(HairType type, string? name)
    {
        for (int i = 0; i < hair.Count; i++)
            if (hair[i].HairType == type) hair[i].SceneObject.SetActive(name is not null && hair[i].HairName == name);
    }

    private void SetBodyPartVisible(int part, bool visible) => BodyParts[part - 1]?.SetActive(visible);

    /// <summary>
    /// Null means that nothing on the body is hidden by the garment, as with a hat.
    /// </summary>
    private static int? BodyPartOf(WearPoint wearPoint) => wearPoint switch
    {
        WearPoint.Body => 1,
        WearPoint.Legs => 2,
        WearPoint.Feet => 3,
        _ => null,
    };

    /// <summary>The preview camera's place for a screen aspect: from 16:9 (or wider) to 4:3 (or narrower).</summary>
    public static Vector3 CameraPositionFor(float aspect)
    {
        // Gives 0 at 16:9 and 1 at 4:3, clamped outside them. At 16:10 it is 0.4, which places the
        // camera at about (0.21, 2.07, 6.83).
        float t = Math.Clamp((16f / 9f - aspect) / (16f / 9f - 4f / 3f), 0f, 1f);
        return new Vector3(-0.02f + 0.57f * t, 1.89f + 0.44f * t, 6.11f + 1.81f * t);
    }
}
