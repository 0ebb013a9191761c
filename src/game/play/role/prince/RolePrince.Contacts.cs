/*
 * Keeps the tiles underfoot, newest first, together with the vehicle, the dance partner and the
 * chest. The contact callbacks look up the element behind a volume and hand the role to it, and do
 * nothing once the role is dead. OnTileEnter adds a tile; UpdateResetTileList later drops it by
 * comparing positions, not by an exit contact, and picks the current tile anew. ForgetContacts
 * clears all of this before the role is put elsewhere.
 */
namespace VL2;

// What the role touches, stands on, rides and carries. The elements decide what a contact means.
public sealed partial class RolePrince
{
    /// <summary>Seconds of dizziness after losing the chest.</summary>
    public const float DizzinessTime = 2;

    private const int CarryingMachine = 1;

    private float dizzinessCounter;
    private bool ifDanceTogether;

    public override void OnTileEnter(BaseTile tile)
    {
        if (IfDie)
            return;
        // The front is the newest tile, which UpdateResetTileList relies on when it picks the
        // current one.
        collideTileList.Insert(0, tile);
        (LastTile, CurrentTile) = (CurrentTile, tile);
        // The grid stays when the tile is left, so paths can still be converted to grid space with
        // no tile underfoot.
        currentGrid = tile.groupTransform;
    }

    /// <summary>Forgets the tiles whose footprint the role has left. With none left, a running role falls.</summary>
    public override void UpdateResetTileList()
    {
        // Runs backwards, so that RemoveAt only shifts entries that have been tested.
        for (var i = collideTileList.Count - 1; i >= 0; i--)
        {
            if (!IsAbove(collideTileList[i]))
                collideTileList.RemoveAt(i);
        }

        CurrentTile = collideTileList is [var newest, ..] ? newest : null;
    }

    public override void AddVehicle(BaseVehicle vehicle)
    {
        // A second vehicle is refused and the first kept; DepartVehicle has to come before a
        // change.
        if (CurrentVehicle.Exists())
            Log.Error($"Already have a vehicle:{CurrentVehicle.Name}");
        else
            CurrentVehicle = vehicle;
    }

    public override void DepartVehicle(bool ifDestroy)
    {
        if (!CurrentVehicle.Exists())
            return;
        // Has to precede the clearing of the field, through which the vehicle is reached.
        CurrentVehicle.DepartFromBall(this, ifDestroy);
        CurrentVehicle = null;
        RolePlayAnim(AnimType.RunState);
    }

    public override void DepartFromPet() => Log.Error("Depart From Pet");

    public override void CombineDancer(IDanceCombine dancer, bool ifTogether)
    {
        (CurrentDancer, ifDanceTogether) = (dancer, ifTogether);
        // Without ifTogether the partner is only noted, and its parent stays as it was.
        if (!ifTogether)
            return;
        Model.LocalRotation = Quaternion.Identity;
        dancer.DancerTrans.SetParent(ballRoleObj.Transform);
        dancer.OnCombineDancer(ballRoleObj.Transform);
    }

    public override void SeparateDancer(IDanceCombine dancer, bool ifClearRef)
    {
        if (CurrentDancer is null)
            return;
        dancer.DancerTrans.SetParent(null);
        dancer.OnSeperateDancer(ballRoleObj.Transform);
        // If the reference is kept, DanceTogether still reaches the partner after the parting.
        if (ifClearRef)
            CurrentDancer = null;
    }

    public override void DanceTogether(int danceType)
    {
        if (CurrentDancer is null)
            return;
        CurrentDancer.OnDanceTogether(danceType);
        DanceByType(danceType);
    }

    public override void GainTreasureChest(bool ifGain)
    {
        IfHaveTreasureChest = ifGain;
        // The machine is swapped before Dizziness is requested below, so that the request goes to
        // the machine that will show it.
        ChangeRuntimeAnimatorControllerByIndex(ifGain ? CarryingMachine : 0, ifPlay: true);
        ForceShowTreasureChest(ifGain);
        thiefChestEffect?.Play();
        if (ifGain)
            return;
        RolePlayAnim(AnimType.Dizziness);
        (IfDizziness, dizzinessCounter) = (true, DizzinessTime);
    }

    public override void UpdateDizziness()
    {
        if (!IfDizziness)
            return;
        // Only the flag ends here; the Dizziness animation is left to itself.
        dizzinessCounter = MathF.Max(0, dizzinessCounter - Clock.Delta);
        IfDizziness = dizzinessCounter > 0;
    }

    protected override void OnContactEnter(BoxVolume other)
    {
        if (IfDie || GameElementCollector.GetGameComponent<BaseElement>(other.SceneObject) is not { } element)
            return;
        // A brush trigger also needs to know which volume was touched, so it gets its own call in
        // place of the general one.
        if (element is IBrushTrigger brush)
        {
            brush.TriggerEnter(this, other);
            return;
        }

        element.TriggerEnter(this);
        // The role was alive at the top of this method, so if it is dead here, this element's
        // TriggerEnter ended it.
        if (IfDie)
            Log.Info($"Collide {element.Name}");
    }

    protected override void OnContactExit(BoxVolume other)
    {
        if (!IfDie)
            GameElementCollector.GetGameComponent<BaseTile>(other.SceneObject)?.TriggerExit(this);
    }

    private bool IsAbove(BaseTile tile)
    {
        if (!tile.Exists())
            return false;
        // Width and height act as half extents, with height along z: a centre at x 3 and a width
        // of 1 cover x from 2 to 4, edges included. World y is ignored, so a role high above still
        // counts.
        var away = Vector3.Abs(tile.TileCenter - Transform.Position);
        return away.X <= tile.TileWidth && away.Z <= tile.TileHeight;
    }

    /// <summary>Wherever the role is put next, it enters anew what is there, and nothing on the way.</summary>
    private void ForgetContacts()
    {
        (LastTile, CurrentTile, currentGrid) = (null, null, null);
        collideTileList.Clear();
        if (_volume is not { Enabled: true })
            return;
        // Switching the volume off and on makes its overlaps count as new; one that is already off
        // stays off.
        _volume.Enabled = false;
        _volume.Enabled = true;
    }
}
