using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>A test of a screen on which the player buys something.</summary>
public abstract class PurchaseTest : ScreenTest
{
    protected const int Power = 1, Hearts = 2, Gold = 3, Keys = 6, FreeKeys = 37;

    protected static double Owned(int goodsId) => Player.GetPlayGoodsNum(goodsId);

    protected static void Own(int goodsId, int amount) =>
        Player.ChangePlayerGoodsNum(goodsId, amount - Owned(goodsId), AssertChangeType.AD);

    protected static SceneObject Part(Component parent, string name) =>
        GameTools.Instacne.RecursiveFindChild(parent.SceneObject, name)!;

    /// <summary>Two clicks on one spot, as fast as the frames allow.</summary>
    protected void DoubleClick(string path)
    {
        Game.AwaitPoint(path);
        Game.RunFor(0.4f);
        Game.DoubleTap(path);
        Game.RunFor(0.3f);
    }

    /// <summary>Dismisses the goods-received screen, and gives what it said.</summary>
    protected string[] TakeReceipt()
    {
        var receipt = Game.AwaitScreen(UIFormId.GetGoodsForm);
        Game.RunFor(0.5f);
        var texts = Shown(receipt);
        Game.Tap("continueArea");
        Game.StepUntil("the receipt to close", () => !IsOpen(UIFormId.GetGoodsForm));
        return texts;
    }
}
