using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Events;

/// <summary>Tells the buses whether a listener is a scene component whose object has been destroyed.</summary>
internal static class ListenerLiveness
{
    public static bool IsDestroyed(object listener) => listener is Component { IsDestroyed: true };
}
