using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.City;

/// <summary>Marks where a room interior sits behind a window.</summary>
public sealed class RoomPlaceHelper : Component
{
}
