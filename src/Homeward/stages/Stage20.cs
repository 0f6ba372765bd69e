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

    /// <summary>A card's item, the stand it belongs on, and its groups: the put question, the pick-up question with a free slot and with full hands.</summary>
    private readonly record struct Card(TarotType Type, int Item, int Place, int PutGroup, int PickGroup, int FullGroup);

    /// <summary>In the order a selected card is looked for.</summary>
    private static readonly Card[] CARDS =
    {
        new(TarotType.SUN, 183, 0, 15, 21, 35),
        new(TarotType.POPE, 185, 1, 17, 23, 37),
        new(TarotType.MAN, 181, 2, 13, 19, 33),
        new(TarotType.MOON, 184, 3, 16, 22, 36),
        new(TarotType.TOWER, 182, 4, 14, 20, 34),
        new(TarotType.MAGICIAN, 180, 5, 12, 18, 32),
    };

    private static readonly int[] DECK_ITEMS = { 197, 198, 199, 200, 201, 202 };
    private const int FIRST_STAND = 6;
    private const int CARD_ON_STAND = 15;
    /// <summary>Pictures the cards on the stands are dressed in, one per card type from SUN on.</summary>
    private const int CARD_PICTURE = 21;
    private const int EMPTY_DECK_PICTURE = 27;

    private TarotType selectTarotType;
    private int selectCrystalPlaceObjectNo;
    private int selectCrystalPlaceIndex;
    private List<TarotType> crystalPlaceTarotTypes = new();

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
            case 6: stand(_ObjectNo, 0, 8); break;
            case 7: stand(_ObjectNo, 1, 10); break;
            case 8: stand(_ObjectNo, 2, 6); break;
            case 9: stand(_ObjectNo, 3, 9); break;
            case 10: stand(_ObjectNo, 4, 7); break;
            case 11: stand(_ObjectNo, 5, 5); break;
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

    private void stand(int _ObjectNo, int _Place, int _Group)
    {
        selectCrystalPlaceObjectNo = _ObjectNo;
        selectCrystalPlaceIndex = _Place;
        if (flgs[EXIT] == 1) messageGroup(28);
        else if (flgs[EXIT] == 0) messageGroup(crystalPlaceTarotTypes[_Place] == rightCardOf(_Place) ? 28 : _Group);
    }

    private void getTarot()
    {
        var game = GameManager.instance;
        game.playSE("button", false, 0f);
        var card = cardOf(crystalPlaceTarotTypes[selectCrystalPlaceIndex]);
        messageGroup(game.getItemNum() >= GameManager.ITEM_SLOT_NUM ? card.FullGroup : card.PickGroup);
    }

    /// <summary>Offers the selected card for the empty stand; returns whether one was offered.</summary>
    private bool putTarot()
    {
        foreach (var card in CARDS)
        {
            if (!GameManager.instance.useItem(card.Item, false)) continue;
            selectTarotType = card.Type;
            messageGroup(card.PutGroup);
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
        game.useItem(cardOf(selectTarotType).Item, true);
        showPictureOf(CARD_ON_STAND + place, CARD_PICTURE + (int)selectTarotType - 1);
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
            if (objects[o].spriteRenderer.Color.A >= 1f) objectFade(o, false, 1f);
        }
        if (Enumerable.Range(5, 6).Any(groupFinished))
        {
            if (crystalPlaceTarotTypes[selectCrystalPlaceIndex] != TarotType.NONE) getTarot();
            else if (putTarot()) game.playSE("button", false, 0f);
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
        game.addItem(DECK_ITEMS[Math.Max(0, flgs[TAROT])]);
        flgs[TAROT] += 1;
        if (flgs[TAROT] == DECK_ITEMS.Length) showPictureOf(13, EMPTY_DECK_PICTURE);
    }

    private void pickUp(int _Group)
    {
        var game = GameManager.instance;
        game.playSE("turn_the_card", false, 0f);
        game.addItem(CARDS.First(c => c.PickGroup == _Group).Item);
        objectFade(CARD_ON_STAND + selectCrystalPlaceIndex, false, 1f);
        crystalPlaceTarotTypes[selectCrystalPlaceIndex] = TarotType.NONE;
    }

    private static Card cardOf(TarotType _Type) => CARDS.First(c => c.Type == _Type);

    private static TarotType rightCardOf(int _Place) => CARDS.First(c => c.Place == _Place).Type;

    private void tarotAndTableclothVisible(int _ObjectNo) => revealGroup(13, 14, _ObjectNo);
}
