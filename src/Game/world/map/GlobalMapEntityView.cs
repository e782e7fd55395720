using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Map;

/// <summary>
/// An entity's icon on the global map: shown from the entity's zoom level, sized with the zoom, and for moving
/// entities kept at the entity's map position.
/// </summary>
public sealed class GlobalMapEntityView : Component
{
    public const float ZoomSlack = 0.01f;
    public const float RefreshSeconds = 0.1f;

    private GlobalMapView? map;
    private float zoomThreshold;
    private float refreshTimer;
    private bool isRotating;

    public SpriteObjectCreator? SpriteController { get; set; }

    public UiLabel? TitleLabel { get; set; }

    public GlobalMapEntityViewLogicComponent? Logic { get; private set; }

    public float FullZoomScale { get; set; } = 1f;

    public bool IsDynamic { get; private set; }

    /// <summary>Interactable icons can be tapped; the others are pictures only.</summary>
    public bool IsInteractable { get; private set; }

    public bool IsSpriteShown => SpriteController?.IsShown ?? false;

    public Vector3 MapPosition { get; private set; }

    public void Init(GlobalMapView view) => map = view;

    public void Bind(GlobalMapEntityViewLogicComponent logic)
    {
        Logic = logic;
        var data = logic.Data!;
        Reposition();
        SpriteController ??= SceneObject.GetComponent<SpriteObjectCreator>() ?? SceneObject.AddComponent<SpriteObjectCreator>();
        SpriteController.SetIcon(data.SpriteName, data.IconSizeInUnits);
        zoomThreshold = data.ZoomAmountToEnable;
        IsDynamic = data.IsDynamic;
        isRotating = data.IsRotating;
        IsInteractable = data.IsInteractable;
        if (IsDynamic && isRotating) Turn();
        if (TitleLabel is not null)
        {
            TitleLabel.Text = data.TitleKey.Length > 0 ? Engine.Ui.Localization.LocalizationTable.Get(data.TitleKey) : string.Empty;
            TitleLabel.Enabled = data.TitleKey.Length > 0;
        }
    }

    /// <summary>Shown once the zoom reaches the threshold (with a little slack), scaled from 1.25 zoomed out to the full-zoom scale.</summary>
    public void ApplyZoom(float zoom)
    {
        if (SpriteController is null) return;
        if (zoomThreshold <= zoom + ZoomSlack)
        {
            SpriteController.Show();
            float scale = map?.IconScale(FullZoomScale) ?? float.Lerp(1.25f, FullZoomScale, zoom);
            Transform.LocalScale = Vector3.One * scale;
        }
        else SpriteController.Hide();
        if (TitleLabel is null) return;
        TitleLabel.SceneObject.SetActive(SpriteController.IsShown && zoom < 0.5f);
        // Text is laid out at its own size, so the name undoes the map's scale and keeps its UI size.
        float drawnScale = (map?.UiUnitsPerMetre() ?? 1f) * Transform.LocalScale.X;
        if (drawnScale > 1e-6f) TitleLabel.Transform.LocalScale = Vector3.One / drawnScale;
    }

    public void Tick(float deltaTime)
    {
        refreshTimer += deltaTime;
        if (refreshTimer <= RefreshSeconds) return;
        refreshTimer = 0f;
        Reposition();
        if (isRotating) Turn();
    }

    /// <summary>Whether a map point (map units) falls on the shown picture.</summary>
    public bool Covers(Vector3 mapPoint)
    {
        if (SpriteController is null || !IsSpriteShown) return false;
        var half = SpriteController.QuadSize * 0.5f * Transform.LocalScale.X;
        return MathF.Abs(mapPoint.X - MapPosition.X) <= half.X && MathF.Abs(mapPoint.Z - MapPosition.Z) <= half.Y;
    }

    public void Select() => Logic?.Select();

    /// <summary>Which of two overlapping names stays: the larger icon's.</summary>
    public float LabelPriority => Logic?.Data?.IconSizeInUnits.X ?? 0f;

    /// <summary>The name's printed text as drawn, in the map's UI units (it keeps its UI size whatever the zoom).</summary>
    public (Vector2 Min, Vector2 Max) LabelBox(float uiUnitsPerMetre)
    {
        var label = TitleLabel!;
        var layout = label.Layout;
        var centre = (new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y)
            + new Vector2(label.Transform.LocalPosition.X, label.Transform.LocalPosition.Y) * Transform.LocalScale.X) * uiUnitsPerMetre;
        var half = new Vector2(layout.Width, layout.Height) * 0.5f;
        return (centre - half, centre + half);
    }

    private void Reposition()
    {
        if (map is null || Logic?.Owner is not EntityController entity) return;
        var place = Entities.World.GlobalWorldController.Instance?.Player.Place;
        MapPosition = map.WorldToMapPosition(place, entity.Transform.Position);
        Transform.LocalPosition = new Vector3(MapPosition.X, MapPosition.Z, 0f) * GlobalMapView.MetresPerMapUnit;
    }

    private void Turn()
    {
        if (Logic?.Owner is { } entity) Transform.LocalEulerAngles = new Vector3(0f, 0f, -entity.Transform.EulerAnglesWorld.Y);
    }
}
