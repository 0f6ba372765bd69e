using Homeward.Platform;

namespace Homeward.Tests.Support;

/// <summary>
/// A headless world with its own data folder. Each test that needs the engine makes one and disposes it,
/// which destroys every object and deletes the folder.
/// </summary>
public sealed class Fixture : IDisposable
{
    public Fixture(int width = 640, int height = 1120)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "homeward-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        AppPaths.PersistentData = DataDir;
        Device = new HeadlessDevice(width, height);
        World = new World(Device).Activate();
    }

    public string DataDir { get; }
    public HeadlessDevice Device { get; }
    public World World { get; }

    /// <summary>Runs frames of 1/30 s.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) World.RunFrame(HeadlessDevice.FrameSeconds);
    }

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public void FramesUntil(Func<bool> condition, int limit = 600, string? because = null)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Frames();
        }
        Assert.Fail(because ?? $"condition not met within {limit} frames");
    }

    public void Dispose()
    {
        World.Shutdown();
        World.Deactivate();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
