/*
 * Runs a drag-and-drop board in two stages. Mouse handlers only record a bit, the pointer position
 * and, for a press, the card number; the public methods cardDown, moveTargetMove, moveTargetOut
 * and moveTargetUp then carry out the drag from those records. cardList is the state of the field,
 * while cards missing from it lie on a pile or are in the hand. During a drag the real card is
 * hidden and cardTemp is drawn in its stead, until drop or cancelDrag shows the card again. build
 * must fill images and buttons before it calls reset, which lays out the starting board.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A garden box of sixteen vegetable cards: six lie in the four-by-four field from the start, the others on
/// four piles, one per vegetable. Cards are dragged into empty places or back to their piles; the room
/// reads <see cref="cardList"/>. The board keeps its state between openings; the reset button lays it out anew.
/// </summary>
public sealed class SeedPop : BasePop
{
    public const int BG = 0x01, CARD_DOWN = 0x02, MOVE_TARGET_UP = 0x04, MOVE_TARGET_MOVE = 0x08, MOVE_TARGET_OUT = 0x10, RESET = 0x20;

    public override bool closesOnEscape => true;
    public const int CARD_NUM = 16;
    /// <summary>
    /// Indexes into buttons: 0 is the background, 1 to 16 are the cards, so that card n is
    /// buttons[n], and these two follow.
    /// </summary>
    public const int DRAG_SURFACE = 17, RESET_BUTTON = 18;
    /// <summary>
    /// Places lie at least 100 apart, so circles of radius 35 around them never overlap and a drop
    /// point matches one place at most.
    /// </summary>
    public const float CARD_DISTANCE = 35f;

    public enum CardType { NONE = 0, RADISH = 1, BEANS = 2, CARROT = 3, ONION = 4 }

    /// <summary>The vegetable of card n is element n − 1.</summary>
    public static readonly IReadOnlyList<CardType> CARD_TYPES = new[]
    {
        CardType.RADISH, CardType.CARROT, CardType.ONION, CardType.BEANS,
        CardType.ONION, CardType.BEANS, CardType.RADISH, CardType.CARROT,
        CardType.BEANS, CardType.ONION, CardType.CARROT, CardType.RADISH,
        CardType.CARROT, CardType.RADISH, CardType.BEANS, CardType.ONION,
    };

    /// <summary>Cards that lie in the field from the start, card n in place n − 1; they cannot be picked up.</summary>
    public static readonly IReadOnlyList<int> LAID_CARDS = new[] { 1, 4, 7, 10, 13, 16 };

    public const float PILE_Y = -205f, PILE_STEP = 10f;

    /// <summary>Where a card dropped goes back onto its pile (local coordinates, bounds included).</summary>
    public const float PILE_AREA_LEFT = -180f, PILE_AREA_RIGHT = 180f, PILE_AREA_BOTTOM = -250f, PILE_AREA_TOP = -120f;

    /// <summary>
    /// Places are numbered row by row from the top left: place 6 has column 6 % 4 = 2 and row 6 / 4
    /// = 1, which puts it at (50, 191).
    /// </summary>
    private static readonly float[] SLOT_X = { -150, -50, 50, 150 };
    private static readonly float[] SLOT_Y = { 296, 191, 87, -18 };

    public List<UiImage> images = new();
    public UiImage cardTemp = null!;
    public Vector2 onButtonPosition;
    /// <summary>
    /// Element i is the number of the card in place i, or -1 when the place is empty. After reset
    /// it has sixteen elements, matching images.
    /// </summary>
    public List<int> cardList = new();

    /// <summary>
    /// The card in the hand, or -1 when there is none.
    /// </summary>
    private int cardDownCardNo = -1;
    /// <summary>
    /// The place the held card was taken from, or -1 if it came from a pile. It is not cleared
    /// after a drop, so it means something only while cardDownCardNo is set.
    /// </summary>
    private int catchCardListNo = -1;

    public static float pileX(CardType _Type) => _Type switch
    {
        CardType.RADISH => -130f,
        CardType.BEANS => -50f,
        CardType.CARROT => 50f,
        _ => 130f,
    };

    public static string spriteOf(CardType _Type) => "image_detail_window_seed_card_" + _Type.ToString().ToLowerInvariant();

    public static SeedPop build(GameObject _Parent, string _Name)
    {
        var pop = PopKit.root<SeedPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        PanelKit.board(root, "image_pop_seed_bg", new Vector2(600, 760), PanelKit.WOOD);
        for (var i = 0; i < CARD_NUM; i++)
            pop.images.Add(SceneKit.decor("Slot" + i, root, new Vector2(SLOT_X[i % 4], SLOT_Y[i / 4]), new Vector2(72, 92), "image_detail_window_seed_slot", PanelKit.BOARD));

        // the drag surface lies under the cards: a press on a card passes on to it, and it follows the finger
        var surface = SceneKit.image("DragSurface", root, Vector2.Zero, new Vector2(600, 760), Color4.Clear);
        surface.GameObject.AddComponent<UiButton>().TargetGraphic = surface;
        var drag = surface.GameObject.AddComponent<MouseInput>();

        var cards = new List<MouseInput>();
        for (var n = 1; n <= CARD_NUM; n++)
        {
            var card = SceneKit.button("Card" + n, root, Vector2.Zero, new Vector2(68, 88), spriteOf(CARD_TYPES[n - 1]), Color4.FromHex("#f3e3c0"));
            card.mouseEventBubbleFlg = true;
            // Without raycasts a laid card receives no press, which is what keeps it fixed in its
            // place.
            if (LAID_CARDS.Contains(n)) card.button.TargetGraphic!.RaycastTarget = false;
            cards.Add(card);
        }
        // the held card is drawn a little larger, lifted off the board
        pop.cardTemp = SceneKit.decor("CardTemp", root, Vector2.Zero, new Vector2(78, 101), null, Color4.White);
        pop.cardTemp.GameObject.SetActive(false);
        var reset = SceneKit.button("ResetButton", root, new Vector2(250, -318), new Vector2(80, 80), "image_button_reset", PanelKit.BRASS);

        // The background is already at index 0, so the cards land on 1 to 16, the drag surface on
        // 17 and the reset button on 18. Any other order breaks cardButton and the two index
        // constants.
        pop.buttons.AddRange(cards);
        pop.buttons.Add(drag);
        pop.buttons.Add(reset);
        // Comes last because it moves the cards, the held image and the reset button, all of which
        // must exist by now.
        pop.reset();
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], onBg);
        for (var n = 1; n <= CARD_NUM; n++)
        {
            mouse.addEventListener(MouseEventType.DOWN, buttons[n], onCardDown);
            // The key is the card's own number, which onCardDown reads back into onButtonNo.
            mouse.setKey(buttons[n], n);
        }
        mouse.addEventListener(MouseEventType.UP, buttons[DRAG_SURFACE], onMoveTargetUp);
        mouse.addEventListener(MouseEventType.MOVE, buttons[DRAG_SURFACE], onMoveTargetMove);
        mouse.addEventListener(MouseEventType.OUT, buttons[DRAG_SURFACE], onMoveTargetOut);
        mouse.addEventListener(MouseEventType.CLICK, buttons[RESET_BUTTON], onResetButton);
        cardDownCardNo = -1;
    }

    /// <summary>A card held when the pop closes goes back where it was taken, rather than staying hidden.</summary>
    public override void close()
    {
        // Runs before the base closes the pop, while the held card's number and origin are still
        // known.
        cancelDrag();
        base.close();
    }

    private void onBg(MouseEvent _Event) => onButtonFlg |= BG;

    private void onCardDown(MouseEvent _Event)
    {
        // the press passes on through the cards stacked under the top one; the top one is taken
        if ((onButtonFlg & CARD_DOWN) != 0) return;
        onButtonFlg |= CARD_DOWN;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
        onButtonPosition = new Vector2(_Event.mousePosition.X, _Event.mousePosition.Y);
    }

    private void onMoveTargetUp(MouseEvent _Event)
    {
        onButtonFlg |= MOVE_TARGET_UP;
        onButtonPosition = new Vector2(_Event.mousePosition.X, _Event.mousePosition.Y);
    }

    private void onMoveTargetMove(MouseEvent _Event)
    {
        onButtonFlg |= MOVE_TARGET_MOVE;
        // Every handler overwrites the same position, so after several moves between two reads
        // only the latest counts.
        onButtonPosition = new Vector2(_Event.mousePosition.X, _Event.mousePosition.Y);
    }

    private void onMoveTargetOut(MouseEvent _Event)
    {
        onButtonFlg |= MOVE_TARGET_OUT;
        onButtonPosition = new Vector2(_Event.mousePosition.X, _Event.mousePosition.Y);
    }

    private void onResetButton(MouseEvent _Event) => onButtonFlg |= RESET;

    private MouseInput cardButton(int _CardNo) => buttons[_CardNo];

    /// <summary>The card being dragged, 0 when none (for the walkthrough and tests).</summary>
    public int draggedCardNo => Math.Max(0, cardDownCardNo);

    public void cardDown(int _CardNo)
    {
        if (_CardNo < 1 || _CardNo > CARD_NUM) return;
        cardDownCardNo = _CardNo;
        // The pointer position goes into the world position here, while drop reads the local one,
        // because places and piles are laid out in the root's coordinates.
        cardTemp.Transform.Position = new Vector3(onButtonPosition, 0);
        cardTemp.Sprite = SceneKit.faceOf(cardButton(_CardNo))?.Sprite;
        // White leaves a picture untinted; without one, the held card gets the plain card colour
        // used in build.
        cardTemp.Color = cardTemp.Sprite != null ? Color4.White : Color4.FromHex("#f3e3c0");
        cardTemp.GameObject.SetActive(true);
        cardButton(_CardNo).GameObject.SetActive(false);
        catchCardListNo = cardList.IndexOf(_CardNo);
        // Emptying the place at once lets the card be dropped back where it came from, since drop
        // refuses places that are taken.
        if (catchCardListNo >= 0) cardList[catchCardListNo] = -1;
    }

    public void moveTargetMove() => cardTemp.Transform.Position = new Vector3(onButtonPosition, 0);

    /// <summary>
    /// Leaving the drag surface counts as letting go, so a card cannot stay in the hand once the
    /// pointer is off the board.
    /// </summary>
    public void moveTargetOut() => moveTargetUp();

    public void moveTargetUp()
    {
        // The drop point is where cardTemp was last drawn, by cardDown or moveTargetMove. Without
        // a held card only the image is hidden.
        if (cardDownCardNo >= 0) drop(cardDownCardNo);
        cardTemp.GameObject.SetActive(false);
        cardDownCardNo = -1;
    }

    private void drop(int _CardNo)
    {
        var button = cardButton(_CardNo).GameObject;
        var at = new Vector2(cardTemp.Transform.LocalPosition.X, cardTemp.Transform.LocalPosition.Y);
        for (var i = 0; i < images.Count; i++)
        {
            var slot = images[i].Transform.LocalPosition;
            if (Vector2.Distance(at, new Vector2(slot.X, slot.Y)) > CARD_DISTANCE) continue;
            // a taken place does not pass the card on to a neighbour
            if (cardList[i] >= 0) break;
            PanelKit.playSE("sifting_on_a_rice1");
            cardList[i] = _CardNo;
            button.Transform.LocalPosition = slot;
            button.SetActive(true);
            return;
        }
        // The pile area's top at -120 lies well below the reach of the lowest places, -18 - 35 =
        // -53, so the two cannot compete. Outside both, a card from the field returns to its old
        // place, and one from a pile reappears where it lay, as its hidden button never moved.
        if (inPileArea(at))
        {
            var type = CARD_TYPES[_CardNo - 1];
            // Counts the cards of this vegetable outside the field, the returning one included, so
            // off - 1 is its level. If radish 14 comes back while 12 is on the pile, off is 2 and
            // y is -205 + 10 = -195. The pile depends on the vegetable alone, not on where in the
            // area the card fell.
            var off = Enumerable.Range(1, CARD_NUM).Count(n => CARD_TYPES[n - 1] == type && !cardList.Contains(n));
            button.Transform.LocalPosition = new Vector3(pileX(type), PILE_Y + PILE_STEP * (off - 1), 0);
        }
        else if (catchCardListNo >= 0) cardList[catchCardListNo] = _CardNo;
        // Siblings drawn later lie on top: the returned card covers its pile, the held image
        // covers the cards, and the reset button stays above both.
        button.SetAsLastSibling();
        cardTemp.GameObject.SetAsLastSibling();
        buttons[RESET_BUTTON].GameObject.SetAsLastSibling();
        button.SetActive(true);
    }

    public static bool inPileArea(Vector2 _At) =>
        _At.X >= PILE_AREA_LEFT && _At.X <= PILE_AREA_RIGHT && _At.Y >= PILE_AREA_BOTTOM && _At.Y <= PILE_AREA_TOP;

    private void cancelDrag()
    {
        if (cardDownCardNo < 0) return;
        // Puts the number back into the place cardDown emptied. A card from a pile has no entry to
        // restore and only needs showing.
        if (catchCardListNo >= 0) cardList[catchCardListNo] = cardDownCardNo;
        cardButton(cardDownCardNo).GameObject.SetActive(true);
        cardTemp.GameObject.SetActive(false);
        cardDownCardNo = -1;
    }

    public void reset()
    {
        cardList.Clear();
        for (var n = 1; n <= CARD_NUM; n++) cardList.Add(LAID_CARDS.Contains(n) ? n : -1);
        var piled = new Dictionary<CardType, int>();
        for (var n = 1; n <= CARD_NUM; n++)
        {
            var button = cardButton(n).GameObject;
            var slot = cardList.IndexOf(n);
            if (slot >= 0) button.Transform.LocalPosition = images[slot].Transform.LocalPosition;
            else
            {
                var type = CARD_TYPES[n - 1];
                // k is the number of cards already on this pile. Carrots 2, 8 and 11 get 0, 1 and
                // 2, and so lie at -205, -195 and -185.
                var k = piled.GetValueOrDefault(type);
                piled[type] = k + 1;
                button.Transform.LocalPosition = new Vector3(pileX(type), PILE_Y + PILE_STEP * k, 0);
            }
            button.SetActive(true);
        }
        // Going up by number draws higher cards later, which agrees with the upward steps of the
        // piles: the topmost card is also the one in front.
        for (var n = 1; n <= CARD_NUM; n++) cardButton(n).GameObject.SetAsLastSibling();
        cardTemp.GameObject.SetAsLastSibling();
        buttons[RESET_BUTTON].GameObject.SetAsLastSibling();
        cardTemp.GameObject.SetActive(false);
        // Forgets a card still in the hand; it has already been laid out with the rest.
        cardDownCardNo = -1;
    }
}
