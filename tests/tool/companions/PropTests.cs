/*
 * Checks the shield and the revive prop: when a shield is paid for, how long each lasts and which
 * props remain after a revive. The constructor loads the two templates before building the
 * controller, and the tests add props, trigger them and let game time pass.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class PropTests : CompanionTest
{
    private readonly PropsController _props;

    public PropTests()
    {
        Load(AssetUtility.GetPropPrefabAsset("PropShield"));
        Load(AssetUtility.GetPropPrefabAsset("PropRebirth"));
        _props = PropsController.Builder();
    }

    private static double Shields => PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.SHIELD_ID);

    [Fact]
    public void The_shield_is_paid_for_at_the_hit_and_lasts_through_its_blink()
    {
        // Three shields are granted first, so that there is stock for the hit to take from.
        PlayerDataModule.Instance.ChangePlayerGoodsNum(GameCommon.SHIELD_ID, 3, AssertChangeType.LEVEL_CONSUME);
        var owned = Shields;
        _props.Add(PropsName.SHIELD);
        Role.SetPositionX(2);
        Game.RunFor(0.5f);
        var bubble = _props.Transform.FindDeep("bubble")!;
        Assert.True(bubble.SceneObject.IsActive);
        Assert.Equal(2, bubble.Position.X, 0.05f);

        _props.OnTrigger(PropsName.SHIELD);
        Game.RunFor(0.9f);
        // This second hit comes 0.9 s after the first, while the shield still blinks, so it costs
        // nothing and the stock is down by one in all. At 1.1 s the shield is gone.
        _props.OnTrigger(PropsName.SHIELD);
        Assert.Equal((true, owned - 1), (_props.IsContains(PropsName.SHIELD), Shields));

        Game.RunFor(0.2f);
        Assert.Empty(_props.GetAllNames());

        // Adding the shield again must bring back the same bubble that the last one hid.
        _props.Add(PropsName.SHIELD);
        Game.RunFor(0.1f);
        Assert.True(bubble.SceneObject.IsActive);
    }

    [Fact]
    public void A_revive_leaves_only_the_revive_prop_which_guards_for_two_seconds()
    {
        _props.Add(PropsName.SHIELD);
        _props.SetOriginRebirthBsonData([]);
        _props.Add(PropsName.REBIRTH);
        Assert.Equal([PropsName.REBIRTH], _props.GetAllNames());

        _props.StartRunByOriginRebirthBsonData([]);
        // The checks at 1.9 s and 2.1 s bracket the two seconds of protection, which begin with
        // the run and not with the adding of the prop.
        Game.RunFor(1.9f);
        Assert.True(Role.IsInvincible);

        Game.RunFor(0.2f);
        Assert.False(Role.IsInvincible);
        Assert.Empty(_props.GetAllNames());
    }

    [Fact]
    public void A_prop_whose_template_is_not_loaded_is_not_added()
    {
        // Only the shield and revive templates were loaded, so this event names a prop that cannot
        // be built.
        Mod.Event.FireNow(this, PropsAddEventArgs.Make(PropsName.PATHGUIDE));
        Assert.Empty(_props.GetAllNames());
    }
}
