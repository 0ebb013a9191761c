using System.Text.Json.Nodes;

namespace Veloria.Tool;

internal sealed partial class GameSession
{
    private const int MostComplaintsPrinted = 20;

    /// <summary>Fields of the closing line. Set them as they become known, so that a failed run has them too.</summary>
    public JsonObject Result { get; } = [];

    /// <summary>
    /// The body of a command: bakes what is stale, plays a script, and prints one closing line of JSON.
    /// </summary>
    /// <returns>The exit code, which is 0 only if the script ran to its end and the game logged no error.</returns>
    public static int RunCommand(SessionOptions options, Action<GameSession> script, BakeScope? scope = null)
    {
        if (!BakeCommand.Run(scope: scope))
            return 1;
        try
        {
            using var session = new GameSession(options);
            bool succeeded = session.Play(script, Console.Out, Console.Error);
            if (options.ShotsFolder is { } folder && session._shots.Count > 0)
                ContactSheet.Save(session._shots, folder);
            return succeeded ? 0 : 1;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    /// <summary>Plays a script and reports on it. A script fails by throwing <see cref="SessionException"/>.</summary>
    public bool Play(Action<GameSession> script, TextWriter output, TextWriter diagnostics)
    {
        try
        {
            script(this);
        }
        catch (SessionException failure)
        {
            Result["failure"] = failure.Message;
            Screenshot("failure");
        }
        foreach (var complaint in _complaints.DistinctBy(entry => entry.Message).Take(MostComplaintsPrinted))
            diagnostics.WriteLine(complaint);
        (Result["frames"], Result["warnings"], Result["errors"]) = (Frames, Warnings, Errors);
        output.WriteLine(Result.ToJsonString());
        return Errors == 0 && !Result.ContainsKey("failure");
    }
}
