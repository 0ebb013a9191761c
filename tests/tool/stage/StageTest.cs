using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>A test in the home scene of the real game, for a player who is past the guidance.</summary>
public abstract class StageTest : GameTest
{
    protected const int Piano = 2;

    protected static EducationDisplayDirector Director => EducationDisplayDirector.Instance!;
    protected static double Gold => Player.GetPlayGoodsNum(GameCommon.GOLD_ID);
    protected static double Notes => Player.GetPlayGoodsNum(GameCommon.REPUTATION_ID);

    protected void Visit(int star = 0, int level = 1, double gold = 0) => Start().VisitStage(star, level, gold);

    protected static void Give(int goodsId, double amount) =>
        Player.ChangePlayerGoodsNum(goodsId, amount, AssertChangeType.GOODS_PRODUCT);

    protected static MusicalInstrument InSlot(int slotId) => Director.Slots.GetSlot(slotId).MI!;

    /// <summary>Stricter than the base's: a screen that is still loading does not count.</summary>
    protected static new bool IsOpen(UIFormId id) => Mod.UI.UIFormIsOpen(id);

    protected void TapInScene(Component performer) =>
        Game.Tap(Camera.Main!.WorldToScreen(performer.GetComponent<BoxVolume>()!.Bounds.Center).AsVector2());

    protected void OpenTab(string button, UIFormId screen)
    {
        Game.Tap(button);
        Game.AwaitScreen(screen);
        Game.RunFor(0.6f);
    }

    /// <summary>The first label of that name that shows under an object of the other name.</summary>
    protected static string TextOf(string ancestor, string label) => Scenes.FindAll<AnchoredRect>()
        .Where(rect => rect.Name == ancestor)
        .SelectMany(rect => rect.GetComponentsInChildren<Text>())
        .First(text => text.Name == label).Content;
}
