/*
 * Checks rooms 31 to 35 mostly by tapping objects and comparing the message groups that GroupOf
 * and GroupsOf return; the fixture, the game, open and waitForResult come from RoomTests. Private
 * helpers bring a room to a given state and assert on the way, so each needs a room in which its
 * steps have not yet been done. Taps that lead to a question are followed by choose, which waits
 * for the popup and answers it. The sewer is also tested by calling BoxSlide directly, including a
 * search through the positions its crate and drum can reach.
 */
using System.Numerics;
using Homeward.Pops;
using Homeward.Stages;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 31 to 35 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every give and flags past their last row.
/// </summary>
public class Rooms31To35Tests : RoomTests
{
    /// <summary>Answers the question the last group asked and returns the group the answer started.</summary>
    private int choose(Room room, int option)
    {
        // The popup opens only some frames after the tap, so answering without this wait could
        // reach a question that is not there yet.
        fx.FramesUntil(() => room.Scene.selectPop.state == BasePop.State.OPENED, because: "no question was asked");
        // The result is 0 when the answer starts no message, as when the curtain is left alone.
        return room.GroupOf($"choose {option}");
    }

    // ---- every room: full hands at a find ----

    [Theory]
    [InlineData(31, 6, 11, Stage31.CABINET_KEY)]
    [InlineData(31, 14, 21, Stage31.PLUG)]
    [InlineData(32, 10, 6, Stage32.KEY_SHAFT)]
    [InlineData(32, 9, 11, Stage32.KEY_BOW)]
    [InlineData(33, 1, 3, Stage33.TROLLEY)]
    [InlineData(35, 1, 3, Stage35.TROWEL_BLADE)]
    [InlineData(35, 2, 5, Stage35.TROWEL_HANDLE)]
    public void Full_hands_leave_each_find_and_its_flag_where_they_were(int stage, int obj, int found, int item)
    {
        var room = open(stage);
        RoomSteps.FillHands();
        // Two refused taps, both answered by 99, show that a refusal does not mark the find as
        // taken. Once a slot is free, the same tap still gives the normal find group.
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf($"tap object {obj}", $"tap object {obj}"));
        Assert.False(game.existItem(item));
        room.FreeSlot(1);
        Assert.Equal(found, room.GroupOf($"tap object {obj}"));
        Assert.True(game.existItem(item));
    }

    // ---- room 31: the bathroom ----

    private const int PLUG = Homeward.Stages.Stage31.PLUG, CABINET_KEY = Homeward.Stages.Stage31.CABINET_KEY;

    /// <summary>
    /// Needs a free hand and a key not yet taken: 11 is the group of the find, 26 that of the
    /// cabinet opening with the key selected.
    /// </summary>
    private static void openCabinet(Room room)
    {
        Assert.Equal(11, room.GroupOf("tap object 6"));
        room.Pick(CABINET_KEY);
        Assert.Equal(26, room.GroupOf("tap object 1"));
    }

    /// <summary>
    /// The plug has to go in before the tap is turned: 25 is the plug being placed and 19 the water
    /// running. Without the plug the tap answers 17 or 18 and the bath stays empty.
    /// </summary>
    private static void fillBath(Room room)
    {
        room.GroupOf("tap object 14");
        room.Pick(PLUG);
        Assert.Equal(25, room.GroupOf("tap object 11"));
        Assert.Equal(19, room.GroupOf("tap object 12"));
    }

    [Fact]
    public void Bathroom_curtain_holds_until_the_cabinet_is_open_then_each_pull_switches_it()
    {
        var room = open(31);
        room.GroupOf("tap object 7");
        Assert.True(4 == choose(room, 0), "the cord is still tied inside the locked cabinet");
        // The question object is inactive again after the answer, so the next tap has to open it
        // anew.
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf);
        room.GroupOf("tap object 7");
        Assert.True(0 == choose(room, 1), "leaving it says nothing more");
        openCabinet(room);
        Assert.Equal(new[] { 27, 27 }, room.GroupsOf("tap object 1", "tap object 1"));
        foreach (var expected in new[] { 5, 6, 5 })
        {
            // The two states of the curtain are separate objects and only one is active at a time.
            // Answer 5 swaps object 7 for object 8 and answer 6 swaps them back, so the tap has to
            // alternate as well.
            room.GroupOf(expected == 6 ? "tap object 8" : "tap object 7");
            Assert.Equal(expected, choose(room, 0));
            fx.Seconds(1.2f);
            Assert.Equal(expected == 5, room.Stage.objects[8].GameObject.ActiveSelf);
            Assert.Equal(expected == 6, room.Stage.objects[7].GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The steps done before looking, and the group the mirror then gives. Bath and curtain work in
    /// either order, but a curtain pulled twice is open again, so the last row falls back to 9.
    /// </summary>
    public static TheoryData<string[], int> MirrorCases => new()
    {
        { new string[0], 9 },
        { new[] { "curtain" }, 9 },
        { new[] { "bath" }, 9 },
        { new[] { "bath", "curtain" }, 10 },
        { new[] { "curtain", "bath" }, 10 },
        { new[] { "curtain", "bath", "curtain" }, 9 },
    };

    [Theory]
    [MemberData(nameof(MirrorCases))]
    public void Bathroom_mirror_shows_its_digits_only_with_a_hot_bath_behind_a_drawn_curtain(string[] steps, int mirror)
    {
        var room = open(31);
        // Done for each row, since the curtain cannot be pulled while the cabinet is locked.
        openCabinet(room);
        // Follows the curtain's state in the test itself, because it decides whether object 7 or
        // object 8 can be tapped.
        var drawn = false;
        foreach (var step in steps)
        {
            if (step == "bath") fillBath(room);
            else
            {
                room.GroupOf(drawn ? "tap object 8" : "tap object 7");
                choose(room, 0);
                drawn = !drawn;
            }
        }
        Assert.Equal(mirror, room.GroupOf("tap object 4"));
        Assert.Equal(mirror, room.GroupOf("tap object 5"));
        fx.Seconds(1.2f);
        // Object 17 must be visible in exactly the rows where the mirror answers 10.
        Assert.Equal(mirror == 10, room.Stage.objects[17].spriteRenderer.Color.A > 0.9f);
    }

    [Fact]
    public void Bathroom_bath_wants_the_plug_before_the_tap_and_keeps_a_wrong_item()
    {
        var room = open(31);
        Assert.Equal(17, room.GroupOf("tap object 12"));
        Assert.Equal(15, room.GroupOf("tap object 11"));
        Assert.True(18 == room.GroupOf("tap object 12"), "once the empty tub is seen, the tap says the plug is missing");
        room.GroupOf("tap object 6");
        room.Pick(CABINET_KEY);
        // The cabinet key is selected here, yet the bath gives the same 15 as with nothing in
        // hand.
        Assert.Equal(15, room.GroupOf("tap object 11"));
        Assert.True(game.existItem(CABINET_KEY), "the key is not used up on the bath");
        Assert.Equal(new[] { 21, 22, 22 }, room.GroupsOf("tap object 14", "tap object 14", "tap object 15"));
        room.Pick(PLUG);
        Assert.Equal(new[] { 25, 15 }, room.GroupsOf("tap object 11", "tap object 11"));
        // The first tap on 12 runs the water, and another falls back to 17. The bath itself now
        // answers 16 instead of 15, on repeated visits too.
        Assert.Equal(new[] { 19, 17, 16, 16 }, room.GroupsOf("tap object 12", "tap object 12", "tap object 11", "tap object 11"));
        Assert.False(game.existItem(PLUG));
    }

    [Fact]
    public void Bathroom_door_opens_on_the_mirror_digits_and_not_before()
    {
        var room = open(31);
        Assert.Equal(2, room.GroupOf("tap object 0"));
        fx.FramesUntil(() => room.Scene.dialPop.state == BasePop.State.OPENED);
        // Only the last digit is wrong. The extra second leaves time for a late opening to show
        // itself before the lock is checked.
        room.Do("dial 7 4 1 2", "wait 1");
        Assert.Equal(BasePop.State.OPENED, room.Scene.dialPop.state);
        Assert.False(game.clearFlg);
        room.Do("dial 7 4 1 3");
        // Waits for group 24 to be playing and not merely set, so that the following advance acts
        // on that message.
        fx.FramesUntil(() => game.messageGroup == 24 && !room.Frame.messageEndFlg);
        room.Do("advance");
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 32: the music room ----

    private const int KEY_SHAFT = Homeward.Stages.Stage32.KEY_SHAFT, KEY_BOW = Homeward.Stages.Stage32.KEY_BOW;

    /// <summary>
    /// Takes the shaft (6) and the bow (11), joins them and opens the lid (8). Pick already selects
    /// the shaft; its slot is selected once more before combining, as makeTrowel does. The joined
    /// key needs no new Pick before the last tap.
    /// </summary>
    private static void openPianoLid(Room room)
    {
        Assert.Equal(6, room.GroupOf("tap object 10"));
        Assert.Equal(11, room.GroupOf("tap object 9"));
        room.Pick(KEY_SHAFT);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.Equal(8, room.GroupOf("tap object 10"));
    }

    /// <summary>
    /// The rows agree with this reading: leave out la and si, and what was played must end in mi re
    /// do fa so. So a restart after mi re do still opens the piano, while a doubled re spoils the
    /// try.
    /// </summary>
    [Theory]
    [InlineData("mi re do fa so", true)]
    [InlineData("mi re la do si fa so", true)]
    [InlineData("mi re do mi re do fa so", true)]
    [InlineData("do mi re do fa so", true)]
    [InlineData("mi re re do fa so", false)]
    [InlineData("mi do re fa so", false)]
    [InlineData("re do fa so", false)]
    [InlineData("mi re do fa", false)]
    public void Music_room_tune_counts_only_its_keys_in_turn(string keys, bool opens)
    {
        var room = open(32);
        openPianoLid(room);
        // The lid is already open, so this second tap leads to the keyboard.
        Assert.Equal(9, room.GroupOf("tap object 10"));
        room.Do($"piano {keys}", "wait 0.5");
        Assert.Equal(opens, game.messageGroup == 16);
        Assert.Equal(opens, room.Scene.pianoPop.state != BasePop.State.OPENED);
        if (!opens)
        {
            // Follows each failed row, including the unfinished mi re do fa, and shows that
            // leftover keys do not block a complete tune.
            room.Do("piano mi re do fa so", "wait 0.5");
            Assert.True(16 == game.messageGroup, "after a wrong try the tune from its first key still opens it");
        }
        room.Do("advance");
        Assert.Equal(new[] { 17, 17 }, room.GroupsOf("tap object 10", "tap object 10"));
        Assert.Equal(13, room.GroupOf("tap object 11"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Music_room_lid_wants_the_whole_key_and_the_music_turns_over_once_the_piano_is_seen()
    {
        var room = open(32);
        Assert.Equal(new[] { 4, 4, 12, 10 }, room.GroupsOf("tap object 7", "tap object 6", "tap object 11", "tap object 8"));
        Assert.Equal(6, room.GroupOf("tap object 10"));
        // Object 7 gave 4 a moment ago and gives 5 now that the piano has been visited, while
        // object 6 keeps its 4. The piano has given its shaft and answers 7.
        Assert.Equal(new[] { 5, 4, 7 }, room.GroupsOf("tap object 7", "tap object 6", "tap object 10"));
        Assert.Equal(new[] { 11, 10, 10 }, room.GroupsOf("tap object 9", "tap object 9", "tap object 8"));
        room.Pick(KEY_BOW);
        Assert.Equal(7, room.GroupOf("tap object 10"));
        Assert.True(game.existItem(KEY_BOW) && game.existItem(KEY_SHAFT), "half a key opens nothing and is kept");
        Assert.Equal(3, room.GroupOf("tap object 3"));
        Assert.False(game.clearFlg);
    }

    // ---- room 33: the sewer ----

    [Theory]
    [InlineData(-1.27f, 1.0f, BoxSlide.Direction.UP, true, 2)]
    [InlineData(-1.27f, 1.6f, BoxSlide.Direction.UP, true, 1)]
    [InlineData(-1.27f, 1.91f, BoxSlide.Direction.UP, true, 0)]
    [InlineData(-1.27f, 1.6f, BoxSlide.Direction.UP, false, 0)]
    [InlineData(-1.27f, 1.2f, BoxSlide.Direction.UP, false, 2)]
    [InlineData(-2.55f, -0.95f, BoxSlide.Direction.DOWN, true, 1)]
    [InlineData(-2.55f, -1.27f, BoxSlide.Direction.DOWN, true, 0)]
    [InlineData(-0.31f, 0.33f, BoxSlide.Direction.RIGHT, true, 0)]
    [InlineData(-0.63f, 0.33f, BoxSlide.Direction.RIGHT, true, 1)]
    public void Sewer_walls_stop_a_slide_within_two_tiles(float x, float y, BoxSlide.Direction direction, bool push, int steps) =>
        Assert.Equal(steps, BoxSlide.steps(x, y, 5f, 5f, direction, push));

    /// <summary>
    /// A pushed object may come no nearer than 0.64 to the other one, a pulled one no nearer than
    /// 0.96.
    /// </summary>
    [Theory]
    [InlineData(true, 0.64f)]
    [InlineData(false, 0.96f)]
    public void Sewer_slide_never_runs_into_the_other_object(bool push, float nearest)
    {
        // the drum stands in the crate's lane, at every distance ahead of it
        for (var gap = 0.32f; gap < 3f; gap += 0.32f)
        {
            var n = BoxSlide.steps(-1.27f, -0.63f, -1.27f, -0.63f + gap, BoxSlide.Direction.UP, push);
            var (_, y) = BoxSlide.moved(-1.27f, -0.63f, BoxSlide.Direction.UP, n);
            // The 0.02 allows for float rounding. When the gap is already below the limit, as 0.32
            // is, any move towards the drum would fail, so only zero steps pass. With a gap of
            // 1.28, a push may cover at most about 0.64.
            Assert.True(-0.63f + gap - y >= nearest - 0.02f || n == 0, $"gap {gap}: moved to {y}");
        }
    }

    private static readonly string[] TEMPLATE_DIR = { "content", "StreamingData", "stage_prefabs" };

    /// <summary>
    /// Climbs from the test's output folder to the one holding Homeward.sln and reads the stage's
    /// template below it, so the tests have to run from somewhere inside that tree.
    /// </summary>
    private static StageTemplate template(int stage)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Homeward.sln"))) root = root.Parent!;
        var file = Path.Combine(new[] { root.FullName }.Concat(TEMPLATE_DIR).Append($"Stage{stage}.json").ToArray());
        return StageTemplateReader.read(Path.GetFileName(file), File.ReadAllBytes(file));
    }

    /// <summary>
    /// Every arrangement the crate and the drum can be pushed or pulled into still leads to the steps under the
    /// tower: a move counts only where the daughter can stand to make it, on the floor and clear of the other.
    /// </summary>
    [Fact]
    public void Sewer_no_sequence_of_moves_traps_the_crate_and_the_drum()
    {
        var t = template(33);
        // Turns template pixels into world units around the middle of a 640 by 1120 room: pixel
        // (320, 560) becomes (0, 0) and (420, 360) becomes (1, 2).
        var floor = t.floor[0].Select(p => new Vector2((p[0] - 320f) / 100f, (560f - p[1]) / 100f)).ToArray();
        // Counts the floor edges that a line running right from the point crosses; an odd count
        // means inside. The modulo joins the last corner to the first.
        bool inside(Vector2 q) => Enumerable.Range(0, floor.Length).Count(i =>
        {
            var a = floor[i];
            var b = floor[(i + 1) % floor.Length];
            // One end must lie above the point and the other not. This counts a corner shared by
            // two edges correctly and skips level edges, whose height difference of zero would
            // otherwise be the divisor.
            return (a.Y > q.Y) != (b.Y > q.Y) && q.X < a.X + (q.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
        }) % 2 == 1;
        // The middle of the daughter's place and four points 0.2 around it must be on the floor.
        // She is too close to the other object only if she is within 0.42 across and 0.32 up or
        // down at once.
        bool standable(Vector2 q, Vector2 other) =>
            new[] { new Vector2(0.2f, 0), new Vector2(-0.2f, 0), new Vector2(0, 0.2f), new Vector2(0, -0.2f), Vector2.Zero }.All(d => inside(q + d))
            && !(MathF.Abs(q.X - other.X) < 0.42f && MathF.Abs(q.Y - other.Y) < 0.32f);
        Vector2 centre(int n) => new((t.objects[n].at[0] - 320f) / 100f, (560f - t.objects[n].at[1]) / 100f);
        // Above, right, below, left. The index goes to BoxSlide.fromStandPoint, so this order has
        // to match the numbering used there.
        var sides = new[] { new Vector2(0, 0.45f), new Vector2(0.55f, 0), new Vector2(0, -0.45f), new Vector2(-0.55f, 0) };
        IEnumerable<(Vector2 box, Vector2 drum)> moves((Vector2 box, Vector2 drum) s)
        {
            for (var mover = 0; mover < 2; mover++)
            {
                var m = mover == 0 ? s.box : s.drum;
                var o = mover == 0 ? s.drum : s.box;
                for (var k = 0; k < 4; k++)
                {
                    var girl = m + sides[k];
                    if (!standable(girl, o)) continue;
                    foreach (var push in new[] { true, false })
                    {
                        var dir = BoxSlide.fromStandPoint(k, BoxSlide.Direction.NONE);
                        // The direction belonging to the stand point serves for a push; a pull
                        // from the same place goes the opposite way.
                        if (!push) dir = BoxSlide.reverse(dir);
                        var n = BoxSlide.steps(m.X, m.Y, o.X, o.Y, dir, push);
                        if (n == 0) continue;
                        var (x, y) = BoxSlide.moved(m.X, m.Y, dir, n);
                        var to = new Vector2(x, y);
                        // A pull takes her along by the same shift, so the place where she ends
                        // has to be standable too. For a push only her starting place is tested.
                        if (!push && !standable(girl + (to - m), o)) continue;
                        yield return mover == 0 ? (to, s.drum) : (s.box, to);
                    }
                }
            }
        }
        // Both must be at the left, x at -2.55 or less, with the drum down to -1.27 and the crate
        // to -0.63.
        static bool goal((Vector2 box, Vector2 drum) s) =>
            s.drum.X <= -2.55f && s.drum.Y <= -1.27f && s.box.X <= -2.55f && s.box.Y <= -0.63f;
        var start = (centre(Stage33.BOX_OBJECT), centre(Stage33.DRUM_OBJECT));
        // Holds the moves out of each arrangement and doubles as the record of those already met.
        // The keys are exact float values, so two routes count as one arrangement only if they end
        // on identical coordinates.
        var next = new Dictionary<(Vector2, Vector2), List<(Vector2, Vector2)>>();
        var queue = new Queue<(Vector2, Vector2)>(new[] { start });
        next[start] = null!;
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            // A goal gets no moves of its own, because the puzzle is over there. For the others
            // this list replaces the null entered when they were queued.
            next[s] = goal(s) ? new() : moves(s).ToList();
            foreach (var m in next[s])
                if (!next.ContainsKey(m))
                {
                    next[m] = null!;
                    queue.Enqueue(m);
                }
        }
        // walk back from the goals: every state must reach one
        var good = next.Keys.Where(goal).ToHashSet();
        Assert.NotEmpty(good);
        // Each pass adds the arrangements with a move into the good set and repeats until a pass
        // adds none. Add returns true here, as membership was just ruled out, so changed records
        // that another pass is needed.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (s, to) in next)
                if (!good.Contains(s) && to.Any(good.Contains))
                    changed = good.Add(s);
        }
        var trapped = next.Keys.Where(s => !good.Contains(s)).ToList();
        // The message is built even when the test passes, so FirstOrDefault is needed to cope with
        // an empty list.
        Assert.True(trapped.Count == 0, $"{trapped.Count} of {next.Count} arrangements are traps, e.g. crate {trapped.FirstOrDefault().Item1} drum {trapped.FirstOrDefault().Item2}");
    }

    [Fact]
    public void Sewer_lever_row_plays_its_chain_of_sounds_on_time()
    {
        var room = open(33);
        var stage = (Stage33)room.Stage;
        // Jumps straight to the row instead of playing up to it, so the times below count from the
        // start of the row.
        game.messageNo = Stage33.LEVER_ROW;
        var heard = new List<(string clip, float at)>();
        // Sounds played before the row are skipped by starting at the present end of the history.
        var seen = fx.Device.Audio.History.Count;
        // Counts a frame as a thirtieth of a second and stamps each new sound with the time of the
        // frame in which it appeared.
        for (var t = 0f; t < 8f; t += 1f / 30f)
        {
            fx.Frames(1);
            var history = fx.Device.Audio.History;
            for (; seen < history.Count; seen++)
                if (history[seen].Clip is "lever" or "sluice_gate" or "fall_in_water" or "sewer")
                    heard.Add((history[seen].Action + " " + history[seen].Clip, t));
        }
        string[] order = { "play lever", "play sluice_gate", "play fall_in_water", "stop sewer", "stop fall_in_water" };
        // the fall fades out over two seconds from the fifth
        float[] at = { 0f, 1f, 2f, 3f, 7f };
        for (var i = 0; i < order.Length; i++)
        {
            // Takes the first entry with the wanted action and clip. If there is none, the result
            // is an empty tuple with a null clip, which the next line reports.
            var hit = heard.FirstOrDefault(h => h.clip.StartsWith(order[i], StringComparison.Ordinal));
            Assert.True(hit.clip != null, $"'{order[i]}' was not heard (heard: {string.Join(", ", heard)})");
            // A sound may come slightly early or late: "stop sewer", due at 3, passes from 2.9 to
            // 3.2.
            Assert.InRange(hit.at, at[i] - 0.1f, at[i] + 0.2f);
        }
        game.messageNo = 0;
        fx.Frames(1);
        // Leaving the row has to clear the flag within one frame.
        Assert.Equal(0, stage.leverSEFlg);
    }

    [Fact]
    public void Sewer_drum_waits_for_the_trolley_and_every_floor_answers_for_the_others()
    {
        var room = open(33);
        Assert.Equal(6, room.GroupOf("tap object 2"));
        Assert.Equal(3, room.GroupOf("tap object 1"));
        Assert.Equal(new[] { 26, 26, 17, 12, 11, 10, 9 }, room.GroupsOf("tap object 11", "tap object 13", "tap object 10", "tap object 8", "tap object 6", "tap object 14", "tap object 3"));
        var stage = (Stage33)room.Stage;
        // The position flags are set by hand to skip the walk. The same objects then answer for
        // where the daughter stands: object 1 gives 25 from the tower and 27 from across the
        // channel.
        stage.onTower = true;
        Assert.Equal(new[] { 25, 25 }, room.GroupsOf("tap object 1", "tap object 6"));
        stage.onTower = false;
        stage.acrossChannel = true;
        Assert.Equal(27, room.GroupOf("tap object 1"));
        stage.acrossChannel = false;
        room.Pick(Stage33.TROLLEY);
        Assert.Equal(7, room.GroupOf("tap object 2"));
        Assert.Equal("oil_drum@trolley-true", room.Stage.objects[Stage33.DRUM_OBJECT].spriteRenderer.Sprite!.Name);
        // The first tap used the trolley and changed the drum's picture; this one leads to the
        // question awaited below.
        Assert.Equal(8, room.GroupOf("tap object 2"));
        fx.FramesUntil(() => room.Scene.selectPop.state == BasePop.State.OPENED);
    }

    // ---- room 34: the night garden ----

    private static readonly (int bed, int item)[] BEDS = { (3, 43), (4, 44), (5, 45), (6, 46) };

    /// <summary>
    /// The flower must already be in hand. Option 0 plants it and returns the group that follows;
    /// option 1 leaves it in hand and returns 0.
    /// </summary>
    private int plant(Room room, int item, int pot, int option = 0)
    {
        room.Pick(item);
        room.GroupOf($"tap object {pot}");
        return choose(room, option);
    }

    private void raiseBridge(Room room)
    {
        // yellow, red, blue, purple as the sign shows, from the left
        foreach (var (item, pot) in new[] { (44, 19), (43, 20), (45, 21) })
        {
            // The items run on from 43 in the order of BEDS, so item 44 is found at index 1 and
            // comes from bed 4.
            room.GroupOf($"tap object {BEDS[item - 43].bed}");
            // Item 45 is only gathered in the loop and is planted just after it.
            if (item != 45) Assert.Equal(28, plant(room, item, pot));
        }
        Assert.Equal(28, plant(room, 45, 21));
        room.GroupOf("tap object 6");
        // The fourth flower completes the sign's order, so it answers 40 where the earlier ones
        // gave 28.
        Assert.Equal(40, plant(room, 46, 22));
    }

    [Fact]
    public void Garden_beds_give_flowers_while_a_hand_is_free_and_a_pot_keeps_its_flower_when_hands_are_full()
    {
        var room = open(34);
        // Two flowers from bed 4 and one from bed 3 fill the three slots, so beds 5 and 6 only
        // answer on the next line and the items stay the same.
        Assert.Equal(new[] { 5, 5, 3 }, room.GroupsOf("tap object 4", "tap object 4", "tap object 3"));
        Assert.Equal(new[] { 8, 10 }, room.GroupsOf("tap object 5", "tap object 6"));
        Assert.Equal(new[] { 44, 44, 43 }, game.itemNos.ToArray());
        Assert.True(0 == plant(room, 44, 19, 1), "the second answer plants nothing");
        Assert.Equal(new[] { 44, 44, 43 }, game.itemNos.ToArray());
        Assert.Equal(28, plant(room, 44, 19));
        // Planting freed a slot and this flower fills it again, which sets up the refusal at the
        // pot.
        room.GroupOf("tap object 4");
        Assert.True(6 == room.GroupOf("tap object 19"), "with full hands the yellow flower stays in its pot");
        fx.Seconds(1.2f);
        Assert.Equal(1f, room.Stage.objects[7].spriteRenderer.Color.A, 2);
        room.FreeSlot(43);
        Assert.Equal(13, room.GroupOf("tap object 19"));
        fx.Seconds(1.2f);
        Assert.Equal(0f, room.Stage.objects[7].spriteRenderer.Color.A, 2);
        // With nothing selected the empty pot gives its plain line, 29.
        game.selectItemIndex = -1;
        Assert.Equal(29, room.GroupOf("tap object 19"));
    }

    [Fact]
    public void Garden_far_bank_answers_from_across_the_brook_until_the_sign_order_turns_the_bridge()
    {
        var room = open(34);
        Assert.Equal(new[] { 46, 46, 39, 30 }, room.GroupsOf("tap object 55", "tap object 24", "tap object 35", "tap object 15"));
        raiseBridge(room);
        var stage = (Stage34)room.Stage;
        // the bridge turns through its row, and on to lie across even when the row is read at once
        fx.Seconds(5f);
        Assert.Equal(90f, stage.bridge.Transform.LocalRotation, 1);
        // The obstacle has to be off as well as the bridge turned, or the way across would still
        // be closed to walking.
        Assert.False(room.Stage.objects[35].navMeshObstacle!.Enabled);
        // Object 20 gives back the red flower planted for the bridge; the test needs it again for
        // the last lamp.
        Assert.Equal(new[] { 11, 42, 44 }, room.GroupsOf("tap object 20", "tap object 34", "tap object 55"));
        // the door's lamps: blue, red, purple, yellow
        Assert.Equal(13, room.GroupOf("tap object 24"));
        Assert.Equal(28, plant(room, 44, 57));
        Assert.Equal(14, room.GroupOf("tap object 25"));
        Assert.Equal(28, plant(room, 45, 24));
        Assert.Equal(12, room.GroupOf("tap object 23"));
        // Flowers 44, 45 and 43 are set at 57, 24 and 25 in turn. The first two answer 28, and
        // only this one completes the order and answers 41.
        Assert.Equal(41, plant(room, 43, 25));
        Assert.Equal(new[] { 11, 11 }, room.GroupsOf("tap object 23", "tap object 26"));
        Assert.Equal(45, room.GroupOf("tap object 55"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 35: the potting shed ----

    private static readonly string[] SEED_LAYOUT =
    {
        "card carrot 1", "card onion 2", "card onion 4", "card beans 5", "card carrot 7",
        "card beans 8", "card carrot 10", "card radish 11", "card radish 13", "card beans 14",
    };

    /// <summary>
    /// Needs two free hands and neither part taken. The blade is picked and its slot selected again
    /// before combining, and the check confirms that the result is the whole trowel.
    /// </summary>
    private static void makeTrowel(Room room)
    {
        Assert.Equal(new[] { 3, 5 }, room.GroupsOf("tap object 1", "tap object 2"));
        room.Pick(Stage35.TROWEL_BLADE);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.True(game.existItem(Stage35.TROWEL));
    }

    private void layCards(Room room, IEnumerable<string> cards)
    {
        // All four beds are visited first, since the board answers 16 and not 8 until they have
        // been seen.
        Assert.Equal(new[] { 10, 10, 10, 10 }, room.GroupsOf("tap object 5", "tap object 9", "tap object 13", "tap object 17"));
        fx.Seconds(1.2f);
        Assert.Equal(8, room.GroupOf("tap object 4"));
        fx.FramesUntil(() => room.Scene.seedPop.state == BasePop.State.OPENED);
        room.Do(cards.ToArray());
        // Gives the board time to judge the last card before the caller looks at its state.
        fx.Seconds(0.5f);
    }

    [Fact]
    public void Shed_board_waits_for_the_beds_and_closes_only_on_a_layout_with_no_vegetable_twice()
    {
        var room = open(35);
        Assert.True(16 == room.GroupOf("tap object 4"), "before the beds are seen the board asks for them");
        // Swaps the last two cards, so slot 13 gets beans and slot 14 radish. The second Select
        // cannot undo the first, because it looks for "card beans 14" and not for 13.
        var wrong = SEED_LAYOUT.Select(c => c == "card radish 13" ? "card beans 13" : c).Select(c => c == "card beans 14" ? "card radish 14" : c);
        layCards(room, wrong);
        Assert.Equal(BasePop.State.OPENED, room.Scene.seedPop.state);
        // Both cards go back to the pile before they are laid again the other way round, and the
        // board then solves without being reopened.
        room.Do("card s13 pile", "card s14 pile", "card radish 13", "card beans 14");
        fx.FramesUntil(() => game.messageGroup == 9 && !room.Frame.messageEndFlg, because: "the mended layout did not solve the board");
        Assert.NotEqual(BasePop.State.OPENED, room.Scene.seedPop.state);
    }

    [Fact]
    public void Shed_beds_take_the_trowel_only_after_the_cards_and_keep_it_for_every_bed()
    {
        var room = open(35);
        makeTrowel(room);
        Assert.True(10 == room.GroupOf("tap object 6"), "without the layout there is no planting");
        layCards(room, SEED_LAYOUT);
        fx.FramesUntil(() => game.messageGroup == 9 && !room.Frame.messageEndFlg);
        room.Do("advance");
        Assert.Equal(7, room.GroupOf("tap object 4"));
        game.selectItemIndex = -1;
        Assert.True(10 == room.GroupOf("tap object 8"), "the trowel must be picked");
        room.Pick(Stage35.TROWEL);
        // One use of the trowel does a whole bed: after object 8 gives 13, objects 5 and 7 answer
        // 15. Objects 12 and 16 stand for the next two beds, with the trowel still selected.
        Assert.Equal(new[] { 13, 15, 15, 13, 13 }, room.GroupsOf("tap object 8", "tap object 5", "tap object 7", "tap object 12", "tap object 16"));
        Assert.False(room.Stage.objects[22].GameObject.ActiveSelf);
        // The fourth bed answers 14 instead of 13 and brings object 22 into the room, inactive
        // until now. Tapping that object then ends the room.
        Assert.Equal(14, room.GroupOf("tap object 20"));
        Assert.True(game.existItem(Stage35.TROWEL));
        Assert.True(room.Stage.objects[22].GameObject.ActiveSelf);
        Assert.Equal(12, room.GroupOf("tap object 22"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

}
