/*
 * Drives a FireWeaponItemState by hand and compares the shots its view is told of with the rounds
 * left in the holder. Arm writes a weapon template with chosen times, loads the holder and
 * initialises the state; Run then feeds it ticks of 0.05 s. Game data is static, so it is reset
 * both before and after each test.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core.Data;

namespace Coastborne.Game.Tests.Combat;

/// <summary>The timing and rounds of a fire weapon's item state, with no player: the shots fall on nothing.</summary>
[Collection(GameDataCollection.Name)]
public sealed class FireWeaponItemStateTests : IDisposable
{
    /// <summary>
    /// The name "rounds" is what Arm's template gives as its ammo. Only worn_gun is breakable,
    /// which the wear test depends on.
    /// </summary>
    private const string ItemsJson = """
        {
          "weapons": {
            "gun": { "names": ["gun"], "item_category": "fire_weapon", "player_use_item_category": "fire_weapon" },
            "worn_gun": { "names": ["worn_gun"], "is_breakable": true, "item_category": "fire_weapon", "player_use_item_category": "fire_weapon" },
            "rounds": { "names": ["rounds"], "damage_points": 20 }
          }
        }
        """;

    private readonly CountingView view = new();
    private readonly FireWeaponItemState state = new();

    public FireWeaponItemStateTests()
    {
        GameDataReset.All();
        TestArchive.Open(("Items.json", ItemsJson));
    }

    public void Dispose() => GameDataReset.All();

    /// <summary>
    /// With the event at 0.25 s and the end at 0.5 s, two seconds hold four steps, hence four shots
    /// for burst and auto. A hold of 0.2 s stops short of the first event, while 0.3 s passes it
    /// once.
    /// </summary>
    [Theory]
    [InlineData("single", 2.0f, 1)]
    [InlineData("burst", 2.0f, 4)]
    [InlineData("auto", 2.0f, 4)]
    [InlineData("auto", 0.2f, 0)]
    [InlineData("auto", 0.3f, 1)]
    public void AHeldTrigger_FiresOncePerStep_AfterTheEventTime_AndSingleNeedsANewPress(string fireType, float held, int shots)
    {
        Arm("gun", fireType, ammo: 10);
        state.PressTrigger();
        Run(held);
        state.ReleaseTrigger();

        Assert.Equal(shots, view.Shots);
        Assert.Equal(10 - shots, state.GetAmmo());
    }

    [Fact]
    public void ATickPastBothTimes_FiresAndLeavesTheShot_ButAnEventNotBeforeTheEndNeverFires()
    {
        Arm("gun", "single", ammo: 5);
        state.PressTrigger();
        // A single tick of 0.6 s jumps over both the event at 0.25 s and the end at 0.5 s, and the
        // shot must not be lost.
        state.Tick(0.6f);
        Assert.Equal(1, view.Shots);
        Assert.IsType<FireWeaponReadyState>(state.Current);

        // Event and end now fall at the same moment. The end wins, so no shot leaves and all five
        // rounds stay.
        Arm("gun", "single", ammo: 5, eventTime: 0.5f, endTime: 0.5f);
        view.Shots = 0;
        state.PressTrigger();
        state.Tick(0.5f);
        Assert.Equal(0, view.Shots);
        Assert.Equal(5, state.GetAmmo());
    }

    [Fact]
    public void TheLastCartridge_EmptiesTheWeapon_APressThenFiresNothing_AndAReloadMakesItReady()
    {
        Arm("gun", "auto", ammo: 1);
        state.PressTrigger();
        // Time enough for three automatic shots, but the only round goes with the first.
        Run(1.5f);
        Assert.Equal(1, view.Shots);
        Assert.IsType<FireWeaponEmptyState>(state.Current);

        state.PressTrigger();
        Run(1f);
        Assert.Equal(1, view.Shots);

        state.FinishReload(12);
        Assert.IsType<FireWeaponReadyState>(state.Current);
        Assert.Equal(12, state.GetAmmo());
    }

    [Fact]
    public void StopBeforeTheEvent_SpendsNothing()
    {
        Arm("gun", "single", ammo: 3);
        state.PressTrigger();
        state.Tick(0.2f);
        state.Stop();
        // The trigger was never released, so this further second shows that Stop drops the pending
        // shot instead of delaying it.
        Run(1f);

        Assert.Equal(0, view.Shots);
        Assert.Equal(3, state.GetAmmo());
        Assert.IsType<FireWeaponReadyState>(state.Current);
    }

    [Fact]
    public void ABreakingShot_StillLeaves_ThenTheWeaponGoesAway()
    {
        int broken = 0;
        state.OnBroken = () => broken++;
        // The wear text starts with a comma because Arm splices it in straight after the
        // upgrade_levels object.
        var holder = Arm("worn_gun", "single", ammo: 3, wear: """, "max_condition_points": 10, "selfdestroy_points": 1""");
        // This share of condition lasts through the first shot; the second one reports the break,
        // yet still counts as a shot.
        holder.GetCondition().Value = 0.205f;
        state.PressTrigger();
        Run(0.6f);
        Assert.Equal(0, broken);
        state.PressTrigger();
        Run(0.6f);

        Assert.Equal(2, view.Shots);
        Assert.Equal(1, broken);
    }

    private ItemHolder Arm(string name, string fireType, int ammo, float eventTime = 0.25f, float endTime = 0.5f, string wear = "")
    {
        string data = "{\"fire_weapon_data\":{\"ammo\":\"rounds\",\"max_ammo\":12,\"fire_type\":\"" + fireType + "\",\"shot_event_time\":" + F(eventTime)
            + ",\"shot_action_time\":" + F(endTime) + ",\"upgrade_levels\":{\"base\":{\"level\":0,\"shoot_range\":50}}" + wear + "}}";
        GameDataModel.FireWeapons[name] = new FireWeaponTemplate(name, JsonNode.Parse(data));
        var holder = new ItemHolder(ItemCatalog.Instance.GetItem(name));
        holder.SetAmount(1);
        holder.FireWeaponState.Ammo = ammo;
        // Init comes after the template and the rounds are in place. A second Arm in one test
        // reuses the same state and view, so the view's shot count carries on unless it is set
        // back.
        state.Init(holder, view);
        return holder;
    }

    private void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed time. Without it, a run of 0.2 s could
        // get a fifth tick and reach the event at 0.25 s.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) state.Tick(0.05f);
    }

    /// <summary>
    /// The number goes into JSON text, where a decimal comma from the machine's culture would break
    /// the parse.
    /// </summary>
    private static string F(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private sealed class CountingView : IWeaponItemView
    {
        public int Shots { get; set; }

        public void Init(FireWeaponItemState weapon)
        {
        }

        public void OnShot() => Shots++;

        public void OnReload()
        {
        }

        public void AlignTracer()
        {
        }

        public void EnterScope()
        {
        }

        public void ExitScope()
        {
        }

        public void Tick(float dt)
        {
        }

        public Transform? GetLeftHandPlace() => null;

        public Transform? GetRightHandPlace() => null;
    }
}
