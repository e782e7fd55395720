/*
 * Tests the shared door logic on small doors built in code: locking, the pause while an animation
 * runs, the views that move the leaves, saves, and vendors passing through. Door and SavedModel
 * define a template and give it the same views through BuildViews, so one door both swings and
 * slides. Time moves only when a test calls Update on the logic or RunTweens for the views. Vendor
 * contacts are sent as events by Contact, and DoorRequests reads from the journal what the door
 * was asked to do.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Doors;

namespace Coastborne.Game.Tests.World.Doors;

public sealed class DoorTests : EntityTest
{
    private readonly LevelEntitiesManager registry;

    public DoorTests()
    {
        registry = CreateRegistry();
        registry.Restore(null);
        SaveModelComponentFactory.Register<DoorDataComponentSaveModel>(DoorDataComponentSaveModel.TypeName);
    }

    [Fact]
    public void ALockedDoor_RefusesToOpen_UntilUnlocked()
    {
        var door = Door(locked: true);
        var logic = door.GetLogicComponent<DoorLogicComponent>()!;

        // The result tells whether the door took the request; a locked door returns false and
        // keeps its state.
        Assert.False(logic.Open(Request(new Vector3(0, 0, -2))));
        // Unlocks through the entity's event, the way other components reach the door, and not by
        // calling its logic.
        door.SendEvent(DoorLogicComponent.UNLOCK_DOOR, null);

        Assert.True(logic.Open(Request(new Vector3(0, 0, -2))));
        Assert.True(logic.IsOpened());
    }

    [Fact]
    public void ALockedOpenDoor_StaysOpen_AndSaysNothingClosed()
    {
        var logic = Door().GetLogicComponent<DoorLogicComponent>()!;
        logic.Open(Request(Vector3.Zero));
        // A lock holds the door in whatever state it is in, so an open door can no longer be
        // closed.
        logic.Lock(byPlayer: true);

        Assert.False(logic.Close(Request(Vector3.Zero)));
        Assert.True(logic.IsOpened());
    }

    [Fact]
    public void WhileItsAnimationRuns_TheDoorRefusesToMove()
    {
        var door = Door(animated: 1.5f);
        var logic = door.GetLogicComponent<DoorLogicComponent>()!;
        logic.Open(Request(Vector3.Zero));

        // One second of a 1.5 second animation has passed, so the toggle is refused. The next half
        // second completes it, and the same toggle then closes the door.
        logic.Update(1f);
        Assert.False(logic.Toggle(Request(Vector3.Zero)));
        logic.Update(0.5f);
        Assert.True(logic.Toggle(Request(Vector3.Zero)));
        Assert.False(logic.IsOpened());
    }

    /// <summary>
    /// An opener at z = -2 pushes the leaf to +90 degrees and one at z = 2 to -90, so the leaf
    /// never swings into them.
    /// </summary>
    [Theory]
    [InlineData(-2f, 90f)]
    [InlineData(2f, -90f)]
    public void AHingedLeaf_SwingsAwayFromWhoeverOpensIt(float playerZ, float expectedYaw)
    {
        var door = Door();
        var hinge = door.SceneObject.GetComponentInChildren<SingleRotatedDoorViewComponent>()!.DoorLeaf!;

        door.GetLogicComponent<DoorLogicComponent>()!.Open(Request(new Vector3(0, 0, playerZ)));
        RunTweens(1f);

        Assert.Equal(expectedYaw, Signed(hinge.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void ASavedOpenSlidingDoor_ShowsOpenWhenItsViewComesBack()
    {
        var saved = SavedModel("""{"type":"DoorDataComponentSaveModel","body":{"is_opened":true,"is_locked":false}}""");
        var door = registry.CreateEntityFromSaveModel(saved, null, false)!;
        registry.RestorePendingEntities();

        var view = door.SceneObject.GetComponentInChildren<SingleSlidingDoorViewComponent>()!;
        // No tweens are run here, so the leaf must be put in place at once. It stands at -1
        // because BuildViews sets a shift of 1 to the left.
        Assert.Equal(-1f, view.DoorLeaf!.LocalPosition.X, 3);
    }

    [Fact]
    public void NewAndOldSaves_RestoreTheirFlagsAndOffset()
    {
        var fresh = Door(locked: true).GetDataComponent<DoorDataComponent>()!;
        // This save has no offset in its body. It must come back as zero, not as the UnitZ that a
        // newly made door starts with.
        var old = registry.CreateEntityFromSaveModel(SavedModel("""{"type":"DoorDataComponentSaveModel","body":{"is_opened":true,"is_locked":true}}"""), null, false)!
            .GetDataComponent<DoorDataComponent>()!;

        Assert.Equal((false, true, Vector3.UnitZ), (fresh.IsOpen, fresh.IsLocked, fresh.InteractionOffset));
        Assert.Equal((true, true, Vector3.Zero), (old.IsOpen, old.IsLocked, old.InteractionOffset));
    }

    [Fact]
    public void Vendors_AreLetInByTheFirst_AndLockedOutBehindTheLast()
    {
        var door = Door(locked: true, vendors: true);
        var trigger = PhysicsSystem.World.CreateBody(BodyMotion.Static, Vector3.Zero).AddCollider(ColliderGeometry.Box(Vector3.One), isTrigger: true);
        var first = Vendor("first");
        var second = Vendor("second");

        // Only the first vendor in causes requests; the second finds the door already open for it.
        Contact(door, TriggerInteractionViewComponent.ON_TRIGGER_ENTER, trigger, first);
        Contact(door, TriggerInteractionViewComponent.ON_TRIGGER_ENTER, trigger, second);
        Assert.Equal(["unlock_door", "open_door"], DoorRequests());

        // One vendor is still inside, so nothing is added. When the second leaves, the door is
        // closed before it is locked, since a locked open door refuses to close.
        Contact(door, TriggerInteractionViewComponent.ON_TRIGGER_EXIT, trigger, first);
        Assert.Equal(["unlock_door", "open_door"], DoorRequests());
        Contact(door, TriggerInteractionViewComponent.ON_TRIGGER_EXIT, trigger, second);
        Assert.Equal(["unlock_door", "open_door", "close_door", "lock_door"], DoorRequests());
        Assert.True(door.GetDataComponent<DoorDataComponent>()!.IsLocked);
    }

    /// <summary>
    /// Makes a door from the given options. An animated value above zero is used as both the
    /// opening and the closing time and also turns on the refusal to move meanwhile.
    /// </summary>
    private EntityController Door(bool locked = false, float animated = 0f, bool vendors = false)
    {
        // The options are part of the name, so doors with different settings do not share a
        // template.
        string name = $"door_{locked}_{animated}_{vendors}";
        DefineEntity(name, root =>
        {
            root.AddComponent<DoorDataComponent>().IsLocked = locked;
            var logic = root.AddComponent<DoorLogicComponent>();
            logic.DisableInteractionWhileDoorPlayAnimation = animated > 0f;
            logic.OpenAnimationTime = animated;
            logic.CloseAnimationTime = animated;
            if (vendors)
            {
                root.AddComponent<RecordingLogic>();
                root.AddComponent<DoorNpcInteractionDataComponent>();
                root.AddComponent<DoorNpcInteractionLogicComponent>();
            }
            BuildViews(root);
        });
        var door = registry.CreateEntityByTemplateName(name, null, false)!;
        registry.RestorePendingEntities();
        return door;
    }

    /// <summary>
    /// Both views hang on one object but move separate transforms, Hinge for the swing and Leaf for
    /// the slide, so neither disturbs what a test reads from the other.
    /// </summary>
    private static void BuildViews(SceneObject root)
    {
        var view = new SceneObject("View", root);
        view.AddComponent<EntityRootViewController>();
        var hinge = new SceneObject("Hinge", view);
        view.AddComponent<SingleRotatedDoorViewComponent>().DoorLeaf = hinge.Transform;
        var leaf = new SceneObject("Leaf", view);
        var sliding = view.AddComponent<SingleSlidingDoorViewComponent>();
        sliding.DoorLeaf = leaf.Transform;
        sliding.ToLeft = true;
        sliding.LocalShift = 1f;
    }

    /// <summary>
    /// Takes one component as raw JSON and puts it into a whole entity save. With the doubled
    /// dollar sign only the double braces are filled in, and single ones stay as JSON.
    /// </summary>
    private EntitySaveModel SavedModel(string component)
    {
        DefineEntity("saved_door", root =>
        {
            root.AddComponent<DoorDataComponent>();
            root.AddComponent<DoorLogicComponent>();
            BuildViews(root);
        });
        return EntitySaveModel.FromJson(JsonNode.Parse($$"""{"template_name":"saved_door","save_model_components":[{{component}}]}"""));
    }

    private EntityController Vendor(string name)
    {
        DefineEntity(name, root => root.AddComponent<VendorLogic>());
        var vendor = registry.CreateEntityByTemplateName(name, null, false)!;
        registry.RestorePendingEntities();
        return vendor;
    }

    /// <summary>
    /// Sends the contact event straight to the door without stepping the physics. The new collider
    /// is given the vendor's object as owner, which links the contact back to that vendor.
    /// </summary>
    private static void Contact(EntityController door, string name, Collider trigger, EntityController vendor)
    {
        var other = PhysicsSystem.World.CreateBody(BodyMotion.Static, Vector3.Zero).AddCollider(ColliderGeometry.Box(Vector3.One), isTrigger: false);
        other.Owner = vendor.SceneObject;
        door.SendEvent(name, new TriggerContactData("door", trigger, other));
    }

    private List<string> DoorRequests()
    {
        string[] requests = [DoorLogicComponent.UNLOCK_DOOR, DoorLogicComponent.OPEN_DOOR, DoorLogicComponent.CLOSE_DOOR, DoorLogicComponent.LOCK_DOOR];
        // Keeps the last word of each line, so a line ending in " open_door" becomes "open_door".
        // A line without a space is taken whole, as LastIndexOf gives -1 and the slice starts at
        // 0.
        return Journal.Lines.Select(line => line[(line.LastIndexOf(' ') + 1)..]).Where(requests.Contains).ToList();
    }

    private static DoorInteractionRequest Request(Vector3 from) => new(true, from);

    /// <summary>
    /// Steps the shared tween runner by 0.05 until the summed time reaches the given seconds, so
    /// that a long tween is played in small steps.
    /// </summary>
    private static void RunTweens(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f) Coastborne.Engine.Ui.Tweens.UiTweenRunner.Shared.Update(0.05f, 0.05f);
    }

    /// <summary>
    /// Brings angles above 180 into the negative range, so 270 becomes -90 and can be compared with
    /// the expected yaw; 180 itself is unchanged.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Has no body, as the IDoorVendor interface alone marks an entity as a vendor.
    /// </summary>
    private sealed class VendorLogic : EntityLogicComponent, IDoorVendor
    {
    }
}
