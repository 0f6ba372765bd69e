/*
 * Checks SoftwareMixer by rendering short buffers from clips with known samples and comparing the
 * output and the player's state. Two tests run at 1000 samples a second, so a sample is a
 * millisecond and a buffer of 100 is a tenth of a second. The last uses a mixer without output,
 * where Advance alone moves time.
 */
using Homeward.Platform;

namespace Homeward.Tests.Sound;

public class MixerTests
{
    private const int Rate = 1000;

    /// <summary>
    /// Rises from 1/n to 1 with no two samples alike and none zero, so a skipped, repeated or
    /// silent sample shows in the comparison.
    /// </summary>
    private static AudioClip Ramp(int n) => new("ramp", Enumerable.Range(0, n).Select(i => (i + 1) / (float)n).ToArray(), Rate);

    private static AudioClip Constant(float v, int n) => new("level", Enumerable.Repeat(v, n).ToArray(), Rate);

    [Fact]
    public void A_looping_clip_comes_round_without_a_gap_and_a_single_play_ends_keeping_its_clip()
    {
        var mixer = new SoftwareMixer(Rate, hasOutput: true);
        var player = mixer.CreatePlayer();
        var clip = Ramp(100);
        player.Clip = clip;
        player.Loop = true;
        player.Play();
        // Two and a half rounds of the 100-sample clip, so the seam is crossed twice.
        var output = new float[250];
        mixer.Render(output);
        for (var i = 0; i < output.Length; i++) Assert.Equal(clip.Samples[i % 100], output[i], 5);

        // The player stands at sample 50, so the next buffer gets the last 50 samples and then
        // silence.
        player.Loop = false;
        mixer.Render(output);
        Assert.False(player.IsPlaying);
        Assert.Same(clip, player.Clip);
        Assert.Equal(0f, output[^1]);
    }

    [Fact]
    public void Volume_mute_and_pause_shape_what_is_heard()
    {
        var mixer = new SoftwareMixer(Rate, hasOutput: true);
        var player = mixer.CreatePlayer();
        player.Clip = Constant(0.8f, 10_000);
        player.Play();
        var output = new float[100];

        player.Volume = 0.5f;
        // Only the end of the second buffer is checked, which leaves room for a glide to the new
        // volume: 0.8 × 0.5 = 0.4.
        mixer.Render(output);
        mixer.Render(output);
        Assert.Equal(0.4f, output[^1], 4);

        player.Mute = true;
        mixer.Render(output);
        mixer.Render(output);
        Assert.Equal(0f, output[^1], 4);

        player.Mute = false;
        player.Pause();
        var heldAt = player.Time;
        mixer.Render(output);
        mixer.Advance(1);
        Assert.All(output, v => Assert.Equal(0f, v));
        Assert.Equal(heldAt, player.Time);
        Assert.False(player.IsPlaying);

        player.UnPause();
        mixer.Render(output);
        Assert.True(player.IsPlaying);
        // The 100 samples rendered since UnPause are 0.1 s.
        Assert.Equal(heldAt + 0.1, player.Time, 6);
    }

    [Fact]
    public void A_silent_mixer_keeps_time_so_clips_still_end()
    {
        var mixer = new SoftwareMixer(44100, hasOutput: false);
        var player = mixer.CreatePlayer();
        player.Clip = Constant(0.5f, 500);
        player.Play();
        // The clip lasts 500 / 1000 = 0.5 s by its own rate, whatever the mixer's: 0.4 s is short
        // of the end and 0.6 s is past it.
        mixer.Advance(0.4);
        Assert.True(player.IsPlaying);
        mixer.Advance(0.2);
        Assert.False(player.IsPlaying);
        Assert.NotNull(player.Clip);
    }
}
