using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>Takes a script through the stages of the result screen.</summary>
internal static class ResultControls
{
    extension(GameSession game)
    {
        /// <summary>Opens the screen for a made-up first run of the first level.</summary>
        public GameSession ShowResult(int progress, int checkpoint = 0)
        {
            var levelId = GameDataModule.Instance.CurLevelId = GameCommon.FIRST_LEVEL;
            ProgressManager.Instance.SetProgressFor(levelId, progress, 0, 0);
            if (checkpoint > 0)
                InsideGameDataModule.Current.PassBuyOutCheckpoint(uuid: 1, Vector3.One, checkpoint);
            game.Open(UIFormId.ResultForm);
            return game;
        }

        public GameSession OpenGift()
        {
            game.Tap("ResultForm/giftBack");
            return game;
        }

        /// <summary>Waits until both ways to claim the reward are offered.</summary>
        public GameSession AwaitClaim()
        {
            game.StepUntil("the reward to be offered", () => game.IsShowing("ResultForm/claimBtn"));
            return game;
        }

        /// <summary>After a claim, dismisses each booster that its pieces complete. Gives how many there were.</summary>
        public int AwaitWaysOut()
        {
            for (var boosters = 0; ; boosters++)
            {
                game.StepUntil(
                    "the reward to arrive",
                    () => game.IsShowing("ResultForm/menuBackBtn") || Mod.UI.UIFormIsOpen(UIFormId.GetGoodsForm));
                if (!Mod.UI.UIFormIsOpen(UIFormId.GetGoodsForm))
                    return boosters;
                game.Tap("GetGoodsForm/continueArea");
            }
        }

        private bool IsShowing(string path) => game.FindWidget(path) is not null;
    }
}
