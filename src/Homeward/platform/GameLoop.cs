namespace Homeward.Platform;

/// <summary>Drives a world frame after frame until the device asks to close, the player quits, or a frame limit is reached.</summary>
public static class GameLoop
{
    /// <summary>Runs frames; returns the number of frames run.</summary>
    public static long Run(World world, long maxFrames = long.MaxValue)
    {
        long frames = 0;
        while (frames < maxFrames && !world.Device.CloseRequested && !world.QuitRequested)
        {
            var dt = world.Device.WaitForNextFrame(world.TargetFrameRate);
            world.RunFrame(dt);
            frames++;
        }
        return frames;
    }
}
