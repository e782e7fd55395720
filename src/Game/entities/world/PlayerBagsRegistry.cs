using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.World;

/// <summary>The bags the player left behind; the only thing that ends a bag.</summary>
public sealed class PlayerBagsRegistry
{
    private readonly List<PlayerBagGlobalEntity> bags = new();
    private readonly List<PlayerBagGlobalEntity> pendingRemovals = new();

    public PlayerBagsRegistry(IGlobalWorldContext controller, IBagInventoryFactory inventories)
    {
        Controller = controller;
        Inventories = inventories;
    }

    /// <summary>Fired for every bag registered, new or restored (the map view adds an icon).</summary>
    public event Action<PlayerBagGlobalEntity>? BagAdded;

    public IReadOnlyList<PlayerBagGlobalEntity> Bags => bags;

    public IGlobalWorldContext Controller { get; }

    public IBagInventoryFactory Inventories { get; set; }

    /// <summary>Empties the player's inventory into a new bag at the player's place; the scene's spawner then drops it.</summary>
    public PlayerBagGlobalEntity CreateBagFromPlayer()
    {
        var player = Controller.Player;
        var bag = new PlayerBagGlobalEntity(Controller, this);
        bag.InitNew(player.Place, player.WorldPosition, Inventories.TakeAllPlayerItems(), Inventories);
        Register(bag);
        return bag;
    }

    public void ScheduleRemoval(PlayerBagGlobalEntity bag) => pendingRemovals.Add(bag);

    public void Remove(PlayerBagGlobalEntity bag)
    {
        bags.Remove(bag);
        bag.FireDestroyed();
    }

    /// <summary>Every bag ticks first; the ones that ran out leave afterwards, in the order they ran out.</summary>
    public void Tick(float deltaTime)
    {
        for (int i = 0; i < bags.Count; i++) bags[i].Tick(deltaTime);
        for (int i = 0; i < pendingRemovals.Count; i++) Remove(pendingRemovals[i]);
        pendingRemovals.Clear();
    }

    /// <summary>No bags write nothing, so the world save has no "PlayerBags" key.</summary>
    public void Save(GameWorldSaveModel model)
    {
        if (bags.Count == 0) return;
        var saved = new List<JsonNode>(bags.Count);
        for (int i = 0; i < bags.Count; i++) saved.Add(bags[i].ToSaveModel().ToJson());
        model.PlayerBags = saved;
    }

    public void Restore(GameWorldSaveModel model)
    {
        if (model.PlayerBags is null) return;
        foreach (var node in model.PlayerBags)
        {
            var saved = PlayerBagSaveModel.FromJson(node);
            var bag = new PlayerBagGlobalEntity(Controller, this);
            if (!bag.Restore(saved, Inventories))
            {
                Log.Warning($"Saved bag in scene \"{saved.SceneName}\" dropped: that scene is no longer a map place");
                continue;
            }
            Register(bag);
        }
    }

    private void Register(PlayerBagGlobalEntity bag)
    {
        bags.Add(bag);
        BagAdded?.Invoke(bag);
    }
}
