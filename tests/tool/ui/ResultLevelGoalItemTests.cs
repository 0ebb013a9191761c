using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ResultLevelGoalItemTests : ScreenTest
{
    private readonly SceneObject _item;
    private readonly Text _target, _reward;
    private readonly SceneObject _goodsIcon, _goldIcon;

    public ResultLevelGoalItemTests()
    {
        _item = Widget("goal", null);
        _target = Widget("targetDec", _item.Transform).AddComponent<Text>();
        var content = Widget("rewareContent", _item.Transform).Transform;
        _reward = Widget("rewardNumTxt", content).AddComponent<Text>();
        (_goodsIcon, _goldIcon) = (Widget("goodsIcon", content), Widget("goldIcon", content));
        _reward.Content = "before";
    }

    private static SceneObject Widget(string name, Transform? parent) =>
        SceneObject.Create<AnchoredRect>(name, parent).SceneObject;

    [Theory]
    [InlineData(new[] { 1 }, "x200", 200, true)]
    [InlineData(new[] { 1, 2 }, "x1", 200, false)]
    [InlineData(new[] { 2, 1 }, "x200", 200, true)]
    [InlineData(new int[0], "before", 0, true)]
    public void The_last_award_decides_the_line_and_the_gold_awards_add_up(
        int[] awards, string shown, int gold, bool goldIconShown)
    {
        var item = _item.AddComponent<ResultLevelGoalItem>();
        item.Data(new LevelGoalItemData { targetDesc = "Collect 5 stars", targetId = 7, awardList = [.. awards] });

        Assert.Equal(
            ("Collect 5 stars", shown, gold, 7),
            (_target.Content, _reward.Content, item.RewardCount, item.GetTargetId()));
        if (awards.Length > 0)
            Assert.Equal((goldIconShown, !goldIconShown), (_goldIcon.IsActive, _goodsIcon.IsActive));
    }
}
