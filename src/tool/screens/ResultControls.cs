using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>Takes a script through the stages of the result screen.</summary>
internal static class ResultControls
{
    // A button that is still sliding in moves away between press and release.
    private const float SlideSeconds = 0.3f;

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

        /// <summary>After a claim, dismisses the boosters that its pieces complete, and gives their number.</summary>
        public int AwaitWaysOut()
        {
            var boosters = 0;
            while (AwaitBoosterOrEnd())
            {
                game.Tap("GetGoodsForm/continueArea");
                boosters++;
            }
            game.RunFor(SlideSeconds);
            return boosters;

            bool IsBoosterShown() => Mod.UI.UIFormIsOpen(UIFormId.GetGoodsForm);

            bool AwaitBoosterOrEnd()
            {
                game.StepUntil("the reward to arrive", () => IsBoosterShown() || game.IsShowing("menuBackBtn"));
                return IsBoosterShown();
            }
        }

        private bool IsShowing(string path) => game.FindWidget(path) is not null;
    }
}
