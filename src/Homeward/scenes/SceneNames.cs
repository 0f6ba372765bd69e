namespace Homeward.Scenes;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string TITLE = "TitleScene";
    public const string STAGE_SELECT = "StageSelectScene";
    public const string GAME = "GameScene";
}
