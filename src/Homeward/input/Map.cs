using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Stages;

namespace Homeward.Input;

/// <summary>Holds the room being played and the pan controller that moves the camera over it.</summary>
public sealed class Map : Component
{
    private MapMultiDrag? _mapMultiDrag;
    private StageBase? _stageBase;
    private static StageArt? art;
    private static AssetBundle? artBundle;

    public MapMultiDrag mapMultiDrag => _mapMultiDrag ??= GetComponent<MapMultiDrag>() ?? GameObject.AddComponent<MapMultiDrag>();
    public StageBase? stageBase => _stageBase;

    /// <summary>Whether the stage bundle has a room for the stage number.</summary>
    public static bool hasStage(int _StageNo) => GameManager.instance.stage_prefabs?.Contains("Stage" + _StageNo) == true;

    /// <summary>
    /// Makes the room of the current stage number under the map and sets it up. A template that is wrong
    /// is a content error naming its file, line and column; nothing of the room is left behind then.
    /// </summary>
    public void setStage(GameScene _GameScene)
    {
        var game = GameManager.instance;
        var bundle = game.stage_prefabs ?? throw new InvalidOperationException("the stage bundle is not loaded");
        var name = "Stage" + game.stageNo;
        var source = bundle.Name + "/" + bundle.FileOf(name);
        var art = stageArt(bundle);
        try
        {
            var json = bundle.LoadAssetBytes(name);
            var template = StageTemplateReader.read(source, json);
            StageTemplateReader.checkSprites(source, json, template, art.has);
            _stageBase = StageBuilder.build(name, template, art, GameObject);
            _stageBase.setStage(_GameScene);
            mapMultiDrag.init(_GameScene, _stageBase.GameObject);
        }
        catch (ContentException)
        {
            foreach (var child in GameObject.Children.Where(c => c.Name == name).ToList()) child.Destroy();
            _stageBase = null;
            throw;
        }
    }

    /// <summary>Room art is shared across visits so its pictures are parsed once per run.</summary>
    private static StageArt stageArt(AssetBundle bundle)
    {
        if (art == null || artBundle != bundle)
        {
            art = new StageArt(bundle);
            artBundle = bundle;
        }
        return art;
    }
}
