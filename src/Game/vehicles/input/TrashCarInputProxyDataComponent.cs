/*
 * Keeps the collector that the garbage truck proxy's Accepts looked up, null without one.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Jobs;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The driven garbage truck's collector.</summary>
public sealed class TrashCarInputProxyDataComponent : EntityDataComponent
{
    public CarGarbageCollectorLogicComponent? CarGarbageCollector { get; set; }
}
