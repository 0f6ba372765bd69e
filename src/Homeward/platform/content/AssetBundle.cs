using System.IO.Compression;

namespace Homeward.Platform;

/// <summary>
/// A named set of assets: a folder, or a zip of that folder, in the streaming data. Asset names are the
/// file names without extension. Loading and decoding run in the background; callers poll the request.
/// A file whose name is no plain asset name (an editor's "name.svg~") or repeats another's is left out and
/// noted in <see cref="Problems"/>, so one stray file never keeps the game from starting.
/// </summary>
public sealed partial class AssetBundle
{
    // a folder's files are read when asked for and not kept: the title opens bundles of fifty rooms it never
    // shows, and what a room reads is kept by what it made of it
    private readonly Dictionary<string, Func<byte[]>> assets = new();
    private readonly Dictionary<string, string> files = new();
    private readonly List<(string File, string Message)> problems = new();
    private IReadOnlyCollection<string>? kinds;

    private AssetBundle(string name) => Name = name;

    /// <summary>Asynchronous loads run at once on the calling thread instead, so that headless runs are deterministic.</summary>
    public static bool LoadInline { get; set; }

    public string Name { get; }
    public IEnumerable<string> AssetNames => assets.Keys;
    public bool Contains(string assetName) => assets.ContainsKey(assetName);

    /// <summary>Files left out: their path inside the bundle and why.</summary>
    public IReadOnlyList<(string File, string Message)> Problems => problems;

    /// <summary>The file an asset came from, relative to the bundle.</summary>
    public string FileOf(string assetName) => files[assetName];

    /// <summary>
    /// Letters, digits and "_ @ . -" (a kit piece's settings: "clock_tall@clock-8-00"), not starting with a
    /// dot and without "..": the only names that may become part of a path, as they can name no other folder.
    /// </summary>
    public static bool isPlainName(string _Name) => PlainName().IsMatch(_Name) && !_Name.Contains("..");

    /// <summary>
    /// Opens a bundle by path (without ".zip"), blocking until it is read. With <paramref name="kinds"/>
    /// (extensions such as ".svg") a file of another kind is left out, so a twin of another kind never hides
    /// the asset.
    /// </summary>
    public static AssetBundle LoadFromFile(string path, IReadOnlyCollection<string>? kinds = null)
    {
        var bundle = new AssetBundle(Path.GetFileName(path)) { kinds = kinds };
        if (Directory.Exists(path))
        {
            foreach (var file in Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(path, file).Replace('\\', '/');
                bundle.add(relative, () => readFile(bundle.Name, relative, file));
            }
            return bundle;
        }
        if (File.Exists(path + ".zip"))
        {
            using var zip = ZipFile.OpenRead(path + ".zip");
            // the archive closes when this returns: its entries are read now
            foreach (var entry in zip.Entries.Where(e => e.Length > 0).OrderBy(e => e.FullName, StringComparer.Ordinal))
            {
                using var s = entry.Open();
                using var m = new MemoryStream();
                s.CopyTo(m);
                var bytes = m.ToArray();
                bundle.add(entry.FullName, () => bytes);
            }
            return bundle;
        }
        throw new ContentException(path, "asset bundle not found (neither a folder nor a .zip)");
    }

    private static byte[] readFile(string bundle, string relative, string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{bundle}/{relative}", "cannot be read: " + e.Message, inner: e);
        }
    }

    private void add(string relative, Func<byte[]> read)
    {
        var fileName = Path.GetFileName(relative);
        if (fileName.StartsWith('.')) return;
        var name = Path.GetFileNameWithoutExtension(fileName);
        if (!isPlainName(name) || !isPlainName(Path.GetExtension(fileName).TrimStart('.')))
            problems.Add((relative, "not a plain asset name (letters, digits, _ @ . - and an extension); left out"));
        else if (kinds != null && !kinds.Contains(Path.GetExtension(fileName)))
            problems.Add((relative, $"{Name} holds only {string.Join(" and ", kinds)} files; left out"));
        else if (files.TryGetValue(name, out var first))
            problems.Add((relative, $"asset '{name}' is already given by {first}; left out"));
        else
        {
            files[name] = relative;
            assets[name] = read;
        }
    }

    /// <summary>Starts opening a bundle in the background.</summary>
    public static AsyncRequest<AssetBundle> LoadFromFileAsync(string path, IReadOnlyCollection<string>? kinds = null) =>
        AsyncRequest<AssetBundle>.Run(() => LoadFromFile(path, kinds));

    public byte[] LoadAssetBytes(string assetName) =>
        assets.TryGetValue(assetName, out var read) ? read() : throw new ContentException($"{Name}/{assetName}", "asset not in bundle");

    public string LoadAssetText(string assetName) => System.Text.Encoding.UTF8.GetString(LoadAssetBytes(assetName));

    [System.Text.RegularExpressions.GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_@.\-]*$")]
    private static partial System.Text.RegularExpressions.Regex PlainName();

    /// <summary>Decodes every asset in the background, in name order.</summary>
    public AsyncRequest<IReadOnlyList<(string Name, T Asset)>> LoadAllAssetsAsync<T>(Func<string, byte[], T> decode) =>
        AsyncRequest<IReadOnlyList<(string, T)>>.Run(() =>
            assets.OrderBy(a => a.Key, StringComparer.Ordinal)
                .AsParallel().AsOrdered()
                .Select(a => (a.Key, decode(a.Key, a.Value())))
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
