using System.Diagnostics;
using Homeward.Platform;

namespace Homeward.Sound;

/// <summary>Writes every sound of the game as a 16-bit WAV file named after it, to listen to and measure.</summary>
public static class SoundExport
{
    /// <summary>Renders every recipe of every sound bundle into the folder; 0 when all were written, 1 otherwise.</summary>
    public static int exportAll(string _Directory)
    {
        var recipes = SoundClips.bundleFolders()
            .SelectMany(dir => Directory.GetFiles(dir, "*.snd"))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (recipes.Count == 0)
        {
            Console.Error.WriteLine($"no sound recipes under {AppPaths.StreamingData}");
            return 1;
        }
        Directory.CreateDirectory(_Directory);
        var watch = Stopwatch.StartNew();
        var failures = 0;
        Parallel.ForEach(recipes, file =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                var clip = SoundClips.render(name, File.ReadAllText(file));
                using var stream = File.Create(Path.Combine(_Directory, name + ".wav"));
                WavFile.Write(stream, clip);
            }
            catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(e.Message);
            }
        });
        Console.WriteLine($"wrote {recipes.Count - failures} of {recipes.Count} sounds to {_Directory} in {watch.Elapsed.TotalSeconds:F1} s");
        return failures == 0 ? 0 : 1;
    }
}
