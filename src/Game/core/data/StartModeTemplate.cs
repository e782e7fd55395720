using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data;

/// <summary>Where a new game starts: one entry of "start_modes" in "StartGameConfiguration.json".</summary>
public sealed class StartModeTemplate
{
    /// <summary>The start mode a new game takes.</summary>
    public const string ProductionMode = "Production";

    public StartModeTemplate(JsonNode node)
    {
        StartScene = node.GetString("start_scene", string.Empty);
        Position = node.GetVector3("position");
        RotationY = node.GetFloat("rotation_y", 0f);
    }

    public string StartScene { get; set; }

    public Vector3 Position { get; set; }

    public float RotationY { get; set; }
}
