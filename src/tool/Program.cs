using System.CommandLine;
using Veloria.Tool;

var root = new RootCommand("Authoring and checking tools for Veloria.")
{
    BakeCommand.Create(),
    ScreensCommand.Create(),
};
return root.Parse(args).Invoke();
