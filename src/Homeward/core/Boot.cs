using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;

namespace Homeward.Core;

/// <summary>Starts a run on a device: the world, the scenes, the first scene; and ends it cleanly.</summary>
public static class Boot
{
    /// <summary>
    /// Starts aside what the title would otherwise do first on the frame thread (the database engine, the
    /// settings file, the shared sprites): the window takes a tenth of a second to open, time the other cores
    /// have free.
    /// </summary>
    public static void prepare()
    {
        roomsPending = true;
        SpriteAtlasLoader.prefetch(GameManager.atlasFolder);
        aside("start-up", () =>
        {
            SQLManager.warmUp();
            GameSettings.Get("", "");
        });
    }

    private static bool roomsPending;

    /// <summary>
    /// Once the title has been drawn, prepares the rooms' code aside (<see cref="CodeWarmup"/>): started
    /// earlier it would slow the title's own first frame.
    /// </summary>
    public static void titleShown()
    {
        if (!roomsPending) return;
        roomsPending = false;
        aside("room warm-up", CodeWarmup.run);
    }

    private static void aside(string what, Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            // only a head start: the scene does the same again and reports what fails
            DebugLog.write($"{what}: {e.Message}");
        }
    });

    public static World start(IDevice _Device)
    {
        var world = new World(_Device).Activate();
        SceneRegistry.registerAll(world);
        world.Scenes.LoadImmediately(SceneNames.TITLE);
        return world;
    }

    /// <summary>Saves the progress, destroys every object and closes the save store.</summary>
    public static void shutdown(World _World)
    {
        if (GameManager.exists && GameManager.instance.dataLoadComplete)
        {
            MainEngine.instance.saveData.tryAgainNow();
            GameManager.instance.dataSave();
        }
        _World.Shutdown();
        SQLManager.closeAll();
        World.Deactivate();
    }
}
