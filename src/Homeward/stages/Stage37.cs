using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The library inside the tower. The desk's three locks, opened in turn, give a blue, a red and a green book;
/// each belongs in the bookcase of its colour. With every gap filled, a dusting cloth shows the last bookcase's
/// label, and the gold book from the display case set there opens the doorway behind the panel.
/// </summary>
public sealed class Stage37 : StageBase
{
    private const string COLLECTION_SHELF = "collectionShelf";
    private const string SHELF_5 = "shelf_5";
    private const string TABLE = "table";

    /// <summary>Puzzle settings, named after their panels: the one-digit code and the two words.</summary>
    public const string CODE_SETTING = "numberKeyPop", WORD_2_SETTING = "passwordPop2_2", WORD_3_SETTING = "passwordPop2_3";

    /// <summary>The book standing in bookcase 1's gap; bookcases 2 to 6 follow. The gold book in its case.</summary>
    public const int FIRST_SHELF_BOOK = 20, GOLD_BOOK = 26;

    /// <summary>Bookcase 5's top board once the cloth has wiped its label clean.</summary>
    public const int WIPED_LABEL = 27;

    private static readonly Dictionary<int, Color4> BOOK_COLOURS = new()
    {
        [72] = Color4.FromHex("#E2B44E"), [73] = Color4.FromHex("#4F7FC0"), [74] = Color4.FromHex("#C65A62"), [75] = Color4.FromHex("#5E9E72"),
    };

    private string code = "", word2 = "", word3 = "";
    public int selectShelfNo;
    public bool beepFlg;
    public List<int> bookFlgs = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        word2 = settings.text(WORD_2_SETTING);
        word3 = settings.text(WORD_3_SETTING);
        objectVisible(0, true);
        flgs[COLLECTION_SHELF] = 0;
        flgs[SHELF_5] = 0;
        flgs[TABLE] = 0;
        selectShelfNo = 0;
        beepFlg = false;
        bookFlgs = new List<int> { 0, 0, 0, 0, 0, 0 };
        messageGroup(1);
    }

    private static bool bookSelected()
    {
        var game = GameManager.instance;
        return game.selectItemIndex >= 0 && game.itemNos[game.selectItemIndex] is >= 72 and <= 75;
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        // the pieces that only show the state (the books 20 to 25 in the gaps, the gold book 26 in its case, the
        // wiped label 27, the doorway's light 18) answer as the piece they belong to
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
            case 2: messageGroup(3); break;
            case >= 3 and <= 8: shelf(_ObjectNo - 2); break;
            case >= 20 and <= 25: shelf(_ObjectNo - FIRST_SHELF_BOOK + 1); break;
            case 27: shelf(5); break;
            case 9:
                // a cloth is handed out while one can still be used: before the last bookcase is wiped, one at a time
                if (flgs[SHELF_5] > 0 || game.existItem(71)) messageGroup(59);
                else giveItem(71, 10);
                break;
            case 10:
            case 26:
                if (flgs[COLLECTION_SHELF] == 0)
                {
                    if (giveItem(72, 11))
                    {
                        objectRemove(GOLD_BOOK);
                        flgs[COLLECTION_SHELF] = 1;
                    }
                }
                else messageGroup(12);
                break;
            case 11:
            case 12:
            case 13:
                carpetVisible(_ObjectNo);
                messageGroup(13);
                break;
            case 14: messageGroup(14); break;
            case 15: messageGroup(15); break;
            case 16: desk(); break;
            case 17:
                if (flgs[TABLE] < 6) messageGroup(32);
                else messageGroup(33);
                break;
            case 18:
            case 19:
                messageGroup(39);
                game.clearFlg = true;
                break;
        }
    }

    /// <summary>The desk: each of its locks in turn, then a word on the book it gave, then its empty drawers.</summary>
    private void desk()
    {
        if (flgs[TABLE] == 0) messageGroup(16);
        else if (flgs[TABLE] == 1) messageGroup(18);
        else if (flgs[TABLE] == 2) messageGroup(27);
        else if (flgs[TABLE] == 3) messageGroup(29);
        else if (flgs[TABLE] == 4) messageGroup(30);
        else messageGroup(46);
    }

    /// <summary>A bookcase reached: its finished line, or what it holds, or whether the selected book goes in.</summary>
    private void shelf(int _Shelf)
    {
        selectShelfNo = _Shelf;
        var table = flgs[TABLE];
        switch (_Shelf)
        {
            case 1 when table > 5: messageGroup(40); return;
            case 2 when table > 1: messageGroup(41); return;
            case 6 when table > 3: messageGroup(45); return;
            case 5 when flgs[SHELF_5] == 2: messageGroup(44); return;
            case 5 when flgs[SHELF_5] == 1:
                if (GameManager.instance.useItem(72, false)) messageGroup(37);
                else messageGroup(36);
                return;
            // a book left here before the label showed can still be taken back
            case 5 when table >= 6 && bookFlgs[4] == 0:
                if (GameManager.instance.useItem(71, true))
                {
                    messageGroup(35);
                    flgs[SHELF_5] = 1;
                    objectFade(WIPED_LABEL, true, 1f);
                }
                else messageGroup(34);
                return;
        }
        // per bookcase: empty with a book selected, empty, holding the gold book, holding another
        var book = bookFlgs[_Shelf - 1];
        var selected = bookSelected();
        switch (_Shelf)
        {
            case 1: if (book == 0) { if (selected) messageGroup(19); else messageGroup(4); } else if (book == 72) messageGroup(53); else messageGroup(47); break;
            case 2: if (book == 0) { if (selected) messageGroup(20); else messageGroup(5); } else if (book == 72) messageGroup(54); else messageGroup(48); break;
            case 3: if (book == 0) { if (selected) messageGroup(21); else messageGroup(6); } else if (book == 72) messageGroup(55); else messageGroup(49); break;
            case 4: if (book == 0) { if (selected) messageGroup(22); else messageGroup(7); } else if (book == 72) messageGroup(56); else messageGroup(50); break;
            case 5: if (book == 0) { if (selected) messageGroup(23); else messageGroup(8); } else if (book == 72) messageGroup(57); else messageGroup(51); break;
            case 6: if (book == 0) { if (selected) messageGroup(24); else messageGroup(9); } else if (book == 72) messageGroup(58); else messageGroup(52); break;
        }
    }

    protected internal override void Update()
    {
        shelfChoice();
        if (numberKeySolved(code) && giveItem(75, 31)) flgs[TABLE] += 1;
        if (wordSolved(gameScene?.passwordPop2_2, word2) && giveItem(73, 17)) flgs[TABLE] += 1;
        if (wordSolved(gameScene?.passwordPop2_3, word3) && giveItem(74, 28)) flgs[TABLE] += 1;
    }

    /// <summary>The bookcase's question answered: take the book it holds, or shelve the selected one.</summary>
    private void shelfChoice()
    {
        var choice = selectChoice();
        if (choice == 0) return;
        var s = selectShelfNo;
        closeSelectPop();
        var game = GameManager.instance;
        if (choice == 1 && s is >= 1 and <= 6)
        {
            var book = bookFlgs[s - 1];
            if (book > 0)
            {
                // with full hands the book stays on its shelf
                if (handsFree(1))
                {
                    game.playSE("get_book", false, 0f);
                    game.addItem(book);
                    bookFlgs[s - 1] = 0;
                    objectRemove(FIRST_SHELF_BOOK + s - 1);
                }
            }
            else shelve(s);
        }
        gameScene.gameSceneFooter.buttonUpdate();
    }

    private void shelve(int _Shelf)
    {
        var game = GameManager.instance;
        var book = Enumerable.Range(72, 4).FirstOrDefault(i => game.useItem(i, true));
        if (book == 0)
        {
            messageGroup(25);
            return;
        }
        bookFlgs[_Shelf - 1] = book;
        var shown = objects[FIRST_SHELF_BOOK + _Shelf - 1];
        shown.spriteRenderer.Color = BOOK_COLOURS[book].WithAlpha(shown.spriteRenderer.Color.A);
        objectFade(FIRST_SHELF_BOOK + _Shelf - 1, true, 0.3f);
        var right = _Shelf switch { 1 => book == 75, 2 => book == 73, 6 => book == 74, _ => false };
        if (_Shelf == 5 && flgs[TABLE] >= 6 && book == 72)
        {
            messageGroup(38);
            objectFade(18, true, 1f);
            objectFade(19, true, 1f);
            flgs[SHELF_5] += 1;
        }
        else if (right)
        {
            messageGroup(26);
            flgs[TABLE] += 1;
        }
        else messageGroup(25);
    }

    /// <summary>
    /// A character lock is open with the room's word in its cells: "correct", and it closes. A wrong word beeps
    /// once when its last cell is filled, and again only after a cell has been cleared.
    /// </summary>
    private bool wordSolved(PasswordPop2? _Pop, string _Word)
    {
        if (_Pop == null || !_Pop.GameObject.ActiveSelf || _Pop.state != BasePop.State.OPENED) return false;
        if (_Pop.word == _Word)
        {
            GameManager.instance.playSE("correct", false, 0f);
            _Pop.close();
            return true;
        }
        if (_Pop.displayTexts.Any(cell => cell.Text == "")) beepFlg = false;
        else if (!beepFlg)
        {
            GameManager.instance.playSE("beep", false, 0f);
            beepFlg = true;
        }
        return false;
    }

    /// <summary>The carpet between the two armchairs.</summary>
    private void carpetVisible(int _ObjectNo)
    {
        if (_ObjectNo != 11) objectFade(11, true, 1f);
    }
}
