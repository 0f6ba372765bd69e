using Homeward.Progress;

namespace Homeward.Tests.Support;

/// <summary>What every table of room tests shares: its own run, a room opened past its first line, the result.</summary>
public abstract class RoomTests : IDisposable
{
    protected readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    protected Room open(int stage) => Room.Open(fx, stage).Do("advance");

    protected static GameManager game => GameManager.instance;

    protected void waitForResult(Room room) =>
        fx.FramesUntil(() => room.Scene.resultPop.GameObject.ActiveSelf, because: "the result did not open");
}
