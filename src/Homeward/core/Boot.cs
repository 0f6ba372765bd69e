using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;

namespace Homeward.Core;

/// <summary>Starts a run on a device: the world, the scenes, the first scene; and ends it cleanly.</summary>
public static class Boot
{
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
