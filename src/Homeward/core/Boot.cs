using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;

namespace Homeward.Core;

/// <summary>Starts a run on a device: the world, the scenes, the first scene; and ends it cleanly.</summary>
public static class Boot
{
    /// <summary>
    /// Starts aside what the first scene would otherwise do first on the frame thread (the database engine,
    /// the settings file): the window takes a tenth of a second to open, time the other cores have free.
    /// </summary>
    public static void prepare() => Task.Run(() =>
    {
        try
        {
            SQLManager.warmUp();
            GameSettings.Get("", "");
        }
        catch (Exception e)
        {
            // only a head start: the scene does the same again and reports what fails
            DebugLog.write("start-up warm-up: " + e.Message);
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
