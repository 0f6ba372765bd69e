/*
 * Loads sound bundles through coroutines, keeps their clips by name, and plays them on one music
 * source and a fixed pool of effect sources. A load request ends up in loadAssetBundleRoutine,
 * which fills the clip tables that playBGM and playSE look names up in. The play and stop methods
 * start or end playback and record what fade is wanted; Update then advances the fades and sets
 * every volume anew each frame. Effect fades are stored by effect name, not by source, so the code
 * relies on one name occupying one source. init has to run first, because it creates the sources
 * and replaces the tables.
 */
using System.Collections;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Sound;

/// <summary>
/// Plays one music track and up to fifteen effects at once, all addressed by clip name. Clips come from
/// asset bundles loaded on demand; every name has a default volume, and the player's volume and mute
/// settings scale everything each frame. Music and effects can fade in when started and out when stopped.
/// </summary>
public sealed class SoundManager : SingletonManager<SoundManager>
{
    public const int SE_AUDIO_SOURCE_NUM = 15;

    /// <summary>
    /// A multiplier on the track's own volume; Update reads it every frame, so a change is heard
    /// without restarting the music.
    /// </summary>
    public float bgmVolumeSetting = 1f;
    public bool bgmMuteSetting;
    public float seVolumeSetting = 1f;
    public bool seMuteSetting;

    internal AudioSource bgmAudioSource = null!;
    internal List<AudioSource> seAudioSources = new();
    internal Dictionary<string, AudioClip> bgmAudioClips = new();
    internal Dictionary<string, AudioClip> seAudioClips = new();
    internal Dictionary<string, bool> seLoopFlgs = new();
    internal Dictionary<string, float> volumes = new();
    /// <summary>
    /// A bundle that fails stays in this list, which also keeps a later request from trying it
    /// again.
    /// </summary>
    internal List<string> loadingAssetBundles = new();
    internal List<string> loadCompleteAssetBundles = new();
    // bundles that could not be read: they stay "loading" for whoever waits to play from them
    private readonly HashSet<string> brokenAssetBundles = new();
    /// <summary>
    /// At most one of the two music fade flags is true, since clearBGMFade resets both before
    /// either is set. Fade-in and fade-out share bgmFadeDeltaTime as their clock, in seconds.
    /// </summary>
    internal bool bgmFadePlayingFlg;
    internal bool bgmFadeStoppingFlg;
    internal float bgmFadeInTime;
    internal float bgmFadeOutTime;
    internal float bgmFadeDeltaTime;
    /// <summary>
    /// The five effect fade tables are keyed by effect name and filled together by clearSEFade.
    /// </summary>
    internal Dictionary<string, bool> seFadePlayingFlgs = new();
    internal Dictionary<string, bool> seFadeStoppingFlgs = new();
    internal Dictionary<string, float> seFadeInTimes = new();
    internal Dictionary<string, float> seFadeOutTimes = new();
    internal Dictionary<string, float> seFadeDeltaTimes = new();

    public override void init()
    {
        // A second run would add another set of sources and drop the clips already loaded.
        if (initCompleteFlg) return;
        bgmVolumeSetting = 1f;
        bgmMuteSetting = false;
        seVolumeSetting = 1f;
        seMuteSetting = false;

        bgmAudioSource = GameObject.AddComponent<AudioSource>();
        seAudioSources = new List<AudioSource>();
        for (var i = 0; i < SE_AUDIO_SOURCE_NUM; i++) seAudioSources.Add(GameObject.AddComponent<AudioSource>());

        bgmAudioClips = new Dictionary<string, AudioClip>();
        seAudioClips = new Dictionary<string, AudioClip>();
        seLoopFlgs = new Dictionary<string, bool>();
        volumes = new Dictionary<string, float>();
        loadingAssetBundles = new List<string>();
        loadCompleteAssetBundles = new List<string>();
        seFadePlayingFlgs = new Dictionary<string, bool>();
        seFadeStoppingFlgs = new Dictionary<string, bool>();
        seFadeInTimes = new Dictionary<string, float>();
        seFadeOutTimes = new Dictionary<string, float>();
        seFadeDeltaTimes = new Dictionary<string, float>();

        // Runs after the volumes table is replaced, because a volume registered earlier would be
        // lost with the old table.
        SoundDefaultVolume.init();
        initCompleteFlg = true;
    }

    /// <summary>
    /// Overwrites any earlier value, and may come before the clip is loaded: loading only fills in
    /// volumes that are missing.
    /// </summary>
    public void setDefaultVolume(string _SoundName, float _Volume) => volumes[_SoundName] = _Volume;

    // ---- bundles ----

    public void loadBGM(string _AssetBundleName) => loadAssetBundle(_AssetBundleName, bgmAudioClips, SoundClips.decodeMusic);

    public void loadSE(string _AssetBundleName) => loadAssetBundle(_AssetBundleName, seAudioClips, SoundClips.decode);

    /// <summary>
    /// Stays false for a bundle that failed or whose name was refused, so a caller that waits for
    /// true needs another way out.
    /// </summary>
    public bool isLoadCompleteAssetBundle(string _AssetBundleName) => loadCompleteAssetBundles.Contains(_AssetBundleName);

    private void loadAssetBundle(string bundle, Dictionary<string, AudioClip> clips, Func<string, byte[], AudioClip?> decode)
    {
        if (loadingAssetBundles.Contains(bundle) || loadCompleteAssetBundles.Contains(bundle)) return;
        if (!AssetBundle.isPlainName(bundle))
        {
            // a name from content goes into a path: only plain names may, so none can reach outside the bundles
            SoundClips.report($"sound bundle '{bundle}' is not a plain name; nothing is loaded");
            return;
        }
        // Listed before the routine starts, so that a repeated request returns early and a music
        // load can see that the effects are still being made.
        loadingAssetBundles.Add(bundle);
        StartRoutine(loadAssetBundleRoutine(bundle, clips, decode));
    }

    /// <summary>
    /// Opens the bundle, decodes it and stores the clips, yielding between the stages so that
    /// frames go on. Music waits only while the effects bundle is listed as loading and not broken;
    /// if the effects were never requested, it goes straight ahead.
    /// </summary>
    private IEnumerator loadAssetBundleRoutine(string bundle, Dictionary<string, AudioClip> clips, Func<string, byte[], AudioClip?> decode)
    {
        // a track waits for the effects being made: a click must sound at once, and music made at the same time
        // would hold the worker threads the effects need
        if (clips == bgmAudioClips)
            yield return new WaitUntil(() => !loadingAssetBundles.Contains(SoundClips.SE_BUNDLE_NAME) || brokenAssetBundles.Contains(SoundClips.SE_BUNDLE_NAME));
        var fileRequest = AssetBundle.LoadFromFileAsync(Path.Combine(AppPaths.StreamingData, bundle), SoundClips.KINDS);
        yield return new WaitUntil(() => fileRequest.IsDone);
        if (fileRequest.Error is { } openError)
        {
            // the bundle stays "loading", so whoever waits for it waits in silence rather than failing
            SoundClips.report($"sound bundle '{bundle}' could not be opened: {openError.Message}");
            brokenAssetBundles.Add(bundle);
            yield break;
        }
        // Problems with single files are only reported; the remaining files are still decoded.
        foreach (var (file, message) in fileRequest.Result.Problems) SoundClips.report($"{bundle}/{file}: {message}");
        var assetsRequest = fileRequest.Result.LoadAllAssetsAsync(decode);
        yield return new WaitUntil(() => assetsRequest.IsDone);
        if (assetsRequest.Error is { } decodeError)
        {
            SoundClips.report($"sound bundle '{bundle}' could not be read: {decodeError.Message}");
            brokenAssetBundles.Add(bundle);
            yield break;
        }
        foreach (var (name, clip) in assetsRequest.Result)
        {
            // A null clip is a recipe that could not be rendered. Its name stays out of the table,
            // so playing it later does nothing.
            if (clip == null) continue;
            clips[name] = clip;
            // Keeps a default volume registered before the load; only names without one get full
            // volume.
            if (!volumes.ContainsKey(name)) volumes[name] = 1f;
        }
        // Both lists change only after all clips are stored and with no yield between, so a bundle
        // reported complete can be played from at once.
        loadingAssetBundles.Remove(bundle);
        loadCompleteAssetBundles.Add(bundle);
        // synthesis leaves hundreds of MiB of finished scratch behind; give it back to the system now, once,
        // rather than keep it committed for the rest of the run
        HeapTuning.settle();
    }

    // ---- music ----

    public void playBGM(string _BGMName, bool _LoopFlg, float _FadeInTime)
    {
        // An unknown or not yet loaded name is ignored, and the current track plays on.
        if (!bgmAudioClips.TryGetValue(_BGMName, out var clip)) return;
        // the track already assigned goes on as it is, even while it fades out
        if (bgmAudioSource.Clip == clip) return;
        // Needed besides stopBGM, which returns before clearing anything when no track is
        // assigned.
        clearBGMFade();
        stopBGM(0);
        bgmAudioSource.Clip = clip;
        bgmAudioSource.Loop = _LoopFlg;
        bgmAudioSource.Volume = bgmVolumeSetting * volumeOf(_BGMName);
        if (_FadeInTime > 0)
        {
            bgmFadeInTime = _FadeInTime;
            bgmFadePlayingFlg = true;
            // Starts silent; Update raises the volume from here.
            bgmAudioSource.Volume = 0f;
        }
        bgmAudioSource.Play();
    }

    /// <summary>
    /// With a fade time this only marks the fade and the track keeps its clip; Update calls back
    /// with 0 once the time is up. With 0 it stops at once.
    /// </summary>
    public void stopBGM(float _FadeOutTime)
    {
        if (bgmAudioSource.Clip == null) return;
        clearBGMFade();
        if (_FadeOutTime > 0)
        {
            bgmFadeOutTime = _FadeOutTime;
            bgmFadeStoppingFlg = true;
            return;
        }
        bgmAudioSource.Stop();
        // An empty Clip is the sign for "no music" that the other music methods and Update test.
        bgmAudioSource.Clip = null;
    }

    /// <summary>
    /// The clip stays assigned, so resume with unPauseBGM: playBGM returns early for the same
    /// track. Fades keep counting during a pause.
    /// </summary>
    public void pauseBGM()
    {
        if (bgmAudioSource.Clip != null) bgmAudioSource.Pause();
    }

    public void unPauseBGM()
    {
        if (bgmAudioSource.Clip != null) bgmAudioSource.UnPause();
    }

    private void clearBGMFade()
    {
        bgmFadeInTime = 0f;
        bgmFadeOutTime = 0f;
        bgmFadeDeltaTime = 0f;
        bgmFadePlayingFlg = false;
        bgmFadeStoppingFlg = false;
    }

    // ---- effects ----

    public void playSE(string _SEName, bool _LoopFlg, float _FadeInTime, bool _OneShotFlg = false)
    {
        if (!seAudioClips.TryGetValue(_SEName, out var clip)) return;
        seLoopFlgs[_SEName] = _LoopFlg;
        // Must precede the fade-in entries below, which it would otherwise zero; it also cancels a
        // fade-out still running under this name.
        clearSEFade(_SEName);
        if (_FadeInTime > 0)
        {
            seFadeInTimes[_SEName] = _FadeInTime;
            seFadePlayingFlgs[_SEName] = true;
        }
        // one name never sounds from two players: an effect restarts where it already is
        var source = seAudioSources.FirstOrDefault(s => s.Clip?.Name == _SEName)
            ?? seAudioSources.FirstOrDefault(s => s.Clip == null)
            ?? seAudioSources.FirstOrDefault(s => !s.IsPlaying);
        // all fifteen busy with other effects: this one is not heard
        if (source == null) return;
        source.Clip = clip;
        source.Loop = seLoopFlgs[_SEName];
        // The fade-in entry exists even without a fade, because clearSEFade has just written 0
        // there.
        source.Volume = seFadeInTimes[_SEName] > 0 ? 0f : seVolumeSetting * volumeOf(_SEName);
        if (_OneShotFlg) source.PlayOneShot(clip);
        else source.Play();
    }

    public void stopSE(string _SEName, float _FadeOutTime)
    {
        foreach (var source in seAudioSources)
        {
            if (source.Clip?.Name != _SEName) continue;
            clearSEFade(_SEName);
            if (_FadeOutTime > 0)
            {
                seFadeOutTimes[_SEName] = _FadeOutTime;
                seFadeStoppingFlgs[_SEName] = true;
            }
            else
            {
                source.Stop();
                source.Clip = null;
            }
        }
    }

    public void stopSEAll()
    {
        foreach (var source in seAudioSources)
        {
            if (source.Clip == null) continue;
            // Comes before the clip is dropped, as the name is read from it.
            clearSEFade(source.Clip.Name);
            source.Stop();
            source.Clip = null;
        }
    }

    public void pauseSE(string _SEName)
    {
        foreach (var source in seAudioSources)
            if (source.Clip?.Name == _SEName) source.Pause();
    }

    public void unPauseSE(string _SEName)
    {
        foreach (var source in seAudioSources)
            if (source.Clip?.Name == _SEName) source.UnPause();
    }

    public void pauseSEAll()
    {
        foreach (var source in seAudioSources)
            if (source.Clip != null) source.Pause();
    }

    public void unPauseSEAll()
    {
        foreach (var source in seAudioSources)
            if (source.Clip != null) source.UnPause();
    }

    /// <summary>
    /// Writes zeros rather than removing the entries, because playSE and Update index these tables
    /// directly and a missing key would throw.
    /// </summary>
    private void clearSEFade(string name)
    {
        seFadeDeltaTimes[name] = 0f;
        seFadeInTimes[name] = 0f;
        seFadeOutTimes[name] = 0f;
        seFadePlayingFlgs[name] = false;
        seFadeStoppingFlgs[name] = false;
    }

    // ---- every frame ----

    protected internal override void Update()
    {
        // Before init the music source is still null.
        if (!initCompleteFlg) return;
        var dt = World.Time.DeltaTime;

        bgmAudioSource.Mute = bgmMuteSetting;
        if (bgmAudioSource.Clip is { } bgmClip)
        {
            var baseVolume = volumeOf(bgmClip.Name);
            if (bgmFadePlayingFlg)
            {
                bgmFadeDeltaTime += dt;
                // Clamping keeps the last step from overshooting: in a 1 s fade, 0.95 s plus a 0.1
                // s frame gives 1.05, cut to 1, so the ratio ends at exactly 1.
                if (bgmFadeDeltaTime >= bgmFadeInTime)
                {
                    bgmFadeDeltaTime = bgmFadeInTime;
                    bgmFadePlayingFlg = false;
                }
                // The divisor is above zero, since the flag is set only for a positive time. With
                // base volume 0.5, setting 0.8 and 0.5 s of a 2 s fade, the result is 0.5 * 0.8 *
                // 0.25 = 0.1.
                bgmAudioSource.Volume = baseVolume * bgmVolumeSetting * (bgmFadeDeltaTime / bgmFadeInTime);
            }
            else if (bgmFadeStoppingFlg)
            {
                bgmFadeDeltaTime += dt;
                if (bgmFadeOutTime <= bgmFadeDeltaTime)
                {
                    bgmFadeDeltaTime = bgmFadeOutTime;
                    bgmFadeStoppingFlg = false;
                    stopBGM(0);
                }
                else bgmAudioSource.Volume = (1 - bgmFadeDeltaTime / bgmFadeOutTime) * baseVolume * bgmVolumeSetting;
            }
            else bgmAudioSource.Volume = baseVolume * bgmVolumeSetting;
        }

        foreach (var source in seAudioSources)
        {
            source.Mute = seMuteSetting;
            if (source.Clip is not { } seClip) continue;
            var name = seClip.Name;
            var baseVolume = volumeOf(name);
            if (seFadePlayingFlgs.GetValueOrDefault(name))
            {
                // Advances once per source holding this name; two sources with one name would make
                // the fade run twice as fast.
                seFadeDeltaTimes[name] += dt;
                if (seFadeDeltaTimes[name] >= seFadeInTimes[name])
                {
                    seFadeDeltaTimes[name] = seFadeInTimes[name];
                    seFadePlayingFlgs[name] = false;
                }
                source.Volume = seFadeDeltaTimes[name] / seFadeInTimes[name] * baseVolume * seVolumeSetting;
            }
            else if (seFadeStoppingFlgs.GetValueOrDefault(name))
            {
                seFadeDeltaTimes[name] += dt;
                if (seFadeDeltaTimes[name] >= seFadeOutTimes[name])
                {
                    seFadeDeltaTimes[name] = seFadeOutTimes[name];
                    seFadeStoppingFlgs[name] = false;
                    // Walks the same source list inside this loop, which is allowed because only
                    // the sources change, not the list.
                    stopSE(name, 0);
                }
                else source.Volume = (1 - seFadeDeltaTimes[name] / seFadeOutTimes[name]) * baseVolume * seVolumeSetting;
            }
            else source.Volume = baseVolume * seVolumeSetting;
        }
    }

    /// <summary>
    /// A name without an entry plays at full volume, 1.
    /// </summary>
    private float volumeOf(string name) => volumes.TryGetValue(name, out var v) ? v : 1f;
}
