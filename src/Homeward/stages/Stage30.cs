using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The dressing room of the mirrors. Clothes and shoes come out of the closet's three sections and the shoe
/// shelf through choices; dressed as the couple in the wedding photograph (and the bride given her corsage),
/// the two mannequins open the closet's locked section, which holds the key to the door.
/// </summary>
public sealed class Stage30 : StageBase
{
    private const string CLOSET_4 = "closet_4";
    private const string SOFA = "sofa";
    private const string WALL_3 = "wall_3";
    private const string TABLE = "table";
    private const string MANNEQUIN_2 = "mannequin_2";

    /// <summary>Item 47 + i is entry i of the lists below; entry 11 stays unused.</summary>
    private const int FIRST_GARMENT = 47, ENTRY_COUNT = 12, GARMENT_COUNT = 11;
    private const int SHOEHORN = 58, CORSAGE = 61, CLOSET_KEY = 62;

    /// <summary>The pictures of what each mannequin wears, laid over it: first garment's object, entry by entry; the corsage.</summary>
    private const int GROOM_WORN_FIRST = 17, BRIDE_WORN_FIRST = 28, CORSAGE_WORN = 39;

    /// <summary>The boots' entry: the shoehorn is kept in them, so putting it back brings them back.</summary>
    private const int BOOTS_ENTRY = 10;

    // the options as the select pop's script gives them; shown through the fixed-text table in the player's language
    private static readonly string[] MESSAGE_GROUP_3_SELECT_STRINGS = { "モーニング", "タキシード", "スーツ", "取らない" };
    private static readonly string[] MESSAGE_GROUP_6_SELECT_STRINGS = { "カットソー", "スウェット", "取らない" };
    private static readonly string[] MESSAGE_GROUP_8_SELECT_STRINGS = { "イブニング", "カクテル", "ワンピース", "取らない" };
    private static readonly string[] MESSAGE_GROUP_20_SELECT_STRINGS = { "ハイヒール", "革靴", "ブーツ", "取らない" };
    private const string TAKE_NOTHING = "取らない";

    /// <summary>The option text of every entry, in entry order.</summary>
    private static readonly string[] GARMENT_NAMES = MESSAGE_GROUP_3_SELECT_STRINGS[..3]
        .Concat(MESSAGE_GROUP_6_SELECT_STRINGS[..2]).Concat(MESSAGE_GROUP_8_SELECT_STRINGS[..3])
        .Concat(MESSAGE_GROUP_20_SELECT_STRINGS[..3]).ToArray();

    private List<bool> closetItemExistFlgs = new();
    private List<bool> mannequinItemExistFlgs = new();
    private List<bool> mannequin2ItemExistFlgs = new();

    /// <summary>The options shown, and the entry each stands for (−1: take nothing).</summary>
    private List<string> selectStrings = new();
    private List<int> selectEntries = new();

    /// <summary>The closet section whose put-back offer is open, so that only its own kind goes back.</summary>
    private int putBackObjectNo;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[CLOSET_4] = 0;
        flgs[SOFA] = 0;
        flgs[WALL_3] = 0;
        flgs[TABLE] = 0;
        flgs[MANNEQUIN_2] = 0;
        closetItemExistFlgs = Enumerable.Repeat(true, ENTRY_COUNT).ToList();
        mannequinItemExistFlgs = Enumerable.Repeat(false, ENTRY_COUNT).ToList();
        mannequin2ItemExistFlgs = Enumerable.Repeat(false, ENTRY_COUNT).ToList();
        messageGroup(1);
    }

    private static GameManager game => GameManager.instance;

    private static bool freeSlot => game.getItemNum() < game.itemNos.Count;

    private static int selectedItem => game.selectItemIndex >= 0 ? game.itemNos[game.selectItemIndex] : 0;

    private static bool isClothing(int _Item) => _Item >= FIRST_GARMENT && _Item <= FIRST_GARMENT + 7;

    private static bool isShoes(int _Item) => _Item >= FIRST_GARMENT + 8 && _Item <= FIRST_GARMENT + 10;

    private static bool any(List<bool> _Flgs, int _First, int _Last) => _Flgs.Skip(_First).Take(_Last - _First + 1).Any(b => b);

    private static bool wearsClothing(List<bool> _Worn) => any(_Worn, 0, 7);

    private static bool wearsShoes(List<bool> _Worn) => any(_Worn, 8, 10);

    /// <summary>The garment the selected item is, and whether that kind is still free on the mannequin.</summary>
    private static bool fits(List<bool> _Worn, int _Item) =>
        (isClothing(_Item) && !wearsClothing(_Worn)) || (isShoes(_Item) && !wearsShoes(_Worn));

    /// <summary>The couple of the photograph: morning coat and leather shoes; day dress, high heels and the corsage.</summary>
    private bool outfitComplete() =>
        mannequinItemExistFlgs[0] && mannequinItemExistFlgs[9] && mannequin2ItemExistFlgs[7] && mannequin2ItemExistFlgs[8]
        && flgs[MANNEQUIN_2] > 0;

    /// <summary>The items a closet section (or the shoe shelf) takes back.</summary>
    private static bool belongsTo(int _ObjectNo, int _Item) => _ObjectNo switch
    {
        1 => _Item >= 47 && _Item <= 49,
        2 => _Item >= 50 && _Item <= 51,
        3 => _Item >= 52 && _Item <= 54,
        13 => _Item >= 55 && _Item <= SHOEHORN,
        _ => false,
    };

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        if (_ObjectNo > 16) return;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                if (flgs[CLOSET_4] > 0) messageGroup(40);
                else if (belongsTo(_ObjectNo, selectedItem)) offerPutBack(_ObjectNo);
                else if (any(closetItemExistFlgs, 0, 2))
                {
                    if (freeSlot) messageGroup(3);
                    else messageGroup(4);
                }
                else messageGroup(28);
                break;
            case 2:
                if (flgs[CLOSET_4] > 0) messageGroup(40);
                else if (belongsTo(_ObjectNo, selectedItem)) offerPutBack(_ObjectNo);
                else if (any(closetItemExistFlgs, 3, 4))
                {
                    if (freeSlot) messageGroup(6);
                    else messageGroup(7);
                }
                else messageGroup(28);
                break;
            case 3:
                if (flgs[CLOSET_4] > 0) messageGroup(40);
                else if (belongsTo(_ObjectNo, selectedItem)) offerPutBack(_ObjectNo);
                else if (any(closetItemExistFlgs, 5, 7))
                {
                    if (freeSlot) messageGroup(8);
                    else messageGroup(9);
                }
                else messageGroup(28);
                break;
            case 4:
                if (flgs[CLOSET_4] == 0) messageGroup(10);
                else if (flgs[CLOSET_4] == 1)
                {
                    if (giveItem(CLOSET_KEY, 11)) flgs[CLOSET_4] = 2;
                }
                else if (flgs[CLOSET_4] == 2) messageGroup(28);
                break;
            case 5:
                objectFade(6, true, 1f);
                if (flgs[SOFA] == 0)
                {
                    messageGroup(12);
                    flgs[SOFA] = 1;
                }
                else if (flgs[SOFA] == 1)
                {
                    // the sofa and the wall have full-hands lines of their own
                    if (!freeSlot) messageGroup(14);
                    else if (giveItem(59, 13)) flgs[SOFA] = 2;
                }
                else if (flgs[SOFA] == 2) messageGroup(12);
                break;
            case 6:
                objectFade(5, true, 1f);
                messageGroup(12);
                break;
            case 7:
            case 8: messageGroup(15); break;
            case 9:
                if (flgs[WALL_3] == 0)
                {
                    if (!freeSlot) messageGroup(30);
                    else if (giveItem(60, 16)) flgs[WALL_3] = 1;
                }
                else if (flgs[WALL_3] == 1) messageGroup(15);
                break;
            case 10: messageGroup(17); break;
            case 11: messageGroup(31); break;
            case 12:
                if (flgs[TABLE] == 0)
                {
                    messageGroup(18);
                    flgs[TABLE] = 1;
                }
                else if (flgs[TABLE] == 1) messageGroup(19);
                break;
            case 13:
                if (flgs[CLOSET_4] > 0) messageGroup(41);
                else if (belongsTo(_ObjectNo, selectedItem)) offerPutBack(_ObjectNo);
                else if (any(closetItemExistFlgs, 8, 10))
                {
                    if (freeSlot) messageGroup(20);
                    else messageGroup(21);
                }
                else messageGroup(29);
                break;
            case 14: mannequin1Reached(); break;
            case 15: mannequin2Reached(); break;
            case 16:
                if (game.useItem(CLOSET_KEY, true))
                {
                    messageGroup(27);
                    game.clearFlg = true;
                }
                else messageGroup(26);
                break;
        }
    }

    /// <summary>One of this section's own things is selected: the section offers to take it back.</summary>
    private void offerPutBack(int _ObjectNo)
    {
        putBackObjectNo = _ObjectNo;
        messageGroup(25);
    }

    private void mannequin1Reached()
    {
        var worn = mannequinItemExistFlgs;
        var item = selectedItem;
        if (flgs[CLOSET_4] >= 1) messageGroup(23);
        else if (fits(worn, item)) messageGroup(32);
        else if (!isClothing(item) && !isShoes(item) && !worn.Any(b => b)) messageGroup(23);
        else if (freeSlot) messageGroup(33);
        else messageGroup(34);
    }

    private void mannequin2Reached()
    {
        var worn = mannequin2ItemExistFlgs;
        var item = selectedItem;
        if (flgs[CLOSET_4] >= 1) messageGroup(24);
        else if (fits(worn, item)) messageGroup(35);
        else if (isClothing(item) || isShoes(item))
        {
            if (freeSlot) messageGroup(36);
            else messageGroup(37);
        }
        else if (game.useItem(CORSAGE, true))
        {
            objectFade(CORSAGE_WORN, true, 1f);
            flgs[MANNEQUIN_2] += 1;
            if (outfitComplete())
            {
                messageGroup(42);
                flgs[CLOSET_4] = 1;
            }
            else messageGroup(39);
        }
        else if (worn.Any(b => b))
        {
            if (freeSlot) messageGroup(36);
            else messageGroup(37);
        }
        else messageGroup(24);
    }

    // ---- the choices ----

    protected internal override void Update()
    {
        base.Update();
        var pop = gameScene?.selectPop;
        if (pop == null || !pop.GameObject.ActiveSelf) return;
        if (pop.state == BasePop.State.OPENING) rebuildOptions(pop);
        else if (pop.state == BasePop.State.OPENED && pop.selectFlg > 0) choose(pop, pop.selectFlg - 1);
    }

    /// <summary>The garments still there (or worn) become the options; other groups keep the script's own.</summary>
    private void rebuildOptions(SelectPop _Pop)
    {
        var group = game.messageGroup;
        if (group == 3) offer(MESSAGE_GROUP_3_SELECT_STRINGS, 0, closetItemExistFlgs);
        else if (group == 6) offer(MESSAGE_GROUP_6_SELECT_STRINGS, 3, closetItemExistFlgs);
        else if (group == 8) offer(MESSAGE_GROUP_8_SELECT_STRINGS, 5, closetItemExistFlgs);
        else if (group == 20) offer(MESSAGE_GROUP_20_SELECT_STRINGS, 8, closetItemExistFlgs);
        else if (group == 33) offer(GARMENT_NAMES.Append(TAKE_NOTHING).ToArray(), 0, mannequinItemExistFlgs);
        else if (group == 36) offer(GARMENT_NAMES.Append(TAKE_NOTHING).ToArray(), 0, mannequin2ItemExistFlgs);
        else return;
        _Pop.uiUpdate(selectStrings.ToArray());
    }

    /// <summary>A list's garments whose flag is set, in order, then "take nothing".</summary>
    private void offer(string[] _List, int _FirstEntry, List<bool> _Present)
    {
        selectStrings = new List<string>();
        selectEntries = new List<int>();
        for (var i = 0; i < _List.Length - 1; i++)
        {
            if (!_Present[_FirstEntry + i]) continue;
            selectStrings.Add(GameScene.choiceText(_List[i]));
            selectEntries.Add(_FirstEntry + i);
        }
        selectStrings.Add(GameScene.choiceText(_List[^1]));
        selectEntries.Add(-1);
    }

    private void choose(SelectPop _Pop, int _Button)
    {
        var chosen = _Button < selectEntries.Count ? selectEntries[_Button] : -1;
        // the question's text goes first, so that a line the choice starts is not wiped
        _Pop.close();
        gameScene.gameSceneFooter.gameSceneMessageFrame.clear();
        var group = game.messageGroup;
        if (group is 3 or 6 or 8) take(chosen, closetItemExistFlgs, "swish_2", -1);
        else if (group == 20) take(chosen, closetItemExistFlgs, "putting", -1);
        else if (group == 25 && _Button == 0) putBack();
        else if (group == 32 && _Button == 0) dress(mannequinItemExistFlgs, GROOM_WORN_FIRST);
        else if (group == 33) take(chosen, mannequinItemExistFlgs, "swish_2", GROOM_WORN_FIRST);
        else if (group == 35 && _Button == 0) dress(mannequin2ItemExistFlgs, BRIDE_WORN_FIRST);
        else if (group == 36) take(chosen, mannequin2ItemExistFlgs, "swish_2", BRIDE_WORN_FIRST);
        gameScene.gameSceneFooter.buttonUpdate();
        selectEntries = new List<int>();
    }

    /// <summary>Takes the chosen garment from where its flag says it is; off a mannequin, its picture goes too.</summary>
    private void take(int _Entry, List<bool> _From, string _Sound, int _WornFirst)
    {
        if (_Entry < 0 || !_From[_Entry]) return;
        game.playSE(_Sound, false, 0f);
        game.addItem(FIRST_GARMENT + _Entry);
        _From[_Entry] = false;
        if (_WornFirst >= 0) objectFade(_WornFirst + _Entry, false, 1f);
    }

    /// <summary>The selected thing goes back where it came from; the check is made again, as the selection may have changed.</summary>
    private void putBack()
    {
        var item = selectedItem;
        if (!belongsTo(putBackObjectNo, item)) return;
        game.useItem(item, true);
        var entry = item == SHOEHORN ? BOOTS_ENTRY : item - FIRST_GARMENT;
        closetItemExistFlgs[entry] = true;
        game.playSE(isClothing(item) ? "swish_2" : "putting", false, 0f);
    }

    /// <summary>Puts the selected garment on, when it is still one of a kind the mannequin is not wearing.</summary>
    private void dress(List<bool> _Worn, int _WornFirst)
    {
        var item = selectedItem;
        if (!fits(_Worn, item)) return;
        game.playSE("swish_2", false, 0f);
        game.useItem(item, true);
        _Worn[item - FIRST_GARMENT] = true;
        objectFade(_WornFirst + item - FIRST_GARMENT, true, 1f);
        if (outfitComplete())
        {
            messageGroup(38);
            flgs[CLOSET_4] = 1;
        }
    }
}
