using System.Collections;
using Homeward.Ads;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Core;

/// <summary>
/// Changes scenes behind the loading overlay: never while a full-screen ad plays, never while a change runs
/// or the overlay is still visible. The scene being left is told to release what it holds.
/// </summary>
public sealed class SceneController : SingletonManager<SceneController>
{
    private Loading? loadingTemp;

    public BaseScene? currentScene { get; set; }
    public bool sceneChangingFlg { get; private set; }
    public SceneLoadOperation? asyncOperation { get; private set; }

    /// <summary>The overlay; only the first one handed over is kept for the run.</summary>
    public Loading? loading
    {
        get => loadingTemp;
        set => loadingTemp ??= value;
    }

    public override void init()
    {
        if (initCompleteFlg) return;
        if (loading != null)
        {
            var root = loading.GameObject;
            if (root.Parent != null) root.SetParent(null);
            root.DontDestroyOnLoad();
            root.SetActive(true);
            loading.close();
        }
        initCompleteFlg = true;
    }

    public void sceneChange(string _SceneName)
    {
        if (sceneChangingFlg || (loading != null && loading.GameObject.ActiveSelf)) return;
        currentScene?.remove();
        StartRoutine(sceneChangeRoutine(_SceneName));
    }

    private IEnumerator sceneChangeRoutine(string sceneName)
    {
        sceneChangingFlg = true;
        var ads = AdManager.instance;
        yield return new WaitUntil(() => !ads.isPlayingRewardedAd && !ads.isPlayingInterstitialAd);
        asyncOperation = World.Scenes.LoadAsync(sceneName);
        loading?.open();
        yield return new WaitUntil(() => (loading == null || loading.openCompleteFlg) && asyncOperation.Progress >= 0.9f);
        asyncOperation.AllowSceneActivation = true;
        sceneChangingFlg = false;
        loading?.close();
        // once the scene stands and the pictures of the one left are released (unused for a second and a
        // half), the memory both needed while changing goes back to the system
        yield return new WaitUntil(() => loading == null || !loading.GameObject.ActiveSelf);
        var settleAt = World.Time.FrameCount + SettleFrames;
        yield return new WaitUntil(() => World.Time.FrameCount >= settleAt);
        HeapTuning.settle();
    }

    private const int SettleFrames = 100;
}
