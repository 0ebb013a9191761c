using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>A test of the screens round a run of the first level, played by pointer.</summary>
public abstract class RunScreenTest : GameTest
{
    protected const int Hearts = GameCommon.REBIRTH_ID, Power = GameCommon.POWER_ID;
    protected const int Keys = GameCommon.KEY_ID, FreeKeys = GameCommon.FREE_KEY_ID;

    protected static InsideGameDataModule Run => InsideGameDataModule.Current;

    protected static int Owned(int goodsId) => (int)Player.GetPlayGoodsNum(goodsId);

    protected static Func<int> Count<T>() where T : EventArgs<T>, new()
    {
        int count = 0;
        Mod.Event.Subscribe(EventArgs<T>.EventId, (_, _) => count++);
        return () => count;
    }

    /// <summary>Comes to the start screen without keys, but for these goods.</summary>
    protected void Enter(params (int Id, int Count)[] goods) => RunScreens.Enter(Start(), () =>
    {
        foreach (var (id, count) in goods.Prepend((Keys, 0)).Prepend((FreeKeys, 0)))
            RunScreens.SetGoods(id, count);
    });

    protected void Fail() => RunScreens.Fail(Game);

    protected Vector2 PlaceOf(string path)
    {
        Game.RunFor(0.5f);
        return Game.AwaitPoint(path);
    }

    /// <summary>Clicks as fast as frames allow.</summary>
    protected void DoubleTap(string path)
    {
        Game.RunFor(0.5f);
        Game.DoubleTap(path);
    }

    /// <summary>Waits for the screen that shows received goods, and taps it away.</summary>
    protected void DismissReceipt()
    {
        var receipt = Game.AwaitScreen(UIFormId.GetGoodsForm);
        Game.RunFor(2);
        Game.Tap(new Vector2(360, 1100));
        Game.StepUntil("the receipt to close", () => !receipt.Exists());
    }
}
