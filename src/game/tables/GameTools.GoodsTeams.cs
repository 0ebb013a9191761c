namespace VL2;

public sealed partial class GameTools
{
    /// <summary>The amount of each goods in a number of goods teams, in the row's order. Grants nothing.</summary>
    public Dictionary<int, int> DealGoodsTeamById(int goodsTeamId, int count)
    {
        Dictionary<int, int> goods = [];
        if (Tables.Row<GoodsTeam_goodsTeamTable>(goodsTeamId) is not { } team)
            return goods;
        foreach (var (id, amount) in StringToIntList(team.GoodsIds).Zip(StringToIntList(team.GoodsCount)))
            goods[id] = goods.GetValueOrDefault(id) + count * amount;
        return goods;
    }
}
