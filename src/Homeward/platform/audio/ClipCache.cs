using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Homeward.Platform;

/// <summary>
/// Rendered sounds kept on disk between runs, so that the effects are ready at once after the first start.
/// Kept per build of the game, keyed by the recipe (a new build renders again and clears what older builds
/// left); a file that cannot be read is rendered again, and a cache that cannot be written is simply not kept.
/// Off until a folder is given.
/// </summary>
public static class ClipCache
{
    private static readonly byte[] Magic = "HWS1"u8.ToArray();

    /// <summary>The folder the sounds are kept in; null keeps nothing (tests, headless tools).</summary>
    public static string? Folder { get; set; }

    private static readonly string Build = typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The clip from the cache, or one made by <paramref name="render"/> and stored for next time.</summary>
    public static AudioClip Get(string name, string recipe, int sampleRate, Func<float[]> render)
    {
        var folder = Folder;
        if (folder == null) return new AudioClip(name, render(), sampleRate);
        var path = Path.Combine(BuildFolder(folder), Key(name, recipe) + ".pcm");
        if (TryRead(path, sampleRate) is { } stored) return AudioClip.FromStored(name, stored, sampleRate);
        var clip = new AudioClip(name, render(), sampleRate);
        TryWrite(path, clip, sampleRate);
        return clip;
    }

    private static string Key(string name, string recipe) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name + "\n" + recipe)))[..32].ToLowerInvariant();

    private static readonly object pruneLock = new();
    private static string? pruned;

    /// <summary>This build's own folder; the first time in a run, the folders earlier builds left are removed.</summary>
    private static string BuildFolder(string folder)
    {
        var own = Path.Combine(folder, Build);
        lock (pruneLock)
        {
            if (pruned == folder) return own;
            pruned = folder;
            try
            {
                if (Directory.Exists(folder))
                    foreach (var other in Directory.GetDirectories(folder))
                        if (!string.Equals(Path.GetFileName(other), Build, StringComparison.Ordinal)) Directory.Delete(other, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // another run may be using them; they go next time
            }
        }
        return own;
    }

    private static short[]? TryRead(string path, int sampleRate)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual(Magic)) return null;
            if (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != sampleRate) return null;
            var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            if (count < 0 || bytes.Length != 12 + 2 * (long)count) return null;
            var samples = new short[count];
            for (var i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(12 + 2 * i));
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryWrite(string path, AudioClip clip, int sampleRate)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var samples = clip.Data;
            var bytes = new byte[12 + 2 * samples.Length];
            Magic.CopyTo(bytes, 0);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), sampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), samples.Length);
            for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(12 + 2 * i), samples[i]);
            // written aside and moved into place, so that another run never reads half a file
            var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a cache that cannot be kept costs only the next start's time
        }
    }
}
