/*
 * Calls HeapTuning first, then lets the command classes configure one shared root command before
 * the arguments are parsed, and returns the invoked command's result as exit code.
 */
using System.CommandLine;
using Homeward.Core.Commands;
using Homeward.Platform;

HeapTuning.apply();
var root = new RootCommand("おうちへかえろう — Homeward, an escape-puzzle game");
root.Options.Add(RunOptions.DataDir);
root.Options.Add(RunOptions.Font);
PlayCommand.configure(root);
HeadlessCommand.configure(root);
ScreenshotCommand.configure(root);
BenchCommand.configure(root);
ValidateCommand.configure(root);
WalkthroughCommand.configure(root);
SoundsCommand.configure(root);
SheetCommand.configure(root);
IconCommand.configure(root);
return root.Parse(args).Invoke();
