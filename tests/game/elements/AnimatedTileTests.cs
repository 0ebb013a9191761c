/*
 * Checks tiles that animate by the role's distance and one that resizes its footprint. Each test
 * places a tile from a record, and the two distance tests first move the role well before the tile
 * so that nothing is triggered on placing. RunTo then moves the role and updates the tile, after
 * which its state or its moved part is compared.
 */
namespace Veloria.Tests.Game;

public sealed class AnimatedTileTests : ElementTest
{
    private const BaseElement.CommonState None = BaseElement.CommonState.None;
    private const BaseElement.CommonState Active = BaseElement.CommonState.Active;
    private const BaseElement.CommonState End = BaseElement.CommonState.End;

    [Fact]
    public void An_animated_tile_plays_near_the_role_rewinds_past_it_and_plays_again_after_a_step_back()
    {
        Role.Transform.SetPositionZ(-10);
        var tile = Place<AnimTile>(new AnimTile.TileData { BeginDistance = -4, ResetDistance = 2 });

        List<BaseElement.CommonState> states = [];
        // Both limits are inclusive: -4 starts the tile and 2 ends it. The step back to -5, before
        // the begin distance, returns it to None, without which the second -4 could not start it
        // again.
        foreach (var roleZ in new[] { -5f, -4, 1, 2, 3, -5, -4 })
        {
            RunTo(roleZ, tile);
            states.Add(tile.commonState);
        }

        Assert.Equal([None, Active, Active, End, End, None, Active], states);
    }

    /// <summary>
    /// The results are half sizes with 0.3 added: 3 / 2 + 0.3 = 1.8 and 4 / 2 + 0.3 = 2.3. Without
    /// the reset the record's size is ignored and both stay at 0.8.
    /// </summary>
    [Theory]
    [InlineData(true, 1.8f, 2.3f)]
    [InlineData(false, 0.8f, 0.8f)]
    public void An_animated_tile_can_widen_its_footprint(bool resetBorder, float halfWidth, float halfLength)
    {
        var tile = Place<AnimTile>(new AnimTile.TileData { IfResetBorder = resetBorder, TileWidth = 3, TileHeight = 4 });

        Assert.Equal((halfWidth, halfLength), (tile.TileWidth, tile.TileHeight));
    }

    [Fact]
    public void A_segmented_tile_moves_its_part_by_distance_and_keeps_a_fired_sensor_through_a_revive()
    {
        Role.Transform.SetPositionZ(-20);
        var record = new MultiSegmentAnimationTile.Data
        {
            m_isPlayTriggerAnim = true,
            m_triggerAnim = new() { m_animName = "beat", m_distance = -5 },
            m_isPlayMotionAnim = true,
            m_motionAnim = new() { m_animName = "spin", m_distance = 5 },
            m_isCanMove = true,
            m_moveTargetName = "lid",
            m_move = EasingVector3ByDistanceData.DefaultValue with { m_from = Vector3.Zero, m_to = Vector3.Up },
        };
        // The child is named "lid" to match m_moveTargetName, by which the tile finds the part to
        // move.
        var tile = Place<MultiSegmentAnimationTile>(record, "lid");
        var lid = tile.m_moveTarget!.Transform;

        // Zero is past the first sensor at -5 and short of the second at 5, and finds the lid
        // halfway up.
        RunTo(0, tile);
        Assert.Equal(0.5f, lid.LocalPosition.Y, 4);
        Assert.Equal((true, false), (tile.m_triggerAnimTrigger!.IsTriggerStay, tile.m_motionAnimTrigger!.IsTriggerStay));

        Revive(tile);
        Assert.True(tile.m_triggerAnimTrigger!.IsTriggerStay);
        // A fired sensor answers false when run again, while the one that has not fired still
        // answers true at 6, past its distance of 5.
        Assert.False(tile.m_triggerAnimTrigger.Run(0));
        Assert.True(tile.m_motionAnimTrigger!.Run(6));

        tile.ResetElement();
        Assert.Equal(Vector3.Zero, lid.LocalPosition);
        // The move is dropped with the reset, so m_move must not be used before the tile is set up
        // again.
        Assert.Null(tile.m_move);
    }
}
