using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.World.Map;

/// <summary>Registers the entity with the level's mini-map, which shows it when the player is near enough.</summary>
public sealed class MinimapObjectLogicComponent : EntityLogicComponent
{
    public const string NoTemplateMessage = "No marker template for `{0}`";

    private MinimapObjectDataComponent? data;

    public MinimapObjectDataComponent? Data => data;

    public override void OnInit() => data = GetComponent<MinimapObjectDataComponent>();

    public override void OnRestore()
    {
        if (data is null) return;
        // Without the game's tables (a bare level) there is no mini-map to join.
        if (GameDataModel.Minimap is not { } minimap) return;
        if (!minimap.MarkerTypes.TryGetValue(data.MarkerType, out var template))
        {
            Log.Error(string.Format(NoTemplateMessage, data.MarkerType));
            return;
        }
        Apply(template, minimap.VisibilityInUnits);
        (LevelManager.Instance?.MinimapRegistry as MinimapObjectsRegistry)?.Add(this);
    }

    public override void OnDestroy()
    {
        if (data?.MarkerTemplate is null) return;
        (LevelManager.Instance?.MinimapRegistry as MinimapObjectsRegistry)?.Remove(this);
    }

    /// <summary>The type's extra distance lengthens the mini-map's range: 50 and 30 reach 80 metres.</summary>
    public void Apply(MinimapMarkerTemplate template, int visibilityInUnits)
    {
        data!.MarkerTemplate = template;
        float range = visibilityInUnits + template.AdditionalDistanceToShow;
        data.ShowOnDistanceSqr = template.AlwaysShow ? -1f : range * range;
    }

    public void SetShowDistanceSqr(float value)
    {
        if (data is not null) data.ShowOnDistanceSqr = value;
    }

    /// <summary>The offset is measured on the ground: height never takes a marker out of range.</summary>
    public void UpdateFromPlayer(Vector3 playerPosition)
    {
        if (data is null || Owner is null) return;
        var offset = Owner.Transform.Position - playerPosition;
        data.PositionFromPlayer = offset;
        var flat = new Vector2(offset.X, offset.Z);
        data.IsVisible = data.ShowOnDistanceSqr <= 0f || flat.LengthSquared() <= data.ShowOnDistanceSqr;
    }

    public MinimapMarkerTemplate? GetTemplate() => data?.MarkerTemplate;

    public Vector3 PositionFromPlayer => data?.PositionFromPlayer ?? Vector3.Zero;

    public int MarkerMainViewId => data?.MarkerMainViewId ?? 0;

    public bool IsVisible => data?.IsVisible ?? false;

    public Vector3 WorldRotationAngles => Owner?.Transform.EulerAnglesWorld ?? Vector3.Zero;
}
