using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Tools;

/// <summary>The packer's lamp: lit green while it points at furniture it can pack.</summary>
public sealed class PackingToolItemView : Component
{
    public Material? _lampMaterial { get; set; }

    public Color _readyStateColor { get; set; } = new(0.2f, 1f, 0.3f);

    public Color _notReadyStateColor { get; set; } = new(0.9f, 0.15f, 0.1f);

    public void SetReady(bool ready)
    {
        if (_lampMaterial is not null) _lampMaterial.Color = ready ? _readyStateColor : _notReadyStateColor;
    }
}
