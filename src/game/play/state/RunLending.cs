namespace VL2;

/// <summary>
/// What the player's missing buffs become for one run: props put into play, or goods lent and taken back.
/// </summary>
public static class RunLending
{
    /// <summary>Makes up for the buffs that are off: puts their props into play, or lends their goods.</summary>
    public static void GetTempGoods(this PlayerDataModule player, bool directActive)
    {
        var missing = Array.FindAll(PlayerDataModule.LendableBuffs, buff => !player.BufferIsEnable(buff.BuffId));
        if (directActive)
        {
            foreach (var buff in missing)
                ActivateProp(player, buff.Prop);
            return;
        }
        foreach (var (_, goodsId, _) in missing)
        {
            player.ChangePlayerTempGoodsNum(goodsId, 1);
            player.LentGoods[goodsId] = player.LentGoods.GetValueOrDefault(goodsId) + 1;
        }
        InsideGameDataModule.Current.needRemoveTempGoods = true;
        Mod.Event.Fire(player, ChangeTempGoodsEvent.Make(isAdd: true));
    }

    /// <summary>Takes back what was lent and not spent.</summary>
    public static void DeleteTempGoods(this PlayerDataModule player)
    {
        InsideGameDataModule.Current.needRemoveTempGoods = false;
        foreach (var (goodsId, unspent) in player.LentGoods.ToArray())
            player.ChangePlayerTempGoodsNum(goodsId, -unspent);
        Mod.Event.Fire(player, ChangeTempGoodsEvent.Make(isAdd: false));
    }

    private static void ActivateProp(PlayerDataModule player, PropsName prop)
    {
        InsideGameDataModule.Current.HasUseRebirthItem |= prop == PropsName.REBIRTH;
        InsideGameDataModule.Current.GuideLine |= prop == PropsName.PATHGUIDE;
        Mod.Event.FireNow(player, PropsAddEventArgs.Make(prop));
    }
}
