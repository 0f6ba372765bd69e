using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The potting shed. A trowel put together from the workbench's blade and the toolbox's handle; the seed
/// cards on the sofa laid out so that no vegetable comes twice in a row or a column; then the four beds,
/// planted as the cards say, grow up into a ladder of vines to the roof window.
/// </summary>
public sealed class Stage35 : StageBase
{
    private const string WORKBENCH = "workbench";
    private const string TOOLBOX = "toolbox";
    private const string SOFA_2 = "sofa_2";
    private const string SOIL = "soil";
    private const string SOIL_2 = "soil_2";
    private const string SOIL_3 = "soil_3";
    private const string SOIL_4 = "soil_4";

    public const int TROWEL_BLADE = 63;
    public const int TROWEL_HANDLE = 64;
    public const int TROWEL = 65;

    /// <summary>The four beds: their flag and their first plot (each has four, one after another).</summary>
    private static readonly (string flag, int first)[] BEDS = { (SOIL, 5), (SOIL_2, 9), (SOIL_3, 13), (SOIL_4, 17) };

    /// <summary>The sprouts of bed k are object SPROUTS + k.</summary>
    public const int SPROUTS = 23;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        objects[22].GameObject.SetActive(false);
        foreach (var name in new[] { WORKBENCH, TOOLBOX, SOFA_2, SOIL, SOIL_2, SOIL_3, SOIL_4 }) flgs[name] = 0;
        messageGroup(1);
    }

    public int flag(string _Name) => flgs[_Name];

    protected internal override void Update()
    {
        var seed = gameScene?.seedPop;
        if (seed == null || !seed.GameObject.ActiveSelf || seed.state != BasePop.State.OPENED || !solved(seed.cardList)) return;
        GameManager.instance.playSE("correct", false, 0f);
        seed.close();
        messageGroup(9);
        flgs[SOFA_2] += 1;
    }

    /// <summary>Every place holds a card of the vegetable the place asks for.</summary>
    public static bool solved(IReadOnlyList<int> _Cards)
    {
        for (var i = 0; i < _Cards.Count; i++)
        {
            var card = _Cards[i];
            if (card <= 0 || SeedPop.CARD_TYPES[card - 1] != SeedPop.CARD_TYPES[i]) return false;
        }
        return _Cards.Count > 0;
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                if (flgs[WORKBENCH] == 0)
                {
                    if (giveItem(TROWEL_BLADE, 3)) flgs[WORKBENCH] = 1;
                }
                else messageGroup(4);
                break;
            case 2:
                if (flgs[TOOLBOX] == 0)
                {
                    if (giveItem(TROWEL_HANDLE, 5)) flgs[TOOLBOX] = 1;
                }
                else messageGroup(6);
                break;
            case 3: messageGroup(7); break;
            case 4:
                if (flgs[SOFA_2] == 0) messageGroup(BEDS.All(b => objects[b.first].spriteRenderer.Color.A >= 1f) ? 8 : 16);
                else messageGroup(7);
                break;
            case >= 5 and <= 20:
                var k = (_ObjectNo - 5) / 4;
                soilVisible(k, _ObjectNo);
                if (flgs[BEDS[k].flag] == 1) messageGroup(15);
                else plant(k);
                break;
            case 21: messageGroup(11); break;
            case 22:
                messageGroup(12);
                GameManager.instance.clearFlg = true;
                break;
        }
    }

    /// <summary>With the cards laid out and the trowel in hand, a bed is planted; the trowel is kept for the next.</summary>
    private void plant(int _Bed)
    {
        if (flgs[SOFA_2] <= 0 || !GameManager.instance.useItem(TROWEL, false))
        {
            messageGroup(10);
            return;
        }
        flgs[BEDS[_Bed].flag] += 1;
        objectFade(SPROUTS + _Bed, true, 1f);
        messageGroup(BEDS.All(b => flgs[b.flag] > 0) ? 14 : 13);
    }

    /// <summary>A bed's four plots are one piece.</summary>
    private void soilVisible(int _Bed, int _ObjectNo) => revealGroup(BEDS[_Bed].first, BEDS[_Bed].first + 3, _ObjectNo);
}
