using Homeward.Pops;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>Reading and closing the question a room's dialogue asked (the select pop).</summary>
public static class SelectChoice
{
    /// <summary>The 1-based choice taken on the open select pop, 0 while none is taken or it is not open.</summary>
    public static int taken(GameScene _GameScene)
    {
        var pop = _GameScene.selectPop;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != BasePop.State.OPENED) return 0;
        return pop.selectFlg;
    }

    /// <summary>The room has acted on the choice: the question goes and the frame is emptied.</summary>
    public static void close(GameScene _GameScene)
    {
        _GameScene.selectPop.selectFlg = 0;
        _GameScene.selectPop.close();
        _GameScene.gameSceneFooter.gameSceneMessageFrame.clear();
    }
}
