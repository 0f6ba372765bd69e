using System.IO.Compression;

namespace Homeward.Platform;

/// <summary>
/// A named set of assets: a folder, or a zip of that folder, in the streaming data. Asset names are the
/// file names without extension. Loading and decoding run in the background; callers poll the request.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> assets;

    private AssetBundle(string name, Dictionary<string, byte[]> assets)
    {
        Name = name;
        this.assets = assets;
    }

    /// <summary>Asynchronous loads run at once on the calling thread instead, so that headless runs are deterministic.</summary>
    public static bool LoadInline { get; set; }

    public string Name { get; }
    public IEnumerable<string> AssetNames => assets.Keys;
    public bool Contains(string assetName) => assets.ContainsKey(assetName);

    /// <summary>Opens a bundle by path (without ".zip"), blocking until it is read.</summary>
    public static AssetBundle LoadFromFile(string path)
    {
        var name = Path.GetFileName(path);
        if (Directory.Exists(path))
            return new AssetBundle(name, Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
                .Where(f => !Path.GetFileName(f).StartsWith('.'))
                .ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllBytes));
        if (File.Exists(path + ".zip"))
        {
            using var zip = ZipFile.OpenRead(path + ".zip");
            return new AssetBundle(name, zip.Entries.Where(e => e.Length > 0)
                .ToDictionary(e => Path.GetFileNameWithoutExtension(e.Name), e =>
                {
                    using var s = e.Open();
                    using var m = new MemoryStream();
                    s.CopyTo(m);
                    return m.ToArray();
                }));
        }
        throw new ContentException(path, "asset bundle not found (neither a folder nor a .zip)");
    }

    /// <summary>Starts opening a bundle in the background.</summary>
    public static AsyncRequest<AssetBundle> LoadFromFileAsync(string path) => AsyncRequest<AssetBundle>.Run(() => LoadFromFile(path));

    public byte[] LoadAssetBytes(string assetName) =>
        assets.TryGetValue(assetName, out var bytes) ? bytes : throw new ContentException($"{Name}/{assetName}", "asset not in bundle");

    public string LoadAssetText(string assetName) => System.Text.Encoding.UTF8.GetString(LoadAssetBytes(assetName));

    /// <summary>Decodes every asset in the background, in name order.</summary>
    public AsyncRequest<IReadOnlyList<(string Name, T Asset)>> LoadAllAssetsAsync<T>(Func<string, byte[], T> decode) =>
        AsyncRequest<IReadOnlyList<(string, T)>>.Run(() =>
            assets.OrderBy(a => a.Key, StringComparer.Ordinal)
                .AsParallel().AsOrdered()
                .Select(a => (a.Key, decode(a.Key, a.Value)))
                .ToList());
}

/// <summary>Background work that the main thread polls once per frame.</summary>
public sealed class AsyncRequest<T>
{
    private readonly Task<T> task;

    private AsyncRequest(Task<T> task) => this.task = task;

    public static AsyncRequest<T> Run(Func<T> work) =>
        new(AssetBundle.LoadInline ? Task.CompletedTask.ContinueWith(_ => work(), TaskContinuationOptions.ExecuteSynchronously) : Task.Run(work));

    public bool IsDone => task.IsCompleted;

    /// <summary>The result; rethrows the background error, if any.</summary>
    public T Result => task.IsCompleted ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("request not finished");

    public Exception? Error => task.Exception?.InnerException;
}
