/*
 * Plays music and effects through SoundManager on a loaded SoundBed, then reads the clip, volume,
 * time and play history of its audio sources. Time moves only as the tests run frames, 30 to the
 * second. The last argument of the play and stop calls is a fade in seconds, with 0 for none. Much
 * turns on the clip a source holds: it stays after the sound has ended, and it decides whether a
 * call starts, restarts or ignores a sound.
 */
using Homeward.Sound;

namespace Homeward.Tests.Sound;

public class SoundManagerTests : IDisposable
{
    private readonly SoundBed bed = new SoundBed().Loaded();
    private SoundManager sound => bed.Sound;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Playing_the_assigned_track_again_leaves_it_alone_even_while_it_fades_out()
    {
        sound.playBGM("mysterious_palace", true, 0);
        bed.Seconds(0.5);
        sound.playBGM("mysterious_palace", true, 0);
        // The history still holds one play, and a time near 0.5 s shows that the track was not
        // rewound either.
        Assert.Equal(1, bed.Plays(bed.Music, "mysterious_palace"));
        Assert.InRange(bed.Music.Time, 0.45, 0.55);

        sound.stopBGM(1);
        bed.Seconds(0.5);
        // The track stays assigned while it fades, so this call is ignored and does not rescue it.
        // After 0.5 + 0.6 = 1.1 s the one-second fade is over and the clip is gone.
        sound.playBGM("mysterious_palace", true, 0);
        Assert.True(sound.bgmFadeStoppingFlg, "the fade-out goes on");
        bed.Seconds(0.6);
        Assert.Null(bed.Music.Clip);
        Assert.Equal(1, bed.Plays(bed.Music, "mysterious_palace"));
    }

    [Fact]
    public void A_track_that_has_ended_keeps_its_clip_until_it_is_stopped()
    {
        sound.playBGM("short", false, 0);
        bed.Seconds(1.5);
        Assert.False(bed.Music.IsPlaying);
        Assert.Equal("short", bed.Music.Clip?.Name);

        // The ended track still counts as assigned, so nothing starts; only stopBGM clears the
        // clip and lets it play again.
        sound.playBGM("short", false, 0);
        Assert.Equal(1, bed.Plays(bed.Music, "short"));

        sound.stopBGM(0);
        sound.playBGM("short", false, 0);
        Assert.Equal(2, bed.Plays(bed.Music, "short"));
        Assert.True(bed.Music.IsPlaying);
    }

    [Fact]
    public void An_effect_played_again_restarts_on_the_player_that_has_it()
    {
        sound.playSE("se03", false, 0);
        sound.playSE("se04", false, 0);
        // Shorter than the half-second effects, so "se03" is still playing when it is asked for
        // again.
        bed.Seconds(0.3);
        var player = bed.PlayerOf("se03");
        sound.playSE("se03", false, 0);

        Assert.Equal(player, bed.PlayerOf("se03"));
        Assert.Single(sound.seAudioSources, s => s.Clip?.Name == "se03");
        Assert.Equal(2, bed.Plays(sound.seAudioSources[player], "se03"));
        Assert.Equal(0, sound.seAudioSources[player].Time);
    }

    [Fact]
    public void A_sixteenth_effect_takes_the_first_player_that_is_not_playing()
    {
        // The loop takes player 0 and the fourteen effects take 1 to 14, so all fifteen hold a
        // clip.
        sound.playSE("long", true, 0);
        for (var i = 0; i < 14; i++) sound.playSE($"se{i:00}", false, 0);
        Assert.All(sound.seAudioSources, s => Assert.NotNull(s.Clip));
        // Outlasts the half-second effects but not the loop, which leaves player 1 as the first
        // idle one. The clip "se00" it still holds does not protect it.
        bed.Seconds(0.7);

        sound.playSE("se15", false, 0);
        Assert.Equal(0, bed.PlayerOf("long"));
        Assert.Equal(1, bed.PlayerOf("se15"));
        Assert.Equal(-1, bed.PlayerOf("se00"));
        Assert.True(sound.seAudioSources[0].IsPlaying, "the loop goes on");
    }

    [Fact]
    public void An_effect_finds_no_player_while_all_fifteen_are_playing_others()
    {
        sound.playSE("long", true, 0);
        for (var i = 0; i < 14; i++) sound.playSE($"se{i:00}", false, 0);
        // No frame has passed, so all players are busy; the new effect is dropped rather than
        // cutting another off.
        sound.playSE("se15", false, 0);
        Assert.Equal(-1, bed.PlayerOf("se15"));
    }

    [Fact]
    public void Stopping_an_effect_during_its_fade_in_jumps_to_full_volume_and_fades_down_over_the_stop_time()
    {
        sound.playSE("long", true, 2);
        bed.Seconds(0.5);
        var source = sound.seAudioSources[bed.PlayerOf("long")];
        // 0.5 s into a fade of 2 s is a quarter of the full volume 1.
        Assert.InRange(source.Volume, 0.24f, 0.26f);

        sound.stopSE("long", 1);
        bed.Fx.Frames();
        // One frame into the fade-out: 1 - 1/30 = 0.967. Fading from the 0.25 reached so far would
        // give about 0.24.
        Assert.InRange(source.Volume, 0.96f, 0.97f);
        // Fourteen frames, which with the one above make 15 and so half of the fade.
        bed.Seconds(0.5 - 1 / 30.0);
        Assert.InRange(source.Volume, 0.49f, 0.51f);
        // 0.55 × 30 = 16.5 rounds to 16 frames, 31 in all, one more than the fade needs.
        bed.Seconds(0.55);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void A_music_fade_out_that_ends_while_paused_stops_the_music()
    {
        sound.playBGM("mysterious_palace", true, 0);
        bed.Seconds(0.2);
        sound.stopBGM(1);
        sound.pauseBGM();
        var heldAt = bed.Music.Time;
        // The fade keeps counting while the music is paused: at 0.5 s the source is still held, at
        // 1.1 s the fade has ended and cleared the clip.
        bed.Seconds(0.5);
        Assert.True(bed.Music.IsPaused);
        Assert.Equal(heldAt, bed.Music.Time);
        bed.Seconds(0.6);
        Assert.Null(bed.Music.Clip);
        Assert.False(bed.Music.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, true, 0.25f)]
    public void The_music_setting_scales_the_default_volume(float setting, bool mute, float expected)
    {
        sound.bgmVolumeSetting = setting;
        sound.bgmMuteSetting = mute;
        sound.playBGM("mysterious_palace", true, 0);
        bed.Fx.Frames();
        // The track's default volume is 0.5, so a setting of 0.5 gives 0.25. Muting is a separate
        // flag and leaves the volume as it is.
        Assert.Equal(expected, bed.Music.Volume, 4);
        Assert.Equal(mute, bed.Music.Mute);
    }

    [Fact]
    public void Setting_changes_are_heard_on_the_next_frame()
    {
        sound.setDefaultVolume("long", 0.4f);
        sound.playSE("long", true, 0);
        var source = sound.seAudioSources[bed.PlayerOf("long")];
        sound.seVolumeSetting = 0.5f;
        sound.seMuteSetting = true;
        sound.setDefaultVolume("long", 0.8f);
        bed.Fx.Frames();
        // 0.5 × 0.8 = 0.4. Had the default set after the start been ignored, it would be 0.5 × 0.4
        // = 0.2.
        Assert.Equal(0.4f, source.Volume, 4);
        Assert.True(source.Mute);
    }

    [Fact]
    public void Pausing_around_an_advertisement_holds_every_sound_where_it_was()
    {
        sound.playBGM("mysterious_palace", true, 0);
        sound.playSE("long", true, 0);
        bed.Seconds(0.3);
        sound.pauseBGM();
        sound.pauseSEAll();
        bed.Seconds(1);
        var effect = sound.seAudioSources[bed.PlayerOf("long")];
        // The paused second has not counted; after unpausing, the music goes on from 0.3 to 0.6.
        Assert.Equal(0.3, bed.Music.Time, 2);
        Assert.Equal(0.3, effect.Time, 2);

        sound.unPauseBGM();
        sound.unPauseSEAll();
        bed.Seconds(0.3);
        Assert.Equal(0.6, bed.Music.Time, 2);
        Assert.True(effect.IsPlaying);
    }
}
