/*
 * Checks which piano keys light up, which sound, and what number the pop reports. PanelBench
 * supplies the world, the canvas and the sound log; the constructor opens the pop through it, so
 * the log starts empty. Tests tap keys, let time pass and read the sprite name, the log and keyNo.
 */
using Homeward.Pops;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

public class PianoPopTests : PanelBench
{
    private readonly PianoPop piano;

    public PianoPopTests()
    {
        // The bench calls this update every frame, which is how a tapped key's bits reach
        // clickKey.
        piano = Opened(PianoPop.build(canvas, "PianoPop"), p => GameScene.keyPadUpdate(p, false, p.clickKey));
    }

    /// <summary>
    /// The name of the sprite now on the key, ending in _on when lit and _off when dark.
    /// </summary>
    private string face(int _Key) => SceneKit.faceOf(piano.keys[_Key])!.Sprite!.Name;

    [Fact]
    public void A_second_press_keeps_the_key_lit_until_two_seconds_after_it()
    {
        fx.Tap(piano.keys[2]);
        Assert.Equal("image_detail_window_piano_re_on", face(2));
        fx.Seconds(1.5f);
        fx.Tap(piano.keys[2]);
        // This is 3.3 s after the first press but 1.8 s after the second, so a timer left from the
        // first would already have put the key out.
        fx.Seconds(1.8f);
        Assert.Equal("image_detail_window_piano_re_on", face(2));
        fx.Seconds(0.3f);
        Assert.Equal("image_detail_window_piano_re_off", face(2));
        Assert.Equal(new[] { "piano_d", "piano_d" }, sounds);
        Assert.Equal(2, piano.keyNo);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_black_key_reports_its_number_silently_and_keeps_its_picture(int _Key)
    {
        fx.Tap(piano.keys[_Key]);
        Assert.Equal(_Key, piano.keyNo);
        Assert.Empty(sounds);
        Assert.Equal("image_detail_window_piano_black", face(_Key));
    }

    [Theory]
    [InlineData(0, "piano_c")]
    [InlineData(4, "piano_e")]
    [InlineData(5, "piano_f")]
    [InlineData(7, "piano_g")]
    [InlineData(9, "piano_a")]
    [InlineData(11, "piano_b")]
    public void Each_white_key_plays_its_own_note(int _Key, string _Sound)
    {
        fx.Tap(piano.keys[_Key]);
        Assert.Equal(new[] { _Sound }, sounds);
        Assert.EndsWith("_on", face(_Key));
    }

    [Fact]
    public void Reopening_keeps_the_last_key_for_the_room_and_a_lit_key_still_goes_out_on_time()
    {
        fx.Tap(piano.keys[4]);
        piano.close();
        fx.Seconds(0.6f);
        piano.open();
        Assert.Equal(4, piano.keyNo);
        // With the 0.6 s spent closing, 2.1 s have passed since the tap, so the light's two
        // seconds ran on across the close and reopen.
        fx.Seconds(1.5f);
        Assert.EndsWith("_off", face(4));
    }
}
