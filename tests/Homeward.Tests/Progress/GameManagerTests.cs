/*
 * Checks saved progress, inventory, play time, the pacing of advertisements and effect sounds
 * through GameManager. Start sets up the engine, which holds the save data, and then GameManager.
 * A change made in memory reaches the save while frames run, so the tests run frames before they
 * restart. Restart shuts the world down, closes the databases and starts again on the same folder,
 * to see what was kept. The managers and notices are shared by the whole process, so Dispose
 * clears up after each test.
 */
using Homeward.Ads;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Progress;

public class GameManagerTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        SQLManager.closeAll();
        PlayerNotice.clear();
        fx.Dispose();
    }

    private static GameManager Start()
    {
        MainEngine.instance.init();
        GameManager.instance.init();
        return GameManager.instance;
    }

    /// <summary>Ends the run and starts a new one on the same data folder.</summary>
    private GameManager Restart()
    {
        fx.World.Shutdown();
        SQLManager.closeAll();
        return Start();
    }

    [Fact]
    public void First_start_saves_defaults_and_the_first_open_date_once()
    {
        var gm = Start();
        var data = MainEngine.instance.saveData.data;
        Assert.Equal(string.Join(",", Enumerable.Repeat("0", 50)), data["stageClearFlgs"]);
        Assert.Equal("1", data["bgmVolumeSetting"]);
        var firstOpen = data["firstOpenDate"];

        gm.stageClearFlgs[4] = 1;
        gm.hintFlgs[4] = 2;
        SoundManager.instance.seVolumeSetting = 0.25f;
        fx.Frames();
        // A second init within the same run must neither reset the flags just saved nor write a
        // new first-open date; the checks after the restart show both.
        MainEngine.instance.init();

        var again = Restart();
        Assert.Equal(1, again.stageClearFlgs[4]);
        Assert.Equal(2, again.hintFlgs[4]);
        Assert.Equal(0.25f, SoundManager.instance.seVolumeSetting);
        Assert.Equal(firstOpen, MainEngine.instance.saveData.data["firstOpenDate"]);
    }

    [Fact]
    public void Damaged_values_fall_back_and_everything_readable_is_kept()
    {
        var gm = Start();
        gm.stageClearFlgs[0] = 1;
        gm.stageClearFlgs[1] = 1;
        gm.reviewFlg = 1;
        fx.Frames();
        var data = MainEngine.instance.saveData.data;
        // Four kinds of damage: text that is no number, a negative time, a list that is too short
        // and has a bad entry, and a missing row. Each falls back on its own: volume 1, time 0,
        // review flag 0, while the hint list keeps its readable 1 and is filled up to 50.
        data["bgmVolumeSetting"] = "loud";
        data["elapsedTime"] = "-3";
        data["hintFlgs"] = "1,x";
        data.Remove("reviewFlg");
        MainEngine.instance.saveData.dataSave();

        var again = Restart();
        Assert.Equal(1f, SoundManager.instance.bgmVolumeSetting);
        Assert.Equal(0, again.elapsedTime);
        Assert.Equal(0, again.reviewFlg);
        Assert.Equal(new[] { 1, 1 }, again.stageClearFlgs.Take(2));
        Assert.Equal(50, again.hintFlgs.Count);
        Assert.Equal(1, again.hintFlgs[0]);
        Assert.Equal(PlayerNotice.SaveRepaired, PlayerNotice.take());
        Assert.Single(Directory.GetFiles(fx.DataDir, "Homeward.db.damaged-*"));
    }

    [Fact]
    public void A_save_from_before_the_new_settings_reads_as_the_defaults_without_damage_and_keeps_its_progress()
    {
        var gm = Start();
        gm.stageClearFlgs[2] = 1;
        // Values other than the defaults are saved first, so the defaults seen after the restart
        // can only come from the missing keys.
        gm.settings.textSpeed = TextSpeed.INSTANT;
        gm.settings.quietUnfocusedFlg = false;
        gm.settings.window = "10,20,480,840,1";
        fx.Frames();
        var data = MainEngine.instance.saveData.data;
        foreach (var key in new[] { PlayerSettings.TEXT_SPEED_KEY, PlayerSettings.QUIET_UNFOCUSED_KEY, PlayerSettings.WINDOW_KEY, PlayerSettings.READ_LINES_KEY }) data.Remove(key);
        MainEngine.instance.saveData.dataSave();

        fx.World.Shutdown();
        SQLManager.closeAll();
        var again = Start();
        Assert.Equal(TextSpeed.NORMAL, again.settings.textSpeed);
        Assert.True(again.settings.quietUnfocusedFlg);
        Assert.Equal("", again.settings.window);
        Assert.Equal(1, again.stageClearFlgs[2]);
        // Missing these four keys does not count as damage: no notice is given and no copy of the
        // save is made.
        Assert.Null(PlayerNotice.take());
        Assert.Empty(Directory.GetFiles(fx.DataDir, "Homeward.db.damaged-*"));
    }

    [Fact]
    public void The_settings_come_back_after_a_restart_and_a_damaged_one_takes_its_default()
    {
        var gm = Start();
        gm.settings.textSpeed = TextSpeed.SLOW;
        gm.settings.quietUnfocusedFlg = false;
        gm.settings.window = "10,20,480,840,1";
        // Added out of order and with (3, 7) twice; the saved text below is sorted by stage and
        // row, with the double dropped: 3:2,7;12:1.
        foreach (var (stage, row) in new[] { (12, 1), (3, 7), (3, 2), (3, 7) }) gm.readLines.add(stage, row);
        fx.Frames();
        fx.World.Shutdown();
        SQLManager.closeAll();
        var again = Start();
        Assert.Equal(TextSpeed.SLOW, again.settings.textSpeed);
        Assert.False(again.settings.quietUnfocusedFlg);
        Assert.Equal(new WindowPlacement(10, 20, 480, 840, true), WindowPlacement.parse(again.settings.window));
        Assert.Equal("3:2,7;12:1", MainEngine.instance.saveData.data[PlayerSettings.READ_LINES_KEY]);
        Assert.True(again.readLines.has(3, 7) && again.readLines.has(12, 1) && !again.readLines.has(3, 1));

        MainEngine.instance.saveData.data[PlayerSettings.TEXT_SPEED_KEY] = "fast";
        // Row 2 of stage 3 is readable here, yet the list is not kept in part, as a damaged
        // hintFlgs is.
        MainEngine.instance.saveData.data[PlayerSettings.READ_LINES_KEY] = "3:2,x";
        MainEngine.instance.saveData.dataSave();
        fx.World.Shutdown();
        SQLManager.closeAll();
        var damaged = Start();
        Assert.Equal(TextSpeed.NORMAL, damaged.settings.textSpeed);
        Assert.False(damaged.readLines.has(3, 2), "a damaged list of read lines is dropped whole");
        Assert.Equal(PlayerNotice.SaveRepaired, PlayerNotice.take());
    }

    [Fact]
    public void Inventory_fills_the_first_free_slot_uses_the_selection_and_combines()
    {
        var gm = Start();
        // Three slots, with 0 for an empty one. The 9 takes the first 0; the 2 then finds no room
        // and the list stays as it is.
        gm.itemNos = new List<int> { 5, 0, 7 };
        gm.addItem(9);
        Assert.Equal(new[] { 5, 9, 7 }, gm.itemNos);
        gm.addItem(2);
        Assert.Equal(new[] { 5, 9, 7 }, gm.itemNos);

        gm.selectItemIndex = -1;
        // useItem succeeds only if the selected slot holds the asked item; its second argument
        // tells whether the item is used up. With -1 nothing is selected.
        Assert.False(gm.useItem(5, false));
        Assert.False(gm.useItem(5, true));
        gm.selectItemIndex = 0;
        Assert.False(gm.useItem(9, true));
        Assert.True(gm.useItem(5, false));
        Assert.Equal(new[] { 5, 9, 7 }, gm.itemNos);

        // The selected 5 turns into 12 in its own slot and the 7 is taken out of the last slot;
        // the selection stays on the result.
        gm.combineItem(7, 12);
        Assert.Equal(new[] { 12, 9, 0 }, gm.itemNos);
        Assert.Equal(0, gm.selectItemIndex);
        Assert.Equal(2, gm.getItemNum());

        Assert.True(gm.useItem(12, true));
        Assert.Equal(new[] { 0, 9, 0 }, gm.itemNos);
        Assert.Equal(-1, gm.selectItemIndex);
        Assert.True(gm.existItem(9));
        gm.clearItem();
        Assert.Equal(0, gm.getItemNum());
    }

    [Fact]
    public void Play_time_counts_at_most_one_second_a_frame()
    {
        var gm = Start();
        var counted = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            gm.countPlayTime(0.6f);
            counted.Add(gm.elapsedTime);
        }
        // Whole seconds are counted and the rest is carried on: 0.6 gives 0, 1.2 gives 1, 1.8
        // gives 1, 2.4 gives 2 and 3.0 gives 3. The 2.5 s frame after that adds only 1, for a
        // total of 4.
        Assert.Equal(new long[] { 0, 1, 1, 2, 3 }, counted);
        gm.countPlayTime(2.5f);
        Assert.Equal(4, gm.elapsedTime);
    }

    [Fact]
    public void Interstitials_wait_for_three_clears_and_two_minutes()
    {
        var gm = Start();
        gm.stageClearFlgs[0] = gm.stageClearFlgs[1] = 1;
        var ads = AdManager.instance;
        var requests = 0;
        // every request that passes the gate runs the pre-ad notice, with or without an ad to show
        ads.onPreInterstitialAd += () => requests++;
        // The wait is long over here, so having two clears instead of three is the only thing that
        // holds the ad back.
        ads.lastInterstitialTicks = DateTime.Now.AddMinutes(-10).Ticks;
        gm.playInterstitialAd("result");
        Assert.Equal(0, requests);

        gm.stageClearFlgs[2] = 1;
        // Now the clears suffice and the time does not: 110 s is under the 120 s needed, and the
        // 121 s further down is over it.
        ads.lastInterstitialTicks = DateTime.Now.AddSeconds(-110).Ticks;
        gm.playInterstitialAd("result");
        Assert.Equal(0, requests);

        ads.lastInterstitialTicks = DateTime.Now.AddSeconds(-121).Ticks;
        gm.playInterstitialAd("result");
        Assert.Equal(1, requests);
    }

    [Fact]
    public void Only_the_last_effect_asked_for_before_the_bundle_loads_is_played()
    {
        var gm = Start();
        gm.playSE("door_open", false, 0);
        gm.playSE("door_close", false, 0);
        // the effects are synthesised in the background, which takes real time rather than frames
        fx.FramesUntil(() => { Thread.Sleep(5); return gm.isLoadCompleteAssetBundleSE(); }, limit: 2000);
        fx.Frames(2);
        Assert.Equal(new[] { "door_close" }, fx.Device.Audio.History.Where(e => e.Action == "play").Select(e => e.Clip));
    }

    /// <summary>
    /// null means no sound. Stages 25 and 50 have no clear sound, and 51, one past the last stage,
    /// gives null for both instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, "door_close", "door_open")]
    [InlineData(4, "button", "ladder")]
    [InlineData(25, "elevator_open", null)]
    [InlineData(50, "door_close_2", null)]
    [InlineData(51, null, null)]
    public void Stage_sounds_follow_the_table(int stage, string? start, string? clear)
    {
        Assert.Equal(start, StageSounds.startSE(stage));
        Assert.Equal(clear, StageSounds.clearSE(stage));
    }
}
