using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.World.Environment;

/// <summary>
/// Rolls from time to time whether a wild animal or a zombie meets the player: the better armed the player and the
/// worse off, the likelier; the kind follows the time of day; places such as the rebel base can forbid it.
/// </summary>
public sealed class LevelEventsDirector : LevelLogicPreplacedController, IEventBusListener
{
    public const int MinLevel = 4;

    /// <summary>Seconds after the island is up at which an encounter asked for on the command line comes.</summary>
    public const float ForcedEncounterDelay = 5f;

    private static readonly (string Item, int Weight)[] WeaponWeights =
    [
        ("ak47", 5), ("m16", 5), ("p90", 5), ("mp5", 5), ("desert_eagle", 5),
        ("svd", 8), ("barrett", 8), ("rg6", 10), ("rocket_launcher", 10),
    ];

    private readonly List<LocationModifier> activeModifiers = new();
    private IEncounterPlayer? player;
    private EnvironmentEnemyManager? enemyManager;
    private float countdown;
    private bool running;
    private NpcType forcedKind;

    /// <summary>An integer from the first bound up to, not including, the second.</summary>
    public Func<int, int, int> RandomInt { get; set; } = GameRandom.Range;

    /// <summary>The player; the level's player character unless set before the level starts.</summary>
    public IEncounterPlayer? Player
    {
        get => player;
        set => player = value;
    }

    public float Countdown => countdown;

    public IReadOnlyList<LocationModifier> ActiveModifiers => activeModifiers;

    public EnvironmentEnemyManager? GetEnemyManager() => enemyManager;

    protected override void OnLevelInit()
    {
        if (player is null && LevelManager.Instance?.PlayerView is PlayerViewController view) player = new PlayerEncounterView(view);
        enemyManager = SceneObject.AddComponent<EnvironmentEnemyManager>();
        enemyManager.Init(player);
        countdown = RandomInt(30, 60);
        forcedKind = EncounterRequest.Take();
        if (forcedKind != NpcType.None) countdown = ForcedEncounterDelay;
        EventBus.Instance.Subscribe(Topic.ZoneStateUpdate, this);
        running = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!running) return;
        countdown -= deltaTime;
        if (countdown > 0f) return;
        countdown = Roll() ? RandomInt(180, 300) : RandomInt(30, 60);
    }

    protected override void OnLevelUnload() => Release();

    protected override void OnDestroy() => Release();

    public void OnEvent(EventBusMessage message)
    {
        if (message is not ZoneStateUpdateMessage update) return;
        if (update.Activated)
        {
            activeModifiers.Add(update.Modifier);
            return;
        }
        for (int i = activeModifiers.Count - 1; i >= 0; i--)
        {
            if (activeModifiers[i].ModifierType != update.Modifier.ModifierType) continue;
            activeModifiers.RemoveAt(i);
            return;
        }
    }

    /// <summary>True when the roll passed, whether or not a place forbade the encounter.</summary>
    public bool Roll()
    {
        if (player is not { Exists: true }) return false;
        if (forcedKind != NpcType.None)
        {
            Log.Info($"Encounter: {forcedKind} asked for on the command line");
            enemyManager?.SpawnEnemies(forcedKind, 1);
            forcedKind = NpcType.None;
            return true;
        }
        int roll = RandomInt(0, 100);
        if (!(GetChance(player, EnvironmentServices.OwnedItems, RandomInt) > roll)) return false;
        for (int i = 0; i < activeModifiers.Count; i++)
        {
            if (!activeModifiers[i].IsAdditive) return true;
        }
        enemyManager?.SpawnEnemies(GetKind(GameTimeController.Instance?.GetDayFraction() ?? 0.5f, RandomInt), 1);
        return true;
    }

    /// <summary>The encounter chance in percent: 0 below level 4, else the owned weapons' weights and the player's plight.</summary>
    public static int GetChance(IEncounterPlayer player, IPlayerOwnedItems? items, Func<int, int, int> randomInt)
    {
        if (player.Level < MinLevel) return 0;
        int chance = 0;
        if (items is not null)
        {
            foreach (var (item, weight) in WeaponWeights)
            {
                if (items.CountOf(item) > 0) chance += weight;
            }
        }
        if (player.IsNoHostileNearby) chance += randomInt(5, 10);
        if (player.IsHealthLow) chance += randomInt(10, 15);
        return chance;
    }

    /// <summary>By night a wolf, or one time in twenty a zombie; by day a fox.</summary>
    public static NpcType GetKind(float dayFraction, Func<int, int, int> randomInt)
    {
        if (dayFraction > 0.9f || dayFraction < 0.1f) return randomInt(0, 100) < 5 ? NpcType.Zombie : NpcType.Wolf;
        return NpcType.Fox;
    }

    private void Release()
    {
        if (!running) return;
        running = false;
        enemyManager?.Release();
        EventBus.Instance.Unsubscribe(Topic.ZoneStateUpdate, this);
    }
}
