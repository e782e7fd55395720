using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Stations.Decor;

/// <summary>
/// The Christmas tree's garland: while the player is near (LOD 0) one garland material after another lights in its
/// colour for half a second, the others black, and the point light takes the lit colour.
/// </summary>
public sealed class ChristmasTreeViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const float StepSeconds = 0.5f;

    private int litIndex;
    private float timer;
    private bool blinking;

    public List<MaterialLink> GarlandMaterials { get; } = new();

    public PointLight? PointLight { get; set; }

    /// <summary>One colour per garland material; too few repeat the last one.</summary>
    public List<Color> Colors { get; } = new();

    public int LitIndex => litIndex;

    public bool IsBlinking => blinking;

    public override void OnAttach()
    {
        var lod = GetLogicComponent<LodLogicComponent>();
        SetBlinking(lod is null || lod.GetLodState() == EntityLodState.Lod0);
        for (int i = 0; i < GarlandMaterials.Count; i++) Paint(i, ColorAt(i));
    }

    public override void OnDetach() => SetBlinking(false);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) SetBlinking(state == EntityLodState.Lod0);
    }

    public void Update(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return;
        litIndex = (litIndex + 1) % GarlandMaterials.Count;
        for (int i = 0; i < GarlandMaterials.Count; i++) Paint(i, i == litIndex ? ColorAt(i) : Color.Black);
        if (PointLight is not null) PointLight.Color = ColorAt(litIndex);
        timer = StepSeconds;
    }

    private void SetBlinking(bool on)
    {
        // A tree without garland has nothing to blink.
        on &= GarlandMaterials.Count > 0 && Owner is not null;
        if (on == blinking)
        {
            if (PointLight is not null) PointLight.Enabled = on;
            return;
        }
        blinking = on;
        if (on)
        {
            Owner!.AddUpdatable(this);
            litIndex = 0;
            timer = StepSeconds;
        }
        else Owner?.RemoveUpdatable(this);
        if (PointLight is not null) PointLight.Enabled = on;
    }

    private Color ColorAt(int i) => Colors.Count == 0 ? Color.White : Colors[Math.Min(i, Colors.Count - 1)];

    private void Paint(int i, Color color)
    {
        if (GarlandMaterials[i].GetMaterial() is { } material) material.Color = color;
    }
}
