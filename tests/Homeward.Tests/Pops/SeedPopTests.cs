/*
 * Plays the seed board by touch and checks where its cards end up. The 16 places are the entries
 * of cardList, each with a card number or -1 when empty; buttons are indexed by card number and
 * images by place. The tests press, drag and release at screen points, then compare cardList with
 * the positions, drawing order and sounds that go with it. The bench opens the pop and is handed
 * seedPopUpdate, so the drags go through the game scene's own handling.
 */
using System.Numerics;
using Homeward.Pops;
using Homeward.Scenes;
using Homeward.Tests.Support;
using static Homeward.Pops.SeedPop;

namespace Homeward.Tests.Pops;

public class SeedPopTests : PanelBench
{
    private readonly SeedPop seed;

    public SeedPopTests()
    {
        seed = Opened(SeedPop.build(canvas, "SeedPop"), GameScene.seedPopUpdate);
    }

    private Vector3 At(int _CardNo) => seed.buttons[_CardNo].Transform.LocalPosition;
    private Vector2 Slot(int _Slot) => new(seed.images[_Slot].Transform.LocalPosition.X, seed.images[_Slot].Transform.LocalPosition.Y);

    /// <summary>Presses a card, drags it in a few moves to a point of the board and lets go there.</summary>
    private void Drag(int _CardNo, Vector2 _To, bool _Release = true)
    {
        // The press lands on the card's present position, so a card covered by others in its pile
        // cannot be picked: the top one is taken instead.
        var from = ScreenOfLocal(seed, new Vector2(At(_CardNo).X, At(_CardNo).Y));
        var to = ScreenOfLocal(seed, _To);
        fx.PressAt(from);
        // The way is cut into quarters (0.25, 0.5, 0.75, 1), so the last move already lies on the
        // target before any release.
        for (var m = 1; m <= 4; m++) fx.DragTo(Vector2.Lerp(from, to, m / 4f));
        if (_Release) fx.ReleaseAt(to);
    }

    [Fact]
    public void A_press_on_a_pile_takes_its_top_card()
    {
        // The beans pile holds 6, 9 and 15 with 15 uppermost, so pressing where 6 lies picks up
        // 15.
        Drag(6, Slot(1));
        Assert.Equal(15, seed.cardList[1]);
    }

    [Fact]
    public void Six_cards_lie_in_the_field_and_the_ten_others_on_their_vegetables_piles()
    {
        // Index i holds card i + 1 at every third place: 0, 3, 6, 9, 12 and 15.
        Assert.Equal(new[] { 1, -1, -1, 4, -1, -1, 7, -1, -1, 10, -1, -1, 13, -1, -1, 16 }, seed.cardList);
        // radish 12, 14; beans 6, 9, 15; carrot 2, 8, 11; onion 3, 5
        var piles = new (int card, float x, int k)[] { (12, -130, 0), (14, -130, 1), (6, -50, 0), (9, -50, 1), (15, -50, 2), (2, 50, 0), (8, 50, 1), (11, 50, 2), (3, 130, 0), (5, 130, 1) };
        foreach (var (card, x, k) in piles) Assert.Equal(new Vector3(x, PILE_Y + PILE_STEP * k, 0), At(card));
    }

    [Fact]
    public void A_card_dropped_on_an_empty_place_lies_there()
    {
        // Dropped 20 units off the centre both ways; the card must still take place 5 and snap to
        // its exact position.
        Drag(14, Slot(5) + new Vector2(20, -20));
        Assert.Equal(14, seed.cardList[5]);
        Assert.Equal(seed.images[5].Transform.LocalPosition, At(14));
        Assert.True(seed.buttons[14].GameObject.ActiveSelf);
        Assert.False(seed.cardTemp.GameObject.ActiveSelf);
        Assert.Equal(new[] { "sifting_on_a_rice1" }, sounds);
    }

    [Fact]
    public void A_card_dropped_on_a_taken_place_goes_back_to_its_pile_and_one_taken_from_a_place_to_that_place()
    {
        var pileSpot = At(15);
        Drag(15, Slot(0) + new Vector2(30, 0));
        Assert.Equal(pileSpot, At(15));
        Assert.Equal(1, seed.cardList[0]);
        Assert.DoesNotContain(15, seed.cardList);

        Drag(15, Slot(2));
        // Place 3 holds card 4, so 15 returns to place 2, where it came from. That return makes no
        // sound, hence the single sound at the end.
        Drag(15, Slot(3));
        Assert.Equal(15, seed.cardList[2]);
        Assert.Equal(4, seed.cardList[3]);
        Assert.Equal(seed.images[2].Transform.LocalPosition, At(15));
        Assert.Equal(new[] { "sifting_on_a_rice1" }, sounds);
    }

    [Fact]
    public void A_card_taken_from_a_place_and_dropped_on_the_piles_goes_on_top_of_its_pile_and_leaves_the_place_empty()
    {
        Drag(11, Slot(1));
        // x = 0 lies midway between the beans pile at -50 and the carrot pile at 50, so the card's
        // own vegetable, not the nearest pile, decides where it goes.
        Drag(11, new Vector2(0, -150));
        Assert.Equal(-1, seed.cardList[1]);
        // the carrot pile holds 2 and 8 as well, so card 11 lies third
        Assert.Equal(new Vector3(50, PILE_Y + PILE_STEP * 2, 0), At(11));
        // it is drawn on top of the pile, under the dragged picture and the reset button
        var index = seed.buttons[11].GameObject.SiblingIndex;
        Assert.All(Enumerable.Range(1, CARD_NUM).Where(n => n != 11), n => Assert.True(seed.buttons[n].GameObject.SiblingIndex < index));
        Assert.Equal(new[] { index + 1, index + 2 }, new[] { seed.cardTemp.GameObject.SiblingIndex, seed.buttons[RESET_BUTTON].GameObject.SiblingIndex });
    }

    [Fact]
    public void A_card_from_a_pile_dropped_on_a_bare_part_of_the_board_goes_back_to_its_place_in_the_pile()
    {
        var spot = At(5);
        Drag(5, new Vector2(250, 200));
        Assert.Equal(spot, At(5));
        Assert.DoesNotContain(5, seed.cardList);
        Assert.True(seed.buttons[5].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_finger_that_leaves_the_board_drops_the_card_where_it_was_last_seen()
    {
        Drag(15, Slot(7), _Release: false);
        fx.DragTo(Beside);
        // Checked before the release: leaving the board is itself the drop.
        Assert.Equal(15, seed.cardList[7]);
        Assert.False(seed.cardTemp.GameObject.ActiveSelf);
        fx.ReleaseAt(Beside);
        Assert.Equal(BasePop.State.OPENED, seed.state);
    }

    [Fact]
    public void The_cards_laid_from_the_start_cannot_be_picked_up()
    {
        Drag(4, Slot(1));
        Assert.Equal(4, seed.cardList[3]);
        Assert.Equal(-1, seed.cardList[1]);
        Assert.Equal(0, seed.draggedCardNo);
    }

    [Fact]
    public void Reset_puts_the_laid_out_cards_back_on_their_piles_in_card_order()
    {
        Drag(14, Slot(1));
        // 14 has to leave first, as it covers 12. After the reset 12 lies under 14 again, so the
        // pile follows card numbers and not the order of laying.
        Drag(12, Slot(2));
        Drag(5, Slot(4));
        sounds.Clear();
        fx.Tap(seed.buttons[RESET_BUTTON]);
        Assert.Equal(new[] { "button" }, sounds);
        Assert.Equal(new[] { 1, -1, -1, 4, -1, -1, 7, -1, -1, 10, -1, -1, 13, -1, -1, 16 }, seed.cardList);
        Assert.Equal(new Vector3(-130, PILE_Y, 0), At(12));
        Assert.Equal(new Vector3(-130, PILE_Y + PILE_STEP, 0), At(14));
        Assert.Equal(new Vector3(130, PILE_Y + PILE_STEP, 0), At(5));
        var order = Enumerable.Range(1, CARD_NUM).Select(n => seed.buttons[n].GameObject.SiblingIndex).ToList();
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.True(seed.cardTemp.GameObject.SiblingIndex > order[^1]);
        Assert.True(seed.buttons[RESET_BUTTON].GameObject.SiblingIndex > seed.cardTemp.GameObject.SiblingIndex);
    }

    [Fact]
    public void The_board_keeps_its_cards_between_openings_and_a_card_held_at_closing_goes_back()
    {
        Drag(11, Slot(8));
        // Held over place 11, which is free, yet closing must not lay it there: it goes back to
        // place 8.
        Drag(11, Slot(11), _Release: false);
        seed.close();
        fx.ReleaseAt(Beside);
        fx.Seconds(0.6f);
        seed.open();
        fx.Seconds(0.6f);
        Assert.Equal(11, seed.cardList[8]);
        Assert.True(seed.buttons[11].GameObject.ActiveSelf);
        Assert.False(seed.cardTemp.GameObject.ActiveSelf);
    }
}
