/*
 * Renders the game's own recipes and measures the resulting samples: loudness, length, loop seams
 * and pitch. The first test to read Library renders them all in parallel, and the others share
 * that result. The checks that go through the whole library collect their problems in a list and
 * fail once at the end, so one run names every sound at fault.
 */
using System.Collections.Concurrent;
using Homeward.Platform;
using Homeward.Platform.Synthesis;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Sound;

/// <summary>The game's own recipes, all rendered once for the class.</summary>
public class SoundLibraryTests
{
    /// <summary>
    /// Lazy runs RenderAll once even if several threads ask together. It also keeps an exception,
    /// so one recipe that fails to render fails each test that reads Library.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, (AudioClip Clip, bool Loop, bool Music)>> library = new(RenderAll);

    private static IReadOnlyDictionary<string, (AudioClip Clip, bool Loop, bool Music)> RenderAll()
    {
        // Written from several threads at once by Parallel.ForEach, which a plain Dictionary does
        // not allow.
        var sounds = new ConcurrentDictionary<string, (AudioClip, bool, bool)>();
        var files = SoundClips.bundleFolders().SelectMany(dir => Directory.GetFiles(dir, "*" + Recipe.Extension)).ToList();
        Parallel.ForEach(files, file =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var bytes = File.ReadAllBytes(file);
            var clip = SoundClips.decode(name, bytes) ?? throw new Xunit.Sdk.XunitException($"{name} does not render");
            var loop = Recipe.Parse(name, System.Text.Encoding.UTF8.GetString(bytes)).Loop;
            // A sound counts as music by the folder it lies in, not by anything in its recipe.
            var music = Path.GetFileName(Path.GetDirectoryName(file))!.StartsWith(SoundClips.BGM_BUNDLE_PREFIX);
            // Names must be unique across all bundles, since they are the keys here; the same file
            // name in two folders stops the rendering.
            if (!sounds.TryAdd(name, (clip, loop, music))) throw new Xunit.Sdk.XunitException($"{name} has two recipes");
        });
        return sounds;
    }

    private static IReadOnlyDictionary<string, (AudioClip Clip, bool Loop, bool Music)> Library => library.Value;

    [Fact]
    public void Every_name_in_the_volume_table_has_its_own_recipe_and_no_recipe_is_outside_it()
    {
        using var fx = new Fixture();
        SoundManager.instance.init();
        var names = SoundManager.instance.volumes.Keys.Order().ToList();
        // Adding or removing a sound means changing this count along with the volume table and the
        // recipe.
        Assert.Equal(153, names.Count);
        // Both sides are sorted, so a name missing from either one fails.
        Assert.Equal(names, Library.Keys.Order());
        foreach (var music in new[] { "mysterious_palace", "furishikiru_shiro", "radio_ending" })
            Assert.True(Library[music].Music, $"{music} is in its own music bundle");
    }

    [Fact]
    public void Every_sound_is_audible_unclipped_centred_and_of_a_sensible_length()
    {
        var problems = new List<string>();
        foreach (var (name, (clip, _, music)) in Library.OrderBy(p => p.Key))
        {
            var x = clip.Samples;
            var peak = Synthesizer.Peak(x);
            var mean = 0.0;
            foreach (var v in x) mean += v;
            // The Max avoids dividing by zero for an empty clip, which the length check below then
            // reports.
            mean /= Math.Max(1, x.Length);
            // 0.891 is 1 dB below full scale: 20 × log10(0.891) = -1.0.
            if (peak > 0.891f) problems.Add($"{name}: peak {20 * Math.Log10(peak):F2} dBFS");
            if (Math.Abs(mean) >= 0.01) problems.Add($"{name}: DC offset {mean:F4}");
            if (Synthesizer.GatedRms(x) < 0.05) problems.Add($"{name}: too quiet");
            // Seconds: one to three minutes for music, 20 ms to 15 s for anything else.
            var (min, max) = music ? (60.0, 180.0) : (0.02, 15.0);
            if (clip.Length < min || clip.Length > max) problems.Add($"{name}: {clip.Length:F2} s long");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Loops_join_end_to_start_without_a_click()
    {
        var loops = Library.Where(p => p.Value.Loop).OrderBy(p => p.Key).ToList();
        Assert.Contains(loops, p => p.Key == "footstep");
        Assert.Contains(loops, p => p.Key == "mysterious_palace");
        var problems = new List<string>();
        foreach (var (name, (clip, _, _)) in loops)
        {
            var x = clip.Samples;
            // One step fewer than there are samples.
            var steps = new float[x.Length - 1];
            for (var i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
            // Sorting lets the step at 99.9 % serve as the measure instead of the largest, so a
            // few sharp attacks cannot excuse a click. Of 44,099 steps, index 44,054 is taken and
            // the 44 above it are ignored.
            Array.Sort(steps);
            // the jump from the last sample to the first must look like any other step of the sound
            var usual = steps[(int)(steps.Length * 0.999)];
            var seam = Math.Abs(x[0] - x[^1]);
            // The small constant keeps a nearly flat sound, whose usual step is close to 0, from
            // failing over a tiny difference.
            if (seam > usual * 1.5f + 1e-4f) problems.Add($"{name}: seam {seam:F4} against {usual:F4}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("piano_c", 261.626)]
    [InlineData("piano_d", 293.665)]
    [InlineData("piano_e", 329.628)]
    [InlineData("piano_f", 349.228)]
    [InlineData("piano_g", 391.995)]
    [InlineData("piano_a", 440.000)]
    [InlineData("piano_b", 493.883)]
    public void Piano_notes_are_in_equal_temperament(string name, double expected)
    {
        var clip = Library[name].Clip;
        var found = StrongestNear(clip.Samples, clip.SampleRate, expected);
        // A cent is a hundredth of a semitone, 1200 to the octave; 5 cents at 440 Hz are about 1.3
        // Hz.
        var cents = 1200 * Math.Log2(found / expected);
        Assert.True(Math.Abs(cents) <= 5, $"{name} sounds at {found:F2} Hz, {cents:F1} cents from {expected} Hz");
    }

    [Theory]
    [InlineData("button", 0.15)]
    [InlineData("beep", 0.6)]
    [InlineData("cancel", 0.5)]
    [InlineData("correct", 1.5)]
    public void Interface_sounds_are_short(string name, double longest) =>
        Assert.InRange(Library[name].Clip.Length, 0.02, longest);

    /// <summary>The frequency within a semitone of the guess where a Hann-windowed half second is strongest.</summary>
    private static double StrongestNear(ReadOnlySpan<float> x, int rate, double guess)
    {
        // Skips the first 50 ms so that the onset of the note is not measured. A clip shorter than
        // that would make n negative and the array below throw.
        var from = rate / 20;
        var n = Math.Min(x.Length - from, rate / 2);
        var windowed = new double[n];
        // The window falls to 0 at both ends, so the cut edges do not smear strength over
        // neighbouring frequencies.
        for (var i = 0; i < n; i++) windowed[i] = x[from + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1)));
        double Power(double f)
        {
            // Goertzel: the signal's strength at one frequency
            var k = 2 * Math.Cos(2 * Math.PI * f / rate);
            double s1 = 0, s2 = 0;
            foreach (var v in windowed)
            {
                var s0 = v + k * s1 - s2;
                s2 = s1;
                s1 = s0;
            }
            return s1 * s1 + s2 * s2 - k * s1 * s2;
        }
        double Best(double centre, double span, double step)
        {
            // Starts below any real power, so the first candidate is taken. The "is var p" below
            // always matches and only names the value.
            var best = (Cents: centre, Power: -1.0);
            for (var c = centre - span; c <= centre + span; c += step)
                if (Power(guess * Math.Pow(2, c / 1200)) is var p && p > best.Power) best = (c, p);
            return best.Cents;
        }
        // A coarse pass of 101 tries, 2 cents apart, finds the neighbourhood, and 17 tries a
        // quarter of a cent apart refine it. A note more than a semitone out ends near the edge of
        // the range and so fails the 5 cent limit.
        var cents = Best(Best(0, 100, 2), 2, 0.25);
        return guess * Math.Pow(2, cents / 1200);
    }
}
