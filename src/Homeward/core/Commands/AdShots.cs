using Homeward.Ads;
using Homeward.Ads.HouseAds;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Core.Commands;

/// <summary>
/// Plays the advertising moments for screenshots, pressing the buttons a player would press:
/// "rewarded" (the hint video), "answer" (the answer video, with the hint already unlocked), "cancel" (a hint
/// video closed early), "failed" (videos that cannot be shown), "waiting" (a video that never loads),
/// "result" (a cleared room's result), "interstitial" (leaving a result after three clears) and "static"
/// (the same when no interstitial has loaded).
/// </summary>
public sealed class AdShots : Component
{
    public static readonly string[] KINDS = { "rewarded", "answer", "cancel", "failed", "waiting", "result", "interstitial", "static" };

    private string kind = "";
    private int step;

    /// <summary>Sets the house network up for a moment; runs before the ad services start.</summary>
    public static void prepare(string? _Kind)
    {
        var settings = HouseAdNetwork.instance.settings;
        switch (_Kind)
        {
            case "failed": settings.failShow.Add(HouseAdFormat.Rewarded); break;
            case "waiting": settings.hangLoad.Add(HouseAdFormat.Rewarded); break;
            case "static": settings.failLoad.Add(HouseAdFormat.Interstitial); break;
        }
    }

    /// <summary>Runs frames until the ad network is up, so that the next scene gets its banner.</summary>
    public static void waitForAds(World _World)
    {
        for (var i = 0; i < 90 && AdManager.instance.adNetworkScript is not { sdkInitComplete: true }; i++) _World.RunFrame(HeadlessDevice.FrameSeconds);
    }

    /// <summary>Starts playing a moment in the open game scene.</summary>
    public static void play(string _Kind)
    {
        var obj = new GameObject("[AdShots]");
        obj.AddComponent<AdShots>().kind = _Kind;
    }

    private static GameScene? scene => SceneController.instance.currentScene as GameScene;

    protected internal override void Update()
    {
        var game = scene;
        if (game == null) return;
        switch (kind)
        {
            case "rewarded" or "cancel" or "failed" or "waiting": hintVideo(game); break;
            case "answer": answerVideo(game); break;
            case "result": if (step++ == 0) game.stageClear(); break;
            case "interstitial" or "static": leaveResult(game); break;
        }
    }

    private void hintVideo(GameScene _Scene)
    {
        if (step == 0)
        {
            _Scene.gameSceneHeader.onButtonFlg |= GameSceneHeader.HINT;
            step = 1;
        }
        else if (step == 1 && _Scene.hintPop.state == BasePop.State.OPENED)
        {
            _Scene.hintPop.onButtonFlg |= HintPop.REWARDED_AD;
            step = 2;
        }
        else if (step == 2 && kind == "cancel" && AdManager.instance.adNetworkScript?.rewardedAd?.Panel is { elapsed: > 4f } panel)
        {
            panel.close();
            step = 3;
        }
    }

    private void answerVideo(GameScene _Scene)
    {
        if (step == 0)
        {
            GameManager.instance.hintFlgs[GameManager.instance.stageNo - 1] = 1;
            _Scene.gameSceneHeader.onButtonFlg |= GameSceneHeader.HINT;
            step = 1;
        }
        else if (step == 1 && _Scene.hintPop.state == BasePop.State.OPENED)
        {
            _Scene.hintPop.onButtonFlg |= HintPop.REWARDED_AD;
            step = 2;
        }
        else if (step == 2 && _Scene.answerPop.state == BasePop.State.OPENED)
        {
            _Scene.answerPop.onButtonFlg |= AnswerPop.REWARDED_AD;
            step = 3;
        }
    }

    private void leaveResult(GameScene _Scene)
    {
        if (step == 0)
        {
            var flags = GameManager.instance.stageClearFlgs;
            for (var i = 1; i <= 3; i++) flags[i] = 1;
            AdManager.instance.lastInterstitialTicks = DateTime.Now.AddMinutes(-3).Ticks;
            _Scene.stageClear();
            step = 1;
        }
        else if (step == 1 && _Scene.resultPop.buttons[2].GameObject.ActiveSelf && _Scene.resultPop.buttons[2].button.Interactable)
        {
            _Scene.resultPop.onButtonFlg |= ResultPop.STAGE_SELECT;
            step = 2;
        }
    }
}
