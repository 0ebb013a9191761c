using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>A test of a screen that grants or charges goods.</summary>
public abstract class RewardTest : ScreenTest
{
    protected const int Gold = GameCommon.GOLD_ID, Notes = GameCommon.REPUTATION_ID, Keys = GameCommon.KEY_ID;

    private readonly List<string> _folders = [];

    protected static double Owned(int goodsId) =>
        goodsId == Keys ? Player.GetAllKeyNum() : Player.GetPlayGoodsNum(goodsId);

    /// <summary>Tells at any later time how much of the goods has come since this call.</summary>
    protected static Func<double> Gain(int goodsId)
    {
        var before = Owned(goodsId);
        return () => Owned(goodsId) - before;
    }

    protected static void HoldKeys(int count)
    {
        Player.ConsumeKey((int)Owned(Keys), AssertChangeType.LEVEL_CONSUME);
        RewardScreens.Give(Keys, count);
    }

    protected static void SetCell<TRow>(int id, string column, int value) where TRow : TableRow, new() =>
        typeof(TRow).GetProperty(column)!.SetValue(Tables.Row<TRow>(id), value);

    /// <summary>The shown part of this name, whether or not it takes taps.</summary>
    protected static AnchoredRect? Part(string name) =>
        Scenes.FindAll<AnchoredRect>()
            .FirstOrDefault(part => part.Name == name && part.SceneObject.IsActiveInHierarchy);

    protected static bool Shows(string name) => Part(name) is not null;

    protected void DoubleClick(string widget)
    {
        Game.RunFor(0.6f);
        Game.DoubleTap(widget);
    }

    protected void WatchAdvert(string button)
    {
        DoubleClick(button);
        WatchAdvert();
    }

    protected void DismissGoods()
    {
        Game.AwaitScreen(UIFormId.GetGoodsForm);
        Game.Tap("GetGoodsForm/continueArea");
        Game.StepUntil("the goods to go", () => !IsOpen(UIFormId.GetGoodsForm));
    }

    /// <summary>Starts anew, a few seconds before the date changes.</summary>
    protected void StartBeforeMidnight(int seconds) =>
        Start(new() { StartTime = new DateTimeOffset(2030, 6, 2, 0, 0, 0, TimeSpan.Zero).AddSeconds(-seconds) })
            .EmptyStage();

    protected void PassMidnight()
    {
        Game.StepUntil("midnight", () => Clock.Now.Day == 2, seconds: 120);
        Game.RunFor(1.2f);
    }

    /// <summary>Runs a script, quits, and starts the game again on the same data.</summary>
    protected void QuitAfter(Action script)
    {
        var folder = Directory.CreateTempSubdirectory("veloria-rewards").FullName;
        _folders.Add(folder);
        Start(new() { DataFolder = folder }).EmptyStage();
        script();
        Start(new() { DataFolder = folder, StartTime = Clock.UtcNow.AddSeconds(5) }).EmptyStage();
    }

    public override void Dispose()
    {
        Stop();
        _folders.ForEach(folder => Directory.Delete(folder, recursive: true));
        base.Dispose();
    }
}
