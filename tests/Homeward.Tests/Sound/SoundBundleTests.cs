/*
 * Checks how SoundManager loads bundles and what it does with a sound or bundle that is not there,
 * using the small bundles of a SoundBed. The bed is not told to load here, so each test starts
 * without clips and asks for what it needs. AssetBundle.LoadInline is static and shared by the
 * whole run, so the test that turns it off has to turn it on again.
 */
using Homeward.Platform;
using Homeward.Sound;

namespace Homeward.Tests.Sound;

public class SoundBundleTests : IDisposable
{
    private readonly SoundBed bed = new();
    private SoundManager sound => bed.Sound;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_bundle_is_reported_loaded_only_once_its_clips_are_in_and_is_loaded_once()
    {
        // the real thing: synthesis on the thread pool, polled once a frame
        AssetBundle.LoadInline = false;
        // The finally restores inline loading even when an assertion fails; without it, later
        // tests that count frames would race the thread pool.
        try
        {
            LoadInTheBackground();
        }
        finally
        {
            AssetBundle.LoadInline = true;
        }
    }

    private void LoadInTheBackground()
    {
        sound.loadSE(SoundClips.SE_BUNDLE_NAME);
        // Asking again while the first load is under way must not add a second entry.
        sound.loadSE(SoundClips.SE_BUNDLE_NAME);
        Assert.Equal(new[] { SoundClips.SE_BUNDLE_NAME }, sound.loadingAssetBundles);
        Assert.False(sound.isLoadCompleteAssetBundle(SoundClips.SE_BUNDLE_NAME));

        bed.Fx.FramesUntil(() =>
        {
            // Test frames pass faster than real time, so each poll sleeps to let the thread pool
            // get on.
            Thread.Sleep(2);
            return sound.isLoadCompleteAssetBundle(SoundClips.SE_BUNDLE_NAME);
        }, limit: 5000);
        // Sixteen numbered effects and "long".
        Assert.Equal(17, sound.seAudioClips.Count);
        Assert.Empty(sound.loadingAssetBundles);
        // a name outside the table gets the default volume 1; one in it keeps its own
        Assert.Equal(1f, sound.volumes["se00"]);
        Assert.Equal(0.3f, sound.volumes["button"]);
    }

    [Fact]
    public void Playing_an_effect_that_is_not_loaded_does_nothing()
    {
        sound.playSE("se00", false, 0);
        sound.stopSE("se00", 0);
        sound.pauseSE("se00");
        Assert.All(sound.seAudioSources, s => Assert.Null(s.Clip));
    }

    [Fact]
    public void A_missing_bundle_stays_loading_without_failing_the_game()
    {
        // No folder of this name exists in the bed, so the load can never finish.
        sound.loadBGM("bgm_resources_nowhere");
        bed.Fx.Frames(3);
        Thread.Sleep(50);
        bed.Fx.Frames(3);
        Assert.Contains("bgm_resources_nowhere", sound.loadingAssetBundles);
        Assert.False(sound.isLoadCompleteAssetBundle("bgm_resources_nowhere"));
    }
}
