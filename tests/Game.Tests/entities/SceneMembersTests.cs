/*
 * Checks that the SceneMembers lists, which components join by themselves, give the same answer as
 * a walk through the scenes with SceneManager.FindAll. The nested Probe joins two lists from its
 * constructor, and BuildMixedScene places probes in the states that could make list and walk
 * differ. The remaining tests cover how the lists empty on an unload or a reset, and that the
 * game's own components are listed while still asleep.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Tests.Entities;

public sealed class SceneMembersTests : WorldEngineTest
{
    private interface IProbeKind
    {
    }

    private sealed class Probe : Component, IProbeKind
    {
        public Probe()
        {
            // Joining in the constructor makes the probe a member even on an inactive object,
            // where it has not woken yet.
            SceneMembers<Probe>.Join(this);
            SceneMembers<IProbeKind>.Join(this);
        }

        /// <summary>
        /// Only the Probe list is left here, yet the test also expects the IProbeKind list to be
        /// without the destroyed probe.
        /// </summary>
        protected override void OnDestroy() => SceneMembers<Probe>.Leave(this);
    }

    /// <summary>Every case a walk tells apart: a survivor made first, active, disabled, never-woken inactive, under an inactive parent, destroyed.</summary>
    private void BuildMixedScene()
    {
        // Made first but expected last, so a list kept simply in order of creation would fail.
        new SceneObject("kept") { SurvivesSceneLoad = true }.AddComponent<Probe>();
        new SceneObject("active").AddComponent<Probe>();
        new SceneObject("disabled").AddComponent<Probe>().Enabled = false;
        var hidden = new SceneObject("hidden");
        // Switched off before the probe is added, so that probe never wakes; the child below is
        // switched off through its parent only after it was added.
        hidden.SetActive(false);
        hidden.AddComponent<Probe>();
        var parent = new SceneObject("parent");
        new SceneObject("child", parent).AddComponent<Probe>();
        parent.SetActive(false);
        new SceneObject("doomed").AddComponent<Probe>();
        // The doomed probe lives through a frame before it is destroyed, and the frame at the end
        // lets the destruction take effect.
        RunFrames(1);
        SceneManager.ActiveScene.RootObjects.First(o => o.Name == "doomed").Destroy();
        new SceneObject("late").AddComponent<Probe>();
        RunFrames(1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMembers_AreWhatAWalkFinds_ActiveSceneFirst(bool includeInactive)
    {
        BuildMixedScene();
        var members = new List<Probe>();
        var kinds = new List<IProbeKind>();

        SceneMembers<Probe>.FindAll(members, includeInactive);
        SceneMembers<IProbeKind>.FindAll(kinds, includeInactive);

        var walked = SceneManager.FindAll<Probe>(includeInactive);
        Assert.Equal(walked.Select(p => p.Name), members.Select(p => p.Name));
        // The walk is the reference: the same probes in the same order, for the interface list
        // too.
        Assert.Equal(walked.Cast<IProbeKind>(), kinds);
        Assert.Equal("kept", members[^1].Name);
        Assert.Equal(walked.FirstOrDefault(), SceneMembers<Probe>.FindFirst(includeInactive));
    }

    [Fact]
    public void ASceneUnloadOrAWholeGameReset_LeavesNoMembers()
    {
        new SceneObject("gone").AddComponent<Probe>();
        new SceneObject("kept") { SurvivesSceneLoad = true }.AddComponent<Probe>();
        RunFrames(1);

        SceneManager.UnloadActiveScene();
        RunFrames(1);
        var left = new List<Probe>();
        SceneMembers<Probe>.FindAll(left, includeInactive: true);
        Assert.Equal(["kept"], left.Select(p => p.Name));

        // The kept probe came through the unload, so only the reset can account for the empty
        // list.
        SceneMembersReset.ResetForTests();
        Assert.Null(SceneMembers<Probe>.FindFirst(includeInactive: true));
    }

    [Fact]
    public void TheGamesKinds_JoinBeforeTheyWake()
    {
        var hidden = new SceneObject("sky");
        hidden.SetActive(false);
        var sky = hidden.AddComponent<SkyTimeChangeController>();
        var renderer = hidden.AddComponent<SkyRenderer>();
        var zone = hidden.AddComponent<WorldItemsSpawnZoneLogicComponent>();

        Assert.Same(sky, SceneMembers<SkyTimeChangeController>.FindFirst(includeInactive: true));
        Assert.Same(renderer, SceneMembers<SkyRenderer>.FindFirst(includeInactive: true));
        Assert.Same(zone, SceneMembers<WorldItemsSpawnZoneLogicComponent>.FindFirst(includeInactive: true));
        // The default search skips inactive objects, which shows that the three components were
        // found above while their object was still off.
        Assert.Null(SceneMembers<SkyRenderer>.FindFirst());
    }
}
