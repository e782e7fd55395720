/*
 * Checks what NPCs are told to do: task sequences parsed from JSON, the scenario slots a manager
 * hands out, the waypoints they walk to and the blackboard they remember with. Scenario tests
 * share a path: Scenarios() writes a set into the static GameDataModel, Manager() loads it by the
 * same key, and Npc() builds the workers that ask for slots. Because that model is static, it is
 * reset both before and after a test. The sequence, role and blackboard tests build their objects
 * directly.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Scenarios;
using Coastborne.Game.Npc.Tasks;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Npc;

public sealed class TaskAndScenarioTests : EntityTest
{
    public TaskAndScenarioTests()
    {
        GameDataModel.ResetForTests();
        // A fixed seed makes random picks, such as those of GetRandomWaypoint, repeat from run to
        // run.
        GameRandom.Seed(3);
    }

    public override void Dispose()
    {
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void ACursor_StepsIntoALocalSequence_AndAFailureRestartsItWhereItIs()
    {
        // The nested sequence is flattened by the cursor: three advances from "a" visit 2 and 3
        // inside "b", then 4 in "c", and a fourth has nowhere to go and returns null.
        var sequence = new TaskSequence(new TaskSequenceData("shift", JsonNode.Parse("""
            {"a":{"type":"wait","wait_seconds":1},
             "b":{"type":"local_sequence","tasks":[{"type":"wait","wait_seconds":2},{"type":"wait","wait_seconds":3}]},
             "c":{"type":"wait","wait_seconds":4}}
            """)));

        var seen = new List<float> { Seconds(sequence.GetCurrentTask()) };
        for (int i = 0; i < 3; i++)
        {
            sequence.Advance();
            seen.Add(Seconds(sequence.GetCurrentTask()));
        }
        Assert.Equal([1f, 2f, 3f, 4f], seen);
        Assert.Null(sequence.Advance());

        // Two advances from the start land on the 3-second wait inside "b". ResetLocal goes back
        // to the first task of that inner sequence, 2 seconds, whereas Reset goes back to "a".
        sequence.Reset();
        sequence.Advance();
        sequence.Advance();
        sequence.ResetLocal();
        Assert.Equal(2f, Seconds(sequence.GetCurrentTask()));
    }

    [Fact]
    public void UnknownTasksAndEndlessWaits_AreWarnedAboutAtLoad_WithTheSequenceAndKey_AndLeaveAGap()
    {
        // Three entries fail for different reasons: an unknown type, a wait without seconds and an
        // animation without a length, the missing numbers being read as 0. None becomes a task, so
        // the cursor has nothing to stand on.
        var data = new TaskSequenceData("patrol", JsonNode.Parse("""{"go":{"type":"fly"},"rest":{"type":"wait"},"pose":{"type":"play_animation","animation_name":"Idle"}}"""));

        Assert.True(Log.Contains(LogLevel.Warning, "\"patrol\".\"go\": unknown task type \"fly\""));
        Assert.True(Log.Contains(LogLevel.Warning, "\"patrol\".\"rest\": \"wait_seconds\" is 0"));
        Assert.True(Log.Contains(LogLevel.Warning, "\"patrol\".\"pose\": \"length\" is 0"));
        Assert.Null(new TaskSequence(data).GetCurrentTask());
    }

    [Fact]
    public void ScenariosGoOut_HighestPriorityFirst_ThenTheEqualOnes_AndNeverBelowZero()
    {
        Scenarios("""{"one":{"priority":1},"two":{"priority":1},"top":{"priority":2},"never":{"priority":-1}}""");
        var manager = Manager();
        // Four workers for four scenarios, so the last one shows that a negative priority is
        // withheld even when nothing else is free.
        var workers = Enumerable.Range(0, 4).Select(_ => Npc("worker")).ToList();

        foreach (var worker in workers) manager.GetTask(worker);

        Assert.Equal("top", Held(manager, workers[0]));
        // Sorted before comparing, because the order among equal priorities is left open.
        Assert.Equal(["one", "two"], new[] { Held(manager, workers[1]), Held(manager, workers[2]) }.Order());
        Assert.Null(Held(manager, workers[3]));
    }

    /// <summary>
    /// Names are split at the comma without trimming, so "a, b" holds "a" and " b" with its space,
    /// and "b" alone does not match. The word "any" accepts a role that is not listed.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a", true)]
    [InlineData("a,b", "b", true)]
    [InlineData("a,b", "c", false)]
    [InlineData("a, b", "b", false)]
    [InlineData("a, b", " b", true)]
    [InlineData("any", "c", true)]
    public void Roles_AreCommaSeparatedNames_ComparedExactly(string roles, string role, bool matches) =>
        Assert.Equal(matches, new ScenarioSlot(new ScenarioData("s", JsonNode.Parse($$"""{"roles":"{{roles}}"}"""))).MatchesRole(role));

    [Fact]
    public void AHandedBackScenario_RestsItsCooldown_AndASingleOneNeverReturns()
    {
        Scenarios("""{"job":{"cooldown":5}}""");
        var manager = Manager();
        var npc = Npc("worker");

        manager.GetTask(npc);
        manager.ReleaseTask(npc);
        // The ticks add up to the cooldown of 5: after 4.9 the slot is still resting, and the last
        // 0.1 frees it.
        manager.UpdateCooldowns(4.9f);
        Assert.Empty(manager.FreeSlots);
        manager.UpdateCooldowns(0.1f);
        Assert.Single(manager.FreeSlots);

        // A single slot stays busy even after its cooldown was started and 100 seconds went by.
        var single = new ScenarioSlot(new ScenarioData("once", JsonNode.Parse("""{"single":true}""")));
        single.MarkBusy();
        single.StartCooldown();
        single.TickCooldown(100f);
        Assert.True(single.IsBusy());
    }

    [Fact]
    public void AnNpcThatDiesOrGoes_HandsItsScenarioBackAtOnce()
    {
        Scenarios("""{"job":{"cooldown":0}}""");
        var manager = Manager();
        var dying = Npc("worker");
        var leaving = Npc("worker");

        manager.GetTask(dying);
        // Nobody calls ReleaseTask here; the death message alone must bring the count back to 0,
        // and further down OnDestroy must do the same.
        dying.OnEvent(Coastborne.Game.Combat.Hits.HealthLogicComponent.ON_DEATH_MESSAGE, null);
        Assert.Equal(0, manager.AssignedCount);
        // With a cooldown of 0, a tick of no length is enough for the second NPC to get the slot.
        manager.UpdateCooldowns(0f);
        manager.GetTask(leaving);
        Assert.Equal(1, manager.AssignedCount);
        leaving.OnDestroy();
        Assert.Equal(0, manager.AssignedCount);
        Assert.Null(leaving.TaskGiver);
    }

    [Fact]
    public void Waypoints_ComeByIdInOrder_FreeOnesOnRequest_AndTheFullListIsReadOnly()
    {
        var root = new SceneObject("Points");
        var a1 = Waypoint(root, "a", busy: true);
        var b1 = Waypoint(root, "b", busy: false);
        Waypoint(root, string.Empty, busy: false);
        var registry = new NavigationWaypointRegistry();
        registry.Collect(root);

        Assert.Same(a1, registry.GetFirstWaypoint("a"));
        // An unknown id gives null, while a known id whose points are all busy gives an empty
        // list, so callers have to tell the two apart.
        Assert.Null(registry.GetWaypoints("missing", false));
        Assert.Empty(registry.GetWaypoints("a", true)!);
        // The result must not be castable to List, or a caller could change the registry's own
        // contents through it.
        Assert.False(registry.GetWaypoints("a", false) is List<NavigationWaypoint>);
        // Repeated because the pick is random: a single draw could hit b1 by luck even if the busy
        // a1 were still among the candidates.
        for (int i = 0; i < 5; i++) Assert.Same(b1, registry.GetRandomWaypoint(true, "a", "b"));
        b1.IsBusy = true;
        Assert.Null(registry.GetRandomWaypoint(true, "a", "b"));
    }

    [Fact]
    public void TheBlackboard_HoldsOneTypePerKey_AndReadsMissingKeysAsTheDefault()
    {
        var memory = new Blackboard();
        memory.Set("patrol_count", 2);
        memory.Set("patrol_count", 3);

        Assert.Equal(3, memory.Get("patrol_count", 0));
        // The type argument comes from the default value, so 0f asks for a float where an int is
        // stored. Setting a float under that key throws as well.
        Assert.Throws<InvalidCastException>(() => memory.Get("patrol_count", 0f));
        Assert.Throws<InvalidCastException>(() => memory.Set("patrol_count", 1f));
        Assert.Equal(7f, memory.Get("missing", 7f));
        // A stored null counts as present: Contains is true and Get returns the null, not the
        // default "x".
        memory.Set<object?>("target", null);
        Assert.True(memory.Contains("target"));
        Assert.Null(memory.Get<object?>("target", "x"));
        memory.Remove("patrol_count");
        Assert.False(memory.Contains("patrol_count"));
        // With "patrol_count" removed, the one entry left is "target", whose null prints as
        // nothing after the colon.
        Assert.Equal("Blackboard:\ntarget : ", memory.ToString());
    }

    /// <summary>
    /// Throws if the task is null or not a wait, so reading the seconds also checks the kind of
    /// task.
    /// </summary>
    private static float Seconds(BehaviourTask? task) => ((WaitTask)task!).WaitSeconds;

    /// <summary>
    /// Call before Manager(), which loads the set stored under "base".
    /// </summary>
    private static void Scenarios(string set) => GameDataModel.BehaviourScenarios["base"] = new ScenarioSetData(JsonNode.Parse(set));

    private static LocationScenariosManager Manager()
    {
        var manager = new LocationScenariosManager();
        manager.Load("base");
        return manager;
    }

    /// <summary>
    /// Null when the NPC holds no slot.
    /// </summary>
    private static string? Held(LocationScenariosManager manager, NpcLogicComponent npc) => manager.GetHeldSlot(npc)?.Data.Id;

    /// <summary>
    /// The template is assigned and the data component initialised before the logic component,
    /// which is initialised last. The doubled dollar sign keeps the single JSON braces literal, so
    /// that just the role is filled in.
    /// </summary>
    private static NpcLogicComponent Npc(string role)
    {
        var root = new SceneObject("npc");
        var entity = root.AddComponent<Coastborne.Game.Entities.EntityController>();
        var data = root.AddComponent<NpcDataComponent>();
        data.NpcTemplate = new NpcTemplateData(JsonNode.Parse($$"""{"npc_name":"worker","role":"{{role}}"}"""));
        var logic = root.AddComponent<NpcLogicComponent>();
        data.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty("npc"), entity);
        logic.Init(entity);
        return logic;
    }

    /// <summary>
    /// The point is made a child of root, which is where Collect looks for it.
    /// </summary>
    private static NavigationWaypoint Waypoint(SceneObject root, string id, bool busy)
    {
        var waypoint = new SceneObject("Point", root).AddComponent<NavigationWaypoint>();
        waypoint.WaypointId = id;
        waypoint.IsBusy = busy;
        return waypoint;
    }
}
