/*
 * Plays the first room through its real scene and checks the item card, the combine pop and the
 * result pop. The constructor opens room 1, advances it and replaces the item table with a small
 * one, so that results depend on the rows given here. Tests fill the slots with Hold, act through
 * room steps or screen taps, and let time pass with fx.Seconds before they read the pops. The
 * result tests set the game's flags and call the scene or the pop directly, then follow the reveal
 * second by second.
 */
using Homeward.Ads;
using Homeward.Core;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

/// <summary>The item card, combining, and the result's layouts and timings, in the first room.</summary>
public class ItemAndResultPopTests : IDisposable
{
    /// <summary>
    /// Tab-separated rows under a header. Item 1 has 2 in its transform column, so looking at it
    /// turns it into item 2, while a dash means no change. The two combine columns pair up by
    /// position: item 3 with 4 gives 5, and item 3 with 6 gives 7.
    /// </summary>
    private const string ITEMS =
        "no\tname\tplace\tform\tsize\tweight\tother\ttransform\tcombineWith\tcombineResult\n" +
        "1\t手紙\t机\t封筒\\n赤い封\t小\t軽い\t読めそう\t2\t\t\n" +
        "2\t開いた手紙\t机\t便箋\t小\t軽い\t数字が書いてある\t-\t\t\n" +
        "3\t箱\t棚\t木箱\t中\t重い\t鍵穴つき\t-\t4, 6\t5, 7\n" +
        "4\t鍵\t床\t鍵\t小\t軽い\t\t-\t\t\n" +
        "5\t開いた箱\t棚\t木箱\t中\t重い\t\t-\t\t\n" +
        "6\t鉄の棒\t床\t棒\t長い\t重い\t\t-\t\t\n" +
        "7\t壊れた箱\t棚\t木箱\t中\t重い\t\t-\t\t\n";

    private readonly Fixture fx = new();
    private readonly Room room;
    private readonly GameManager game;

    public ItemAndResultPopTests()
    {
        room = Room.Open(fx, 1);
        room.Do("advance");
        game = GameManager.instance;
        // The table is replaced after the room has opened, so it takes the place of whatever the
        // room started with.
        game.useTable(Utility.parseTable("Text/itemData", ITEMS, Utility.TextType.TAB));
    }

    public void Dispose()
    {
        // The run is ended while the fixture still exists, then the fixture itself is disposed.
        fx.EndRun();
        fx.Dispose();
    }

    /// <summary>
    /// Puts the items into the slots in the order given, after emptying them. The slots are changed
    /// behind the footer's back, so its buttons have to be updated by hand before a slot is tapped.
    /// </summary>
    private void Hold(params int[] items)
    {
        game.clearItem();
        foreach (var item in items) game.addItem(item);
        room.Scene.gameSceneFooter.buttonUpdate();
    }

    [Fact]
    public void Looking_at_the_selected_item_may_turn_it_into_another_and_shows_its_card()
    {
        Hold(1);
        room.Do("select slot 0");
        Assert.Equal(0, game.selectItemIndex);
        Assert.False(room.Scene.itemPop.GameObject.ActiveSelf, "the first tap only selects");
        // The second tap on the same slot opens the card, and item 1 becomes item 2 in the slot,
        // on the card and in the footer.
        room.Do("select slot 0");
        Assert.Equal(2, game.itemNos[0]);
        Assert.Equal("開いた手紙", room.Scene.itemPop.itemNameText.Text);
        Assert.Equal("開いた手紙", room.Scene.gameSceneFooter.itemButtonTexts[0].Text);
    }

    [Fact]
    public void A_tap_on_the_item_card_or_the_combine_panel_keeps_it_open_and_one_beside_it_closes()
    {
        // Item 6 is a partner of item 3, so the combine pop has something to offer.
        Hold(3, 6);
        room.Do("select slot 0", "select slot 0");
        // The card must have finished opening, or the OPENED check after the tap would fail for
        // the wrong reason.
        fx.Seconds(0.6f);
        var card = room.Scene.itemPop;
        var beside = fx.ScreenOfStagePoint(new System.Numerics.Vector2(-300, 500));
        fx.TapAt(Steps.ScreenOf(card.itemPlaceText.GameObject));
        Assert.Equal(BasePop.State.OPENED, card.state);
        fx.Tap(card.buttons[1]);
        fx.Seconds(0.6f);
        var combine = room.Scene.combinePop;
        fx.TapAt(Steps.ScreenOf(combine.combineText.GameObject));
        Assert.Equal(BasePop.State.OPENED, combine.state);
        fx.TapAt(beside);
        // Read straight after the tap with no time passed, so the pop is still on its way out and
        // not yet CLOSED.
        Assert.Equal(BasePop.State.CLOSING, combine.state);
    }

    [Fact]
    public void Item_slots_ignore_taps_while_a_message_plays()
    {
        Hold(1);
        room.Scene.setMessageGroup(2);
        fx.Frames(2);
        room.Do("select slot 0");
        // An index of -1 means no slot is selected; the tap would have made it 0.
        Assert.Equal(-1, game.selectItemIndex);
    }

    /// <summary>
    /// The held item 3 combines with 4 and 6. Holding 6 alone with it gives one button in the
    /// middle at 0; holding both gives two, the first being item 4 at -105; holding neither leaves
    /// a message and no button.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 6 }, 1, "鉄の棒", 0f)]
    [InlineData(new[] { 3, 4, 6 }, 2, "鍵", -105f)]
    [InlineData(new[] { 3 }, 0, "", 0f)]
    public void The_combine_pop_lists_the_partners_held(int[] held, int buttons, string firstLabel, float firstX)
    {
        Hold(held);
        room.Do("select slot 0", "select slot 0");
        fx.Tap(room.Scene.itemPop.buttons[1]);
        fx.Seconds(0.6f);
        var pop = room.Scene.combinePop;
        // Counts how many of the two partner buttons are shown; button 0 is left out.
        Assert.Equal(buttons, new[] { pop.buttons[1], pop.buttons[2] }.Count(b => b.GameObject.ActiveSelf));
        if (buttons > 0)
        {
            Assert.Equal(firstLabel, pop.combineButton1Text.Text);
            Assert.Equal(firstX, pop.buttons[1].Transform.LocalPosition.X);
        }
        else
        {
            Assert.Equal(0f, pop.combineText.Transform.LocalPosition.Y);
            Assert.Contains("組み合わせられる", pop.combineText.Text);
        }
    }

    [Fact]
    public void Combining_fills_the_selected_slot_and_empties_the_partner()
    {
        // Item 3 sits in slot 1 and its partner 6 in slot 0, so the result 7 must land in slot 1
        // and slot 0 must become 0. Putting the partner first shows that the selected slot counts,
        // not the lower one.
        Hold(6, 3);
        room.Do("select slot 1", "select slot 1", "combine 0");
        Assert.Equal(new[] { 0, 7, 0 }, game.itemNos);
        Assert.Equal(1, game.selectItemIndex);
        Assert.Equal(BasePop.State.CLOSED, room.Scene.combinePop.state);
        Assert.Equal(BasePop.State.CLOSED, room.Scene.itemPop.state);
    }

    [Fact]
    public void A_clear_reveals_name_comment_and_buttons_in_turn_and_asks_for_a_review_at_five_clears()
    {
        // Earlier clears are marked first, so that the clear made below is the one that brings the
        // review request.
        for (var i = 1; i <= 4; i++) game.stageClearFlgs[i] = 1;
        game.clearFlg = true;
        room.Scene.stageClear();
        var pop = room.Scene.resultPop;
        Assert.False(AdManager.instance.mediumRectangleViewPlayFlg, "no medium rectangle while the review is due");
        // Time adds up over the waits: the name is still hidden at 1.4 s and shown by 1.6 s, the
        // comment is shown by 2.6 s, and the button and the review pop by 3.6 s.
        fx.Seconds(1.4f);
        Assert.False(pop.stageNameText.GameObject.ActiveSelf);
        fx.Seconds(0.2f);
        Assert.True(pop.stageNameText.GameObject.ActiveSelf);
        Assert.False(pop.stageCommentText.GameObject.ActiveSelf);
        fx.Seconds(1.0f);
        Assert.True(pop.stageCommentText.GameObject.ActiveSelf);
        fx.Seconds(1.0f);
        Assert.True(pop.buttons[1].GameObject.ActiveSelf);
        Assert.True(room.Scene.reviewPop1.GameObject.ActiveSelf);
        Assert.Equal(1, game.reviewFlg);
    }

    [Fact]
    public void A_failure_offers_retry_and_stage_select_in_the_place_of_next()
    {
        game.failureFlg = true;
        room.Scene.stageFailure();
        var pop = room.Scene.resultPop;
        // Button 1 is hidden on a failure but keeps its position, which button 2 must take over.
        var nextPlace = pop.buttons[1].Transform.LocalPosition;
        fx.Seconds(3.6f);
        Assert.True(pop.buttons[0].GameObject.ActiveSelf);
        Assert.False(pop.buttons[1].GameObject.ActiveSelf);
        Assert.Equal(nextPlace, pop.buttons[2].Transform.LocalPosition);
        Assert.True(AdManager.instance.mediumRectangleViewPlayFlg);
    }

    [Fact]
    public void The_last_room_ends_with_the_ending_in_five_steps()
    {
        // The ending belongs to the last room, so the stage number is moved there and the pop is
        // opened directly without playing that room.
        game.stageNo = GameManager.STAGE_NUM;
        room.Scene.resultPop.open(true);
        var pop = room.Scene.resultPop;
        var steps = new[] { pop.allClearText.GameObject, pop.endingCharacterImage1.GameObject, pop.endingCharacterImage2.GameObject,
                            pop.thankYouForPlayingText.GameObject, pop.buttons[6].GameObject };
        Assert.All(steps, s => Assert.False(s.ActiveSelf));
        // Checks fall at 3.05, 5.05, 7.05, 9.05 and 11.05 s, just after each step is due. Each
        // time the next step must still be hidden, which catches one that comes early as well as
        // one that comes late.
        for (var i = 0; i < steps.Length; i++)
        {
            fx.Seconds(i == 0 ? 3.05f : 2f);
            Assert.True(steps[i].ActiveSelf, $"step {i + 1} shows at {3 + 2 * i} s");
            if (i + 1 < steps.Length) Assert.False(steps[i + 1].ActiveSelf);
        }
        Assert.False(pop.bg.GameObject.ActiveSelf);
        Assert.False(pop.buttons[0].GameObject.ActiveInHierarchy, "no retry after the ending");
    }
}
