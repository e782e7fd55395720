/*
 * Drops null or destroyed renderers once in Init, which must run before the first range call
 * because Switch dereferences each entry unchecked.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Entities.Lod;

/// <summary>Switches a list of renderers on while the player is inside the band and off outside it.</summary>
public sealed class LodMeshListController : LodEventsReceiver
{
    public const string NullRendererMessage = "Null Mesh Renderer at ";

    public List<MeshRenderer?> MeshList { get; set; } = new();

    public override void Init()
    {
        // Runs backwards because RemoveAt shifts later entries down: a forward pass over two
        // adjacent nulls would skip the second.
        for (int i = MeshList.Count - 1; i >= 0; i--)
        {
            if (MeshList[i] is not null && !MeshList[i]!.IsDestroyed) continue;
            MeshList.RemoveAt(i);
            Log.Error(NullRendererMessage + Name);
        }
    }

    public override void OnEnterRange() => Switch(true);

    public override void OnLeaveRange() => Switch(false);

    private void Switch(bool on)
    {
        for (int i = 0; i < MeshList.Count; i++) MeshList[i]!.Enabled = on;
    }
}
