/*
 * Drives rooms through scripted steps and compares what is drawn before and after them. The
 * picture tests read sprite names, name plate positions and the carried light from the running
 * scene, so a change in game state that does not reach the screen fails them. The wrong-entry
 * tests open a key panel directly, tap its keys one at a time, and sample the display during the
 * reaction and again once it should be over. Each test first opens its room and runs one "advance"
 * step before it measures anything.
 */
using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>The pictures of rooms 1 to 10 follow what happens in them: taken things leave, lights light.</summary>
public class RoomPicturesTests : RoomTests
{
    private static string spriteOf(Room room, int obj) => room.Stage.objects[obj].spriteRenderer.Sprite!.Name;

    // room, the steps, the object, its sprite before and after them
    public static TheoryData<int, string[], int, string, string> Changes() => new()
    {
        { 3, new[] { "tap object 19" }, 19, "cart", "cart@puller-false" },
        { 3, new[] { "tap object 6" }, 6, "curtain@open-false", "curtain@open-true" },
        { 4, new[] { "tap object 2", "advance", "select slot 0", "select slot 0", "close", "tap object 19", "advance", "tap object 19" },
            19, "shelf_with_jars", "shelf_with_jars@box-false" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_thing_taken_or_moved_changes_the_picture_and_its_dim_shape(int stage, string[] steps, int obj, string before, string after)
    {
        var room = Room.Open(fx, stage).Do("advance");
        Assert.Equal(before, spriteOf(room, obj));
        room.Do(steps);
        Assert.Equal(after, spriteOf(room, obj));
        // The silhouette child holds its own sprite, so it is checked separately: swapping the
        // main picture alone would leave the old shape behind.
        Assert.Equal(after, room.Stage.objects[obj].GameObject.Find("silhouette")!.GetComponent<Homeward.Platform.SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void Name_plates_move_apart_when_the_two_stand_side_by_side_and_go_back_when_they_part()
    {
        var room = Room.Open(fx, 1).Do("advance");
        var mother = room.Scene.mother;
        var daughter = room.Scene.daughter;
        var plates = room.Scene.map.GameObject.GetComponent<Homeward.Scenes.NamePlateSpacing>()!;
        // World positions and an absolute difference, so the distance holds whichever of the two
        // stands on the left.
        float gap() => MathF.Abs(daughter.GameObject.Find("text")!.Transform.Position.X - mother.GameObject.Find("text")!.Transform.Position.X);
        daughter.Transform.LocalPosition = mother.Transform.LocalPosition + new System.Numerics.Vector3(0.2f, 0.05f, 0f);
        plates.space();
        Assert.True(gap() >= Homeward.Scenes.NamePlateSpacing.PLATE_SPACING - 0.01f, $"plates {gap()} apart");
        // Two units apart is the parted case, where the plate must return to exactly UNDER_FEET
        // rather than keep the shift from the first call.
        daughter.Transform.LocalPosition = mother.Transform.LocalPosition + new System.Numerics.Vector3(2f, 0f, 0f);
        plates.space();
        Assert.Equal(Homeward.Scenes.NamePlateSpacing.UNDER_FEET, daughter.GameObject.Find("text")!.Transform.LocalPosition);
    }

    [Fact]
    public void The_dark_kitchen_lifts_round_the_daughter_only_while_she_carries_the_lit_candle()
    {
        var room = Room.Open(fx, 6).Do("advance");
        var light = room.Stage.GameObject.GetComponentInChildren<CarriedLight>()!;
        room.Do("tap object 2", "advance", "tap object 4", "advance");
        Assert.False(light.litFlg, "an unlit candle and the matches light nothing");
        // Both slot numbers are worked out before the first step runs, so item 10 must already be
        // held and must not change slots between the two selects.
        room.Do($"select slot {game.itemNos.IndexOf(10)}", $"select slot {game.itemNos.IndexOf(10)}", "combine 0");
        Assert.Equal(12, game.itemNos[game.selectItemIndex]);
        fx.Frames();
        Assert.True(light.litFlg);
        var girl = room.Scene.daughter.Transform.Position;
        // Compares the X positions to two decimals; the height of the light is left unchecked.
        Assert.Equal(girl.X, light.Transform.Position.X, 2);
    }
}

/// <summary>Every pad of rooms 1 to 10 answers a wrong entry on screen as well as with its beep.</summary>
public class WrongEntryTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    [Theory]
    [InlineData(5, "numberKeyPop", "1111")]
    [InlineData(8, "passwordPop", "ZZZ")]
    [InlineData(9, "passwordPop2", "アイウエ")]
    public void A_wrong_entry_shakes_the_display_and_flashes_it_red_then_it_settles(int stage, string panel, string wrong)
    {
        var room = Room.Open(fx, stage).Do("advance");
        var pad = (Homeward.Pops.KeyPanel)room.Scene.panels().First(p => p.name == panel).pop;
        pad.open();
        var face = pad.displays[0];
        // Taken before any key is tapped, as the resting state that the flash is measured against
        // and that must come back exactly.
        var rest = (face.Transform.LocalPosition, face.Color);
        room.Do("wait 0.6");
        // keys pressed one by one, so the reaction is caught while it plays
        foreach (var key in keysFor(pad, wrong)) fx.Tap(key);
        fx.Frames(3);
        Assert.True(face.Color.G < rest.Color.G - 0.3f && face.Color.R > face.Color.G, "the display flashes red");
        Assert.NotEqual(rest.LocalPosition, face.Transform.LocalPosition);
        // The extra 0.2 seconds lets the reaction run out before the exact comparison with the
        // resting state.
        fx.Seconds(Homeward.Pops.KeyPanel.WRONG_SECONDS + 0.2f);
        Assert.Equal(rest, (face.Transform.LocalPosition, face.Color));
        Assert.Contains("beep", fx.Played());
    }

    private static IEnumerable<Homeward.Platform.GameObject> keysFor(Homeward.Pops.KeyPanel pad, string text)
    {
        // On a number pad the digit is the key's index, so "1111" taps keys[1] four times and then
        // Enter.
        if (pad is Homeward.Pops.NumberKeyPop) return text.Select(c => pad.keys[c - '0'].GameObject).Append(pad.keys[Homeward.Pops.NumberKeyPop.ENTER_KEY_NO].GameObject);
        var labels = pad is Homeward.Pops.PasswordPop word ? word.keyTexts : ((Homeward.Pops.PasswordPop2)pad).keyTexts;
        // Word pads are searched by label and get no Enter, so their last letter must set off the
        // check. A character without a key gives index -1 and throws.
        return text.Select(c => pad.keys[labels.FindIndex(l => l.Text == c.ToString())].GameObject);
    }
}
