using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.TireChanger;

/// <summary>A new game finds a worn road tyre lying on the tire changer, so its first visit can restore one.</summary>
public sealed class TireChangerLevelLogic : LevelLogicPreplacedController
{
    public const string WornWheel = "car_wheel_road";
    public const float WornWheelCondition = 0.4f;

    public EntityController? Changer { get; set; }

    public Func<bool> IsNewGame { get; set; } = static () => LevelManager.Instance is { SceneHadSave: false };

    protected override void OnLevelStart()
    {
        if (!IsNewGame() || Changer?.GetDataComponent<TireChangerDataComponent>()?.PlacerTransform is not { } placer) return;
        // A level whose tables stand in for the game's (a test's) may lack the tyre or its world model.
        if (!ItemCatalog.Instance.TryGetItem(WornWheel, out var wheel) || !HasWorldModel(wheel)) return;
        var holder = ItemHolderFactory.Instance.Create(wheel);
        ItemHolderOperations.SetCondition(holder, WornWheelCondition, notify: false);
        var laid = WorldItemsSpawnController.CreateWorldItem(holder, placer.Position, new Vector3(90f, 0f, 0f), savable: true);
        // Laid inside the catch volume: the changer takes it at once when it is up, else at the first physics step.
        if (laid.Count > 0) Changer.GetLogicComponent<TireChangerLogicComponent>()?.TryPlaceWheel(laid[0]);
        Log.Info($"Tire changer \"{Changer.UniqueId}\": a worn {WornWheel} laid at {WornWheelCondition * 100f:0}%");
    }

    private static bool HasWorldModel(ItemBase wheel)
    {
        string template = wheel.Prefabs.Prefab.Length > 0 ? wheel.Prefabs.Prefab : WorldItemsSpawnController.GetBigItemTemplateName(WorldItemsSpawnController.ItemVolume(wheel));
        return LevelManager.Instance?.EntitiesManager?.FindTemplate(template)?.ObjectTemplateName is { Length: > 0 };
    }
}
