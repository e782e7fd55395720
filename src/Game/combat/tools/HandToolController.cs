/*
 * Gives the held tools a common life cycle and a target to act on. Setup creates the tool object
 * or shows the existing one, Activate and Deactivate switch the tool on and off, and each Tick
 * casts a ray and stores what it struck in Target. Subclasses hook in through the virtual methods
 * and read Target when an action arrives.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Tools;

/// <summary>
/// What the scanner, wiring tool and packer share: their object in the electric-tool hands, the one HUD mode and
/// the target under the crosshair within 3 m, looked for every tick.
/// </summary>
public abstract class HandToolController(PlayerViewController? player, IPlacementAim? aim) : IItemController
{
    public const string ShowSound = "backpack_movement_1";
    public const float Reach = 3f;

    private readonly PlayerHudMode hudMode = PlayerHudModes.MeleeWeapon();
    /// <summary>
    /// The field takes the name of the constructor parameter; without a given aim the player's own
    /// is used.
    /// </summary>
    private readonly IPlacementAim aim = aim ?? PlayerPlacementAim.Instance;

    public bool IsActive { get; private set; }

    public SceneObject? Target { get; private set; }

    protected SceneObject? ToolObject { get; private set; }

    public void Setup(ItemHolder holder, ElectricItemToolHandsController hands)
    {
        // Deactivate only hides the object, so it is used again here unless it is being destroyed.
        // OnToolObjectMade is therefore called once per created object, and what a subclass found
        // in it stays valid.
        if (ToolObject is not null && !ToolObject.IsDestroyPending) ToolObject.SetActive(true);
        else
        {
            ToolObject = hands.CreateItemView(holder);
            OnToolObjectMade(ToolObject);
        }
        hands.Show();
    }

    public void Activate()
    {
        // Cleared so that a press before the first Tick can't act on what was aimed at earlier.
        Target = null;
        player?.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        OnActivate();
        IsActive = true;
    }

    public void Deactivate()
    {
        Target = null;
        OnDeactivate();
        ToolObject?.SetActive(false);
        IsActive = false;
    }

    public void Tick(float dt)
    {
        // The body's owner is preferred to the collider's. A miss, or an owner that is no
        // SceneObject, gives null.
        Target = aim.Raycast(Reach, PhysicsLayers.InteractionMask, ignoreTriggers: true, out var hit)
            ? (hit.BodyOwner ?? hit.Owner) as SceneObject
            : null;
        // Called on a miss as well, so subclasses can reset what they show.
        OnTargetUpdated();
    }

    public void CancelAction()
    {
    }

    protected virtual void OnToolObjectMade(SceneObject? tool)
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    protected abstract void OnTargetUpdated();
}
