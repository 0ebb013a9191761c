/*
 * Adds the shared session options to the `journey` command and has GameSession.RunCommand open a
 * session for Journey to play, under a BakeScope whose RecordOnly lists the tutorial level and the
 * first level.
 */
using System.CommandLine;

namespace Veloria.Tool;

/// <summary>`journey` plays a new player's first minutes.</summary>
internal static class JourneyCommand
{
    public static Command Create()
    {
        var command = new Command("journey", "Play a new player's first minutes, by pointer alone.");
        SessionOptions.AddTo(command);
        command.SetAction(given => GameSession.RunCommand(
            SessionOptions.From(given),
            game => new Journey(game).Play(),
            new BakeScope { RecordOnly = [VL2.GameCommon.TUTORIAL_LEVEL, VL2.GameCommon.FIRST_LEVEL] }));
        return command;
    }
}
