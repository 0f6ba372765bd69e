using Homeward.Platform;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Sound;

/// <summary>
/// A headless world whose streaming data holds small made-up sound bundles with clips of known length:
/// fifteen half-second effects "se00" … "se14" and "se15", a looping three-second "long", a looping
/// "mysterious_palace" and a one-second music track "short".
/// </summary>
public sealed class SoundBed : IDisposable
{
    private readonly string savedContentRoot = AppPaths.ContentRoot;
    private readonly string contentRoot;

    public SoundBed()
    {
        contentRoot = Path.Combine(Path.GetTempPath(), "homeward-sound-" + Guid.NewGuid().ToString("N"));
        var effects = Directory.CreateDirectory(Path.Combine(contentRoot, "StreamingData", SoundClips.SE_BUNDLE_NAME)).FullName;
        for (var i = 0; i < 16; i++) File.WriteAllText(Path.Combine(effects, $"se{i:00}.snd"), $"tone freq={300 + 20 * i} dur=0.5");
        File.WriteAllText(Path.Combine(effects, "long.snd"), "length 3\nloop\ntone freq=220");
        MusicBundle("mysterious_palace", "length 2\nloop\ntone freq=330");
        MusicBundle("short", "tone freq=500 dur=1");
        AppPaths.ContentRoot = contentRoot;

        Fx = new Fixture();
        Sound = SoundManager.instance;
        Sound.init();
    }

    public Fixture Fx { get; }
    public SoundManager Sound { get; }
    public SoftwareMixer Audio => Fx.Device.Audio;

    /// <summary>Loads the effects and both music bundles, waiting in real time for the synthesis.</summary>
    public SoundBed Loaded()
    {
        Sound.loadSE(SoundClips.SE_BUNDLE_NAME);
        Sound.loadBGM(SoundClips.BGM_BUNDLE_PREFIX + "mysterious_palace");
        Sound.loadBGM(SoundClips.BGM_BUNDLE_PREFIX + "short");
        Fx.FramesUntil(() =>
        {
            Thread.Sleep(2);
            return Sound.loadingAssetBundles.Count == 0;
        }, limit: 5000, because: "the test bundles did not load");
        return this;
    }

    public AudioSource Music => Sound.bgmAudioSource;

    /// <summary>The effect player holding a clip of that name, if any.</summary>
    public int PlayerOf(string name) => Sound.seAudioSources.FindIndex(s => s.Clip?.Name == name);

    /// <summary>Seconds of frames (1/30 s each).</summary>
    public void Seconds(double s) => Fx.Frames((int)Math.Round(s * 30));

    public int Plays(AudioSource source, string clip) =>
        Audio.History.Count(e => e.Action == "play" && e.Clip == clip && e.Player == PlayerIndex(source));

    private int PlayerIndex(AudioSource source) => source == Music ? 0 : 1 + Sound.seAudioSources.IndexOf(source);

    private void MusicBundle(string name, string recipe)
    {
        var dir = Directory.CreateDirectory(Path.Combine(contentRoot, "StreamingData", SoundClips.BGM_BUNDLE_PREFIX + name)).FullName;
        File.WriteAllText(Path.Combine(dir, name + ".snd"), recipe);
    }

    public void Dispose()
    {
        Fx.Dispose();
        AppPaths.ContentRoot = savedContentRoot;
        try { Directory.Delete(contentRoot, recursive: true); } catch (IOException) { }
    }
}
