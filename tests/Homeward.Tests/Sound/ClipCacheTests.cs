/*
 * Exercises ClipCache against a temporary folder, with a render function that counts its calls, so
 * the count shows whether a sound came from disk or was made again.
 */
using Homeward.Platform;

namespace Homeward.Tests.Sound;

public class ClipCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("homeward-sound-cache").FullName;

    public void Dispose()
    {
        // Folder is static, so it is cleared before the directory goes, and later tests do not
        // point at a deleted path.
        ClipCache.Folder = null;
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_rendered_sound_is_read_back_next_time_and_a_damaged_file_is_rendered_again()
    {
        // Planted before the cache is given the folder, so that its removal can be seen after the
        // first lookups.
        var earlierBuild = Directory.CreateDirectory(Path.Combine(folder, "an-earlier-build")).FullName;
        File.WriteAllBytes(Path.Combine(earlierBuild, "old.pcm"), new byte[16]);
        ClipCache.Folder = folder;
        var renders = 0;
        float[] Render()
        {
            renders++;
            return new[] { 0f, 0.5f, -0.25f, 1f };
        }

        var first = ClipCache.Get("chime", "recipe text", 44100, Render);
        var again = ClipCache.Get("chime", "recipe text", 44100, Render);
        Assert.Equal(1, renders);
        Assert.Equal(first.Samples, again.Samples);
        Assert.False(Directory.Exists(earlierBuild), "what an earlier build left is cleared");

        // Same name and rate but another recipe: the recipe is part of what identifies a cached
        // sound, so this renders again.
        ClipCache.Get("chime", "another recipe", 44100, Render);
        Assert.Equal(2, renders);

        // Overwrites the cached files of both recipes with three bytes. The next lookup must
        // notice this, render a third time and return the same samples as at first.
        foreach (var file in Directory.GetFiles(folder, "*.pcm", SearchOption.AllDirectories)) File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
        var repaired = ClipCache.Get("chime", "recipe text", 44100, Render);
        Assert.Equal(3, renders);
        Assert.Equal(first.Samples, repaired.Samples);
    }
}
