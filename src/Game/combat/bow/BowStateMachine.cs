/*
 * Holds the equipped bow's data and states, and carries out the shot. Setup must come before
 * shooting: it reads the holder's properties, creates the item view and enters Show, which moves
 * on to Showing; Tick then drives whichever state is current. Idle and Shoot consult HasArrow, and
 * Shoot calls StartShot, whose routine launches the arrow, takes one from the inventory and hides
 * the arrow in the hands for a moment.
 */
using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Combat.Bow;

/// <summary>The bow's draws, shooting straight from the player's inventory, one arrow a draw.</summary>
public sealed class BowStateMachine : IShowingTool
{
    public const float LaunchAhead = 1f;
    public const float ArrowHiddenSeconds = 0.2f;

    private readonly PlayerViewController player;

    public BowStateMachine(PlayerViewController player)
    {
        this.player = player;
        Show = new BowShowState(this);
        Showing = new BowShowingState(this);
        Idle = new BowIdleState(this);
        Shoot = new BowShootState(this);
        // Until Setup runs the machine rests in Idle, where the missing properties make HasArrow
        // false.
        Current = Idle;
    }

    public BowHandsController? Hands { get; private set; }

    public ItemHolder Holder { get; private set; } = NullItemHolder.Instance;

    public BowItemProperties? Properties { get; private set; }

    public bool FireHeld { get; set; }

    /// <summary>The player's arrows; tests give one.</summary>
    public Func<IInventory?> Inventory { get; set; } = static () => WorldPlayer.Inventory;

    public BowShowState Show { get; }

    public BowShowingState Showing { get; }

    public BowIdleState Idle { get; }

    public BowShootState Shoot { get; }

    /// <summary>
    /// Typed by the shared base because BowShowingState does not derive from BowStateBase.
    /// </summary>
    public HeldToolState<BowStateMachine> Current { get; private set; }

    public void Setup(ItemHolder holder, BowHandsController hands)
    {
        Holder = holder;
        Properties = new BowItemProperties(holder.Item.RawData);
        Hands = hands;
        hands.CreateItemView(holder);
        FireHeld = false;
        // Assigned directly, so the earlier state's Exit is not run. It has to precede Show.Enter,
        // which itself calls SwitchState and so moves Current past Show before this method
        // returns.
        Current = Show;
        Show.Enter();
    }

    public void Tick(float dt) => Current.Tick(dt);

    /// <summary>
    /// Current is set before Enter, so a state may switch again from inside its own Enter, as
    /// BowShowState does; in the other order the nested switch would be overwritten.
    /// </summary>
    public void SwitchState(HeldToolState<BowStateMachine> state)
    {
        Current.Exit();
        Current = state;
        state.Enter();
    }

    public void PlayShowAnimation() => Hands?.PlayAnimation(BowHandsController.BowHandsAnimations.Show);

    public void SwitchToIdle() => SwitchState(Idle);

    /// <summary>
    /// True when the bow has properties with a real ammo item, an inventory is available and it
    /// holds at least one of that item.
    /// </summary>
    public bool HasArrow() => Properties is { AmmoItem.IsNull: false } properties && Inventory() is { } inventory
        && InventoryOperations.CountItem(inventory, properties.AmmoItem) > 0;

    /// <summary>Runs on the player's object, so an arrow already released flies even if the bow is put away.</summary>
    public void StartShot() => player.StartRoutine(ShotRoutine());

    private IEnumerator ShotRoutine()
    {
        var properties = Properties;
        // Kept in a local so that the arrow hidden below is the one shown again, even if Setup
        // brings in other hands during the wait.
        var hands = Hands;
        if (properties is null) yield break;
        if (properties.ShotSound.Length > 0) SoundManager.Instance?.PlayGameFx(properties.ShotSound, 0f, 1f, false);
        hands?.ArrowObject?.SetActive(false);
        Launch(properties.AmmoItem);
        if (Inventory() is { } inventory) InventoryOperations.RemoveItem(inventory, properties.AmmoItem, 1);
        yield return new WaitForSeconds(ArrowHiddenSeconds);
        hands?.ArrowObject?.SetActive(true);
    }

    private void Launch(ItemBase arrowItem)
    {
        if (player.Cameras?.PlayerCamera is not { } camera || ProjectilePool.TakeArrow(arrowItem) is not { } arrow) return;
        var ray = camera.ViewportPointToRay(PlayerViewController.ViewportCentre);
        // The arrow starts 1 unit ahead of the camera on the aim line, not at the bow, so it flies
        // along the crosshair's direction.
        arrow.Transform.Position = ray.Origin + ray.Direction * LaunchAhead;
        arrow.Launch(ray.Direction);
    }
}
