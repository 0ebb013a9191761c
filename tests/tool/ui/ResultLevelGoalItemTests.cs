/*
 * Builds a goal item by hand, fills it twice, and checks the texts, icons and counts it derives
 * from its award list.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ResultLevelGoalItemTests : ScreenTest
{
    [Fact]
    public void A_goal_counts_the_gold_of_all_its_awards_while_its_last_award_dresses_the_reward()
    {
        var root = SceneObject.Create<AnchoredRect>("goal", Mod.UI.UIGroups[0].Transform);
        var target = Label("targetDec", root);
        var content = SceneObject.Create<AnchoredRect>("rewareContent", root.Transform);
        var reward = Label("rewardNumTxt", content);
        var goods = SceneObject.Create<AnchoredRect>("goodsIcon", content.Transform);
        var gold = SceneObject.Create<AnchoredRect>("goldIcon", content.Transform);
        // Added last, so that the children it fills already exist under their names.
        var item = root.SceneObject.AddComponent<ResultLevelGoalItem>();

        // Awards 1 and 2 in the table: 200 gold, then one goods of another kind.
        item.Data(new LevelGoalItemData { targetDesc = "Collect", targetId = 4, awardList = [1, 2, 1, 2] });

        Assert.Equal(("Collect", "x1"), (target.Content, reward.Content));
        Assert.Equal((true, false), (goods.SceneObject.IsActive, gold.SceneObject.IsActive));
        // The two gold awards add up to 2 * 200 = 400, while the single goods of the last award
        // sets the "x1", the icon and AwardNum.
        Assert.Equal((400, 1, 4), (item.RewardCount, item.AwardNum, item.GetTargetId()));

        // An empty list resets the count to 0 instead of keeping 400, but leaves the reward text
        // of the previous filling.
        item.Data(new LevelGoalItemData { targetDesc = "Run", awardList = [] });

        Assert.Equal(("Run", "x1", 0), (target.Content, reward.Content, item.RewardCount));
    }

    private static Text Label(string name, AnchoredRect parent) =>
        SceneObject.Create<AnchoredRect>(name, parent.Transform).SceneObject.AddComponent<Text>();
}
