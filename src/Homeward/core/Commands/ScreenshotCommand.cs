using System.CommandLine;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;

namespace Homeward.Core.Commands;

/// <summary>
/// Renders a screen through the real window device after a given time and writes it as a PNG
/// (needs a display; xvfb-run provides one).
/// </summary>
public static class ScreenshotCommand
{
    public static readonly Option<string> Scene = new("--scene") { Description = "Which screen: title", DefaultValueFactory = _ => "title" };
    public static readonly Option<double> At = new("--at") { Description = "Seconds of play before the picture is taken", DefaultValueFactory = _ => 1.0 };
    public static readonly Option<string> Out = new("--out") { Description = "PNG file to write", Required = true };

    public static void configure(RootCommand _Root)
    {
        var command = new Command("screenshot", "Render a screen in a window and save it as a PNG");
        command.Options.Add(Scene);
        command.Options.Add(At);
        command.Options.Add(Out);
        command.Options.Add(RunOptions.Window);
        command.SetAction(result =>
        {
            RunOptions.apply(result);
            var scene = result.GetValue(Scene);
            if (scene != "title")
            {
                Console.Error.WriteLine($"unknown screen '{scene}'");
                return 2;
            }
            var output = Path.GetFullPath(result.GetValue(Out)!);
            using var device = new WindowDevice("Homeward screenshot", RunOptions.windowSize(result.GetValue(RunOptions.Window)) ?? new System.Drawing.Size(640, 1120), FontLocator.Find(result.GetValue(RunOptions.Font)));
            var world = Boot.start(device);
            // game time advances in fixed steps so the picture does not depend on the machine's speed
            var frames = (long)Math.Ceiling(result.GetValue(At) * 30);
            for (long i = 0; i < frames && !device.CloseRequested; i++) world.RunFrame(HeadlessDevice.FrameSeconds);
            device.PendingScreenshot = output;
            world.RunFrame(HeadlessDevice.FrameSeconds);
            Boot.shutdown(world);
            Console.WriteLine(File.Exists(output) ? $"wrote {output}" : $"could not write {output}");
            return File.Exists(output) ? 0 : 1;
        });
        _Root.Subcommands.Add(command);
    }
}
