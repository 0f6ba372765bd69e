using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>Registers every scene's builder with the world's scene loader.</summary>
public static class SceneRegistry
{
    public static void registerAll(World _World)
    {
        _World.Scenes.Register(SceneNames.TITLE, TitleScene.build);
        _World.Scenes.Register(SceneNames.STAGE_SELECT, StageSelectScene.build);
        _World.Scenes.Register(SceneNames.GAME, GameScene.build);
    }
}
