using System.Collections;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Sound;

/// <summary>
/// Music and effects by name. This first version keeps the settings and the bundle bookkeeping and
/// remembers what was asked to play; the players and the synthesised library come with the sound work.
/// </summary>
public sealed class SoundManager : SingletonManager<SoundManager>
{
    public float bgmVolumeSetting = 1f;
    public bool bgmMuteSetting;
    public float seVolumeSetting = 1f;
    public bool seMuteSetting;

    private readonly List<string> loadingAssetBundles = new();
    private readonly List<string> loadCompleteAssetBundles = new();

    /// <summary>The last music and effect asked for (what a silent run "plays").</summary>
    public string? lastBGMName { get; private set; }
    public string? lastSEName { get; private set; }

    public override void init()
    {
        if (initCompleteFlg) return;
        bgmVolumeSetting = 1f;
        bgmMuteSetting = false;
        seVolumeSetting = 1f;
        seMuteSetting = false;
        initCompleteFlg = true;
    }

    public void loadBGM(string _AssetBundleName) => load(_AssetBundleName);

    public void loadSE(string _AssetBundleName) => load(_AssetBundleName);

    public bool isLoadCompleteAssetBundle(string _AssetBundleName) => loadCompleteAssetBundles.Contains(_AssetBundleName);

    public void playBGM(string _BGMName, bool _LoopFlg, float _FadeInTime) => lastBGMName = _BGMName;

    public void playSE(string _SEName, bool _LoopFlg, float _FadeInTime, bool _OneShotFlg = false) => lastSEName = _SEName;

    public void setDefaultVolume(string _SoundName, float _Volume) { }
    public void stopBGM(float _FadeOutTime) { }
    public void stopSE(string _SEName, float _FadeOutTime) { }
    public void stopSEAll() { }
    public void pauseBGM() { }
    public void unPauseBGM() { }
    public void pauseSEAll() { }
    public void unPauseSEAll() { }

    private void load(string bundle)
    {
        if (loadingAssetBundles.Contains(bundle) || loadCompleteAssetBundles.Contains(bundle)) return;
        loadingAssetBundles.Add(bundle);
        StartRoutine(finishLoad(bundle));
    }

    private IEnumerator finishLoad(string bundle)
    {
        yield return null;
        loadingAssetBundles.Remove(bundle);
        loadCompleteAssetBundles.Add(bundle);
    }
}
