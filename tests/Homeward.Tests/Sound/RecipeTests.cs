/*
 * Feeds short recipe texts to the synthesiser and checks the values it reads, the mistakes it
 * reports and the samples it renders. Values are tested on Param and Recipe directly, while
 * mistakes and loops go through Synthesizer.Render, which takes a sound's name and its text.
 */
using Homeward.Platform;
using Homeward.Platform.Synthesis;

namespace Homeward.Tests.Sound;

public class RecipeTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#4", 369.994)]
    [InlineData("Bb3", 233.082)]
    [InlineData("2b", 1.0)]
    [InlineData("-6dB", 0.501)]
    public void Values_read_notes_beats_and_decibels(string text, double expected)
    {
        // a tempo of 120 makes a beat half a second
        var p = Param.Parse(text, 0.5);
        // With a beat of 0.5 s, "2b" is 2 × 0.5 = 1.0, and "-6dB" is 10^(-6/20) = 0.501.
        Assert.Equal(expected, p.Number("value"), 2);
    }

    [Fact]
    public void A_sharp_is_a_note_and_not_a_comment()
    {
        var recipe = Recipe.Parse("sharp", "tone freq=F#4 dur=0.5 # a comment");
        // Cutting the line at its first # would leave "F" as the frequency and lose the length
        // too.
        Assert.Equal(369.994, recipe.Layers[0].Get("freq")!.Number("freq"), 2);
    }

    [Theory]
    [InlineData("tone freq=440 dur=0.5\ntonne freq=440 dur=0.5", 2, "unknown kind")]
    [InlineData("tone freq=440 dur=0.5 colour=red", 1, "no key 'colour'")]
    [InlineData("noise color=pink dur=0.5\ntone freq=440 dur=\"0.5", 2, "unclosed quote")]
    [InlineData("def step\n  noise dur=0.1\n", -1, "def without end")]
    [InlineData("seq inst=piano notes=\"C4:1\"", 1, "naming a def")]
    [InlineData("loop\ntone freq=440", -1, "a loop needs a length")]
    public void Mistakes_are_reported_with_the_file_and_line(string text, int line, string message)
    {
        var e = Assert.Throws<ContentException>(() => Synthesizer.Render("broken", text));
        Assert.Contains(message, e.Message);
        // Rows count from 1; -1 stands for a mistake that belongs to no single row, such as a def
        // that is never closed.
        Assert.Equal(line, e.Row);
        Assert.StartsWith("broken.snd", e.Message);
    }

    [Fact]
    public void A_layer_without_a_length_is_an_error_at_render()
    {
        var e = Assert.Throws<ContentException>(() => Synthesizer.Render("endless", "tone freq=440"));
        Assert.Contains("needs dur= or decay=", e.Message);
    }

    [Fact]
    public void Tails_that_pass_the_end_of_a_loop_sound_again_at_its_start()
    {
        // a single ping just before the loop's end rings on over the seam
        var x = Synthesizer.Render("wrap", "length 1\nloop\ntone freq=1000 at=0.9 attack=0.001 decay=0.5");
        // The ring past the end must not lengthen the clip: one second stays exactly SampleRate
        // samples.
        Assert.Equal(Synthesizer.SampleRate, x.Length);
        // The ping starts at 0.9 s, so its tail wraps round to the first samples and has died away
        // by the middle. Comparing the two as a ratio keeps the test free of any fixed loudness.
        var startRms = Rms(x.AsSpan(0, 2000));
        var middleRms = Rms(x.AsSpan(Synthesizer.SampleRate / 2, 2000));
        Assert.True(startRms > 10 * middleRms, $"start {startRms}, middle {middleRms}");
    }

    /// <summary>
    /// Root of the mean square; an empty span would give NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += v * v;
        return Math.Sqrt(sum / x.Length);
    }
}
