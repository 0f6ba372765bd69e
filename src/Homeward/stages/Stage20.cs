using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The fortune-teller's room. Six crystal stands each have a card's emblem carved into their foot; the deck on
/// the table hands out six cards face down, to be turned over and set each on the stand of its emblem. Cards
/// are put down and picked up through yes/no questions; once all six are right, the door unlocks.
/// </summary>
public sealed class Stage20 : StageBase
{
    public enum TarotType { NONE = 0, SUN = 1, POPE = 2, MAN = 3, MOON = 4, TOWER = 5, MAGICIAN = 6 }

    private const string TAROT = "tarot";
    private const string BOOK = "book";
    private const string EXIT = "exit";

    // each card by type from SUN on, which is also the stand it belongs on (place 0 to 5) and the order a
    // selected card is looked for: its item, its put question, its pick-up question with a free slot and with full hands
    private static readonly int[] CARD_ITEMS = { 183, 185, 181, 184, 182, 180 };
    private static readonly int[] PUT_GROUPS = { 15, 17, 13, 16, 14, 12 };
    private static readonly int[] PICK_UP_GROUPS = { 21, 23, 19, 22, 20, 18 };
    private static readonly int[] FULL_HANDS_GROUPS = { 35, 37, 33, 36, 34, 32 };

    /// <summary>By place: the stand's own group, the emblem carved into its foot.</summary>
    private static readonly int[] STAND_GROUPS = { 8, 10, 6, 9, 7, 5 };

    private static readonly int[] DECK_ITEMS = { 197, 198, 199, 200, 201, 202 };
    private const int FIRST_STAND = 6;
    private const int CARD_ON_STAND = 15;
    /// <summary>The looks of the cards on the stands, by card type from SUN on.</summary>
    private static readonly string[] CARD_LOOKS = { "sun", "pope", "man", "moon", "tower", "magician" };
    /// <summary>A card drawn (face down) and a card picked up again.</summary>
    private const int DRAWN_GROUP = 41;
    private const int PICKED_UP_GROUP = 42;
    /// <summary>A card still face down taken to an empty stand: the room says it must be turned over first.</summary>
    private const int FACE_DOWN_GROUP = 40;

    private TarotType selectTarotType;
    private int selectCrystalPlaceObjectNo;
    private int selectCrystalPlaceIndex;
    private List<TarotType> crystalPlaceTarotTypes = new();
    /// <summary>Objects the daughter has reached: only those are shown by her, so only those row 1 may fade.</summary>
    private readonly HashSet<int> reached = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        crystalPlaceTarotTypes = Enumerable.Repeat(TarotType.NONE, 6).ToList();
        flgs[TAROT] = 0;
        flgs[BOOK] = 0;
        flgs[EXIT] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        reached.Add(_ObjectNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                if (flgs[EXIT] == 1)
                {
                    messageGroup(29);
                    GameManager.instance.clearFlg = true;
                }
                else if (flgs[EXIT] == 0) messageGroup(3);
                break;
            case >= 2 and <= 5: messageGroup(4); break;
            case >= 6 and <= 11: stand(_ObjectNo, _ObjectNo - FIRST_STAND); break;
            case 12:
                if (flgs[BOOK] == 0)
                {
                    messageGroup(24);
                    flgs[BOOK] = 1;
                }
                else if (flgs[BOOK] == 1) messageGroup(25);
                break;
            case 13:
            case 14:
                tarotAndTableclothVisible(_ObjectNo);
                if (flgs[TAROT] is >= 0 and <= 5) messageGroup(11);
                else if (flgs[TAROT] == 6) messageGroup(30);
                break;
        }
    }

    private void stand(int _ObjectNo, int _Place)
    {
        selectCrystalPlaceObjectNo = _ObjectNo;
        selectCrystalPlaceIndex = _Place;
        if (flgs[EXIT] == 1) messageGroup(28);
        else if (flgs[EXIT] == 0 && crystalPlaceTarotTypes[_Place] == rightCardOf(_Place)) messageGroup(28);
        else if (flgs[EXIT] == 0) messageGroup(STAND_GROUPS[_Place]);
    }

    private void getTarot()
    {
        var game = GameManager.instance;
        game.playSE("button", false, 0f);
        var card = indexOf(crystalPlaceTarotTypes[selectCrystalPlaceIndex]);
        messageGroup(game.getItemNum() >= GameManager.ITEM_SLOT_NUM ? FULL_HANDS_GROUPS[card] : PICK_UP_GROUPS[card]);
    }

    /// <summary>Offers the selected card for the empty stand; returns whether one was offered.</summary>
    private bool putTarot()
    {
        for (var card = 0; card < CARD_ITEMS.Length; card++)
        {
            if (!GameManager.instance.useItem(CARD_ITEMS[card], false)) continue;
            selectTarotType = (TarotType)(card + 1);
            messageGroup(PUT_GROUPS[card]);
            return true;
        }
        selectTarotType = TarotType.NONE;
        return false;
    }

    private void useTarot()
    {
        var game = GameManager.instance;
        game.playSE("putting_a_card", false, 0f);
        var place = selectCrystalPlaceIndex;
        crystalPlaceTarotTypes[place] = selectTarotType;
        if (selectTarotType == TarotType.NONE)
        {
            gameScene.gameSceneFooter.buttonUpdate();
            return;
        }
        game.useItem(CARD_ITEMS[indexOf(selectTarotType)], true);
        objectLook(CARD_ON_STAND + place, CARD_LOOKS[indexOf(selectTarotType)]);
        objectFade(CARD_ON_STAND + place, true, 1f);
        if (rightCardOf(place) == selectTarotType)
        {
            game.playSE("card_ok", false, 0f);
            messageGroup(38);
        }
        else messageGroup(39);
        gameScene.gameSceneFooter.buttonUpdate();
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        var group = game.messageGroup;
        var answer = group is >= 11 and <= 23 ? selectAnswer() : 0;
        if (answer > 0)
        {
            if (answer == 1 && group == 11) draw();
            else if (answer == 1 && group is >= 18 and <= 23) pickUp(group);
            else if (answer == 1 && group is >= 12 and <= 17 && selectCrystalPlaceIndex is >= 0 and <= 5) useTarot();
            closeQuestion();
        }
        if (game.messageNo == 1)
        {
            var o = selectCrystalPlaceIndex is >= 0 and <= 5 ? selectCrystalPlaceIndex + FIRST_STAND : 0;
            if (reached.Contains(o) && objects[o].spriteRenderer.Color.A >= 1f) objectFade(o, false, 1f);
        }
        if (Enumerable.Range(5, 6).Any(groupFinished))
        {
            if (crystalPlaceTarotTypes[selectCrystalPlaceIndex] != TarotType.NONE) getTarot();
            else if (putTarot()) game.playSE("button", false, 0f);
            else if (DECK_ITEMS.Any(item => game.useItem(item, false))) messageGroup(FACE_DOWN_GROUP);
            else game.messageGroup = 0;
        }
        if ((groupFinished(38) || groupFinished(39)) && flgs[EXIT] <= 0)
        {
            if (Enumerable.Range(0, 6).All(p => crystalPlaceTarotTypes[p] == rightCardOf(p)))
            {
                messageGroup(27);
                flgs[EXIT] += 1;
            }
            else if (!crystalPlaceTarotTypes.Contains(TarotType.NONE)) messageGroup(26);
        }
    }

    /// <summary>The next card from the deck, face down, while there are cards and a free slot.</summary>
    private void draw()
    {
        var game = GameManager.instance;
        if (flgs[TAROT] > 5) return;
        if (game.getItemNum() >= GameManager.ITEM_SLOT_NUM)
        {
            messageGroup(31);
            return;
        }
        game.playSE("turn_the_card", false, 0f);
        if (!giveItem(DECK_ITEMS[Math.Max(0, flgs[TAROT])], DRAWN_GROUP)) return;
        flgs[TAROT] += 1;
        if (flgs[TAROT] == DECK_ITEMS.Length) objectLook(13, "empty");
    }

    private void pickUp(int _Group)
    {
        var game = GameManager.instance;
        game.playSE("turn_the_card", false, 0f);
        // the question is asked only with a free slot
        if (!giveItem(CARD_ITEMS[Array.IndexOf(PICK_UP_GROUPS, _Group)], PICKED_UP_GROUP)) return;
        objectFade(CARD_ON_STAND + selectCrystalPlaceIndex, false, 1f);
        crystalPlaceTarotTypes[selectCrystalPlaceIndex] = TarotType.NONE;
    }

    /// <summary>A card's index in the card tables.</summary>
    private static int indexOf(TarotType _Type) => (int)_Type - 1;

    /// <summary>The card a stand wants: the stands stand in the order of the card types.</summary>
    private static TarotType rightCardOf(int _Place) => (TarotType)(_Place + 1);

    private void tarotAndTableclothVisible(int _ObjectNo) => revealGroup(13, 14, _ObjectNo);
}
