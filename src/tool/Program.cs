/*
 * Gathers the tool's subcommands under one root, parses the arguments and returns the invoked
 * command's result as the exit code.
 */
using System.CommandLine;
using Veloria.Tool;

var root = new RootCommand("Authoring and checking tools for Veloria.")
{
    BakeCommand.Create(),
    PlayCommand.CreateList(),
    PlayCommand.Create(),
    RecordCommand.Create(),
    JourneyCommand.Create(),
    MonkeyCommand.Create(),
    ScreensCommand.Create(),
    BenchCommand.Create(),
    ProbeCommand.Create(),
    MusicCommand.Create(),
};
return root.Parse(args).Invoke();
