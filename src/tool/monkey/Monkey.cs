using System.Text.Json.Nodes;
using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>
/// A player without a plan. Between spells of mischief it runs an errand, from home into a run or from a level back
/// home, which shows that whatever it has done to the game, there is still a way on.
/// </summary>
internal sealed partial class Monkey(GameSession game, Random chance)
{
    private const float LongestSpellSeconds = 120, ErrandSeconds = 300;
    private const int GesturesRemembered = 16;

    private static readonly TimeSpan[] Absences =
        [TimeSpan.FromSeconds(3), TimeSpan.FromMinutes(20), TimeSpan.FromHours(25), TimeSpan.FromDays(9)];

    // Words in the names of the widgets that an errand tries first. All others are tried too, only less often.
    private static readonly string[] Onward = ["close", "continue", "claim", "collect", "figer"];
    private static readonly string[] IntoRun = [.. Onward, "start", "leftArrow"];
    private static readonly string[] Homeward = [.. Onward, "back", "pause", "leave", "levelBtn"];

    private readonly SortedSet<string> _screensSeen = [];
    private readonly SortedSet<int> _levelsSeen = [];
    private readonly Queue<string> _lastGestures = new();
    private int _lastFrame = int.MaxValue;
    private int _restarts, _errands;

    private bool HasTimeLeft => game.Frames < _lastFrame;

    private bool IsRunning => game.Procedure is LevelProcedure && game.RunState == GAMESTATE.Runing;

    private bool IsAtHome => game.Procedure is MenuProcedure && game.FindWidget("MenuViewForm/start") is not null;

    private string Whereabouts =>
        $"Frame {game.Frames}, {game.Procedure?.GetType().Name} {game.RunState}, "
        + $"open: {string.Join(", ", Mod.UI.GetAllLoadUIFormIds())}. Last: {string.Join("; ", _lastGestures)}.";

    /// <exception cref="SessionException">
    /// The game logged an error, left no way on, or let a balance go negative.
    /// </exception>
    public void Play(int frames)
    {
        _lastFrame = game.Frames + frames;
        try
        {
            while (HasTimeLeft)
            {
                Launch();
                MakeMischief();
                RunErrand();
            }
        }
        catch (SessionException failure)
        {
            throw new SessionException($"{failure.Message} {Whereabouts}");
        }
        finally
        {
            Report();
        }
    }

    private void Launch()
    {
        if (game.World.App.QuitRequested)
        {
            game.Relaunch(AnyOf(Absences));
            _restarts++;
        }
        game.StepUntil(
            "the game to start", () => game.Procedure is SwitchSceneProcedure or MenuProcedure or LevelProcedure);
    }

    private void MakeMischief() => Repeat(AnyMischief, () => false, LongestSpellSeconds * chance.NextSingle());

    /// <exception cref="SessionException">There is no way to the goal.</exception>
    public void RunErrand()
    {
        // A player without power has come as far as the game lets them.
        (string Name, Func<bool> IsReached, string[] Signposts) goal = game.Procedure is MenuProcedure
            ? ("into a run", () => IsRunning || Mod.UI.UIFormIsOpen(UIFormId.TimeOutDialogForm), IntoRun)
            : ("home", () => IsAtHome, Homeward);
        if (!Repeat(() => MoveOn(goal.Signposts), goal.IsReached, ErrandSeconds))
            throw new SessionException($"Found no way {goal.Name} in {ErrandSeconds} s.");
        _errands++;
    }

    /// <returns>False if the seconds ran out first.</returns>
    private bool Repeat(Action gesture, Func<bool> done, float seconds)
    {
        for (float end = game.Frames + seconds / game.FrameSeconds; game.Frames < end;)
        {
            if (!HasTimeLeft || game.World.App.QuitRequested || done())
                return true;
            gesture();
            Inspect();
        }
        return false;
    }

    private void Inspect()
    {
        if (game.Errors > 0)
            throw new SessionException("The game logged an error.");
        if (game.World.App.QuitRequested)
            return;
        if (game.IsOver)
            throw new SessionException("The window was closed.");

        _screensSeen.UnionWith(Mod.UI.GetAllLoadUIFormIds().Select(id => $"{id}"));
        if (IsRunning)
            _levelsSeen.Add(GameDataModule.Instance.CurLevelId);
        foreach (var goods in Tables.Rows<Goods_goodsTable>())
        {
            if (PlayerDataModule.Instance.GetPlayGoodsNum(goods.Id) is not >= 0 and var balance)
                throw new SessionException($"The player has {balance} of goods {goods.Id}.");
        }
    }

    private void Remember(string gesture)
    {
        _lastGestures.Enqueue($"{game.Frames} {gesture}");
        if (_lastGestures.Count > GesturesRemembered)
            _lastGestures.Dequeue();
    }

    private void Report()
    {
        game.Result["screensSeen"] = new JsonArray([.. _screensSeen.Select(name => JsonValue.Create(name))]);
        game.Result["levelsSeen"] = new JsonArray([.. _levelsSeen.Select(id => JsonValue.Create(id))]);
        (game.Result["widgetsTapped"], game.Result["errands"], game.Result["restarts"]) =
            (_taps.Count, _errands, _restarts);
    }

    private T AnyOf<T>(IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    private bool OneIn(int cases) => chance.Next(cases) == 0;
}
