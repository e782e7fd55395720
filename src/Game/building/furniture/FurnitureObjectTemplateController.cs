/*
 * Poses a furniture preview and shows whether its space is free. Initialize records the materials'
 * colours and starts the preview as blocked; SetPlacementDirection then gives it a surface, and
 * the yaw methods all go through SetYaw, which rebuilds the rotation. UpdateIsFree runs the
 * physics check and recolours only when the answer changes.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Furniture;

/// <summary>
/// The preview a furniture tool moves about before the player confirms: it turns about the surface normal in
/// 15° steps or to the next quarter, and keeps its materials' own colours while its box is free, red while not.
/// </summary>
public sealed class FurnitureObjectTemplateController : Component
{
    public const string MissingMaterialFormat = "Missing material at index {0} on {1}";
    public static readonly Color BlockedColor = new(1f, 0f, 0f);

    /// <summary>
    /// Matches MaterialsToColor index for index; a missing material gets a white entry so that
    /// later ones stay aligned.
    /// </summary>
    private readonly List<Color> recordedColors = new();
    private Vector3 placementAxis = Vector3.UnitY;
    private Quaternion baseRotation = Quaternion.Identity;

    public PhysicsBounds Bounds { get; set; }

    public Vector3 CenterShift { get; set; }

    public List<MaterialLink> MaterialsToColor { get; set; } = new();

    /// <summary>The layers the free check tests, shared by every preview.</summary>
    public static int PlacementLayerMask { get; private set; } = EntityPropertiesFurniture.DefaultRaycastLayerMask;

    public bool Free { get; private set; }

    public float Yaw { get; private set; }

    /// <summary>
    /// Fill MaterialsToColor first, and call this while the materials show their own colours:
    /// whatever they show is recorded, and they are red when it returns.
    /// </summary>
    public void Initialize(int placementLayerMask)
    {
        PlacementLayerMask = placementLayerMask;
        recordedColors.Clear();
        for (int i = 0; i < MaterialsToColor.Count; i++)
        {
            if (MaterialsToColor[i].GetMaterial() is { } material)
            {
                recordedColors.Add(material.Color);
                continue;
            }
            recordedColors.Add(Color.White);
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingMaterialFormat, i, SceneObject.Name));
        }
        Free = false;
        Yaw = 0f;
        Tint();
    }

    /// <summary>A wall piece turns about its local z, anything else about its local y.</summary>
    public void SetYawFromTransform(Transform transform, EntityPropertiesFurniture furniture) =>
        SetYaw(furniture.RequiredSurface == RequiredSurfaceType.Wall ? transform.LocalEulerAngles.Z : transform.LocalEulerAngles.Y);

    /// <summary>
    /// The remainder keeps its sign in C#, so negatives are lifted into range: 375 becomes 15 and
    /// -15 becomes 345. The base rotation applies first, then the turn about the surface normal.
    /// </summary>
    public void SetYaw(float degrees)
    {
        float yaw = degrees % 360f;
        Yaw = yaw < 0f ? yaw + 360f : yaw;
        Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(placementAxis, Yaw * (MathF.PI / 180f)) * baseRotation);
    }

    /// <summary>
    /// Neither vector may be zero, since normalising it would give NaN. Yaw is kept, so the chosen
    /// turn carries over to the new surface.
    /// </summary>
    public void SetPlacementDirection(Vector3 forward, Vector3 normal)
    {
        placementAxis = Vector3.Normalize(normal);
        baseRotation = EulerAngles.LookRotation(Vector3.Normalize(forward), placementAxis);
        SetYaw(Yaw);
    }

    public void Rotate(float degrees) => SetYaw(Yaw + degrees);

    public void RotateStep15(bool next) => SetYaw(Yaw + (next ? 15f : -15f));

    /// <summary>
    /// From 100°, forward gives 180 and back gives 90. Exactly on a quarter it moves a whole one:
    /// 90 goes to 180 or 0, and 0 goes back to 270.
    /// </summary>
    public void SnapRotation90(bool forward)
    {
        float rest = Yaw % 90f;
        if (forward) SetYaw(Yaw - rest + 90f);
        else SetYaw(rest > 0f ? Yaw - rest : Yaw - 90f);
    }

    public bool UpdateIsFree()
    {
        bool free = CheckBox();
        if (free != Free)
        {
            Free = free;
            Tint();
        }
        return Free;
    }

    public void ResetFreeState()
    {
        if (!Free) return;
        Free = false;
        Tint();
    }

    public bool IsFree() => Free;

    public PhysicsBounds GetBounds() => Bounds;

    public Transform GetTransform() => Transform;

    private bool CheckBox()
    {
        var rotation = Transform.Rotation;
        var centre = Transform.TransformPoint(Bounds.Center + CenterShift);
        // Moving the centre by the shift and shrinking the half-size by it holds one face still
        // and pulls in the opposite one by twice the shift. A box from y 0 to 0.8 with a shift of
        // 0.05 is tested from 0.1 to 0.8. Triggers do not block.
        return !PhysicsSystem.World.CheckBox(centre, Bounds.Extents - CenterShift, rotation, PlacementLayerMask, QueryTriggerMode.Ignore);
    }

    private void Tint()
    {
        // Nothing is recoloured before Initialize, as no colours are recorded yet.
        for (int i = 0; i < MaterialsToColor.Count && i < recordedColors.Count; i++)
        {
            if (MaterialsToColor[i].GetMaterial() is { } material) material.Color = Free ? recordedColors[i] : BlockedColor;
        }
    }
}
