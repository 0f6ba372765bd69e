using Homeward.Pops;
using Homeward.Progress;

namespace Homeward.Stages;

/// <summary>
/// A letter pad a room watches while it is open: the right word is taken at once; a wrong one beeps once as
/// soon as the display holds as many characters as the word, and the beep is armed again when the display is
/// shortened. (Waiting for the pad's six characters would leave a short wrong try without any answer.)
/// </summary>
public sealed class WordLock
{
    private readonly string word;
    private readonly int length;
    private bool beepFlg;

    public WordLock(string _Word)
    {
        word = _Word;
        length = PanelData.characters(_Word).Count;
    }

    /// <summary>True on the frame the right word stands in the open pad; the pad is then closed with "correct".</summary>
    public bool solved(PasswordPop? _Pop)
    {
        if (_Pop == null || !_Pop.GameObject.ActiveSelf || _Pop.state != BasePop.State.OPENED) return false;
        var typed = _Pop.displayText.Text;
        var game = GameManager.instance;
        if (typed == word)
        {
            game.playSE("correct", false, 0f);
            _Pop.close();
            return true;
        }
        if (PanelData.characters(typed).Count < length) beepFlg = false;
        else if (!beepFlg)
        {
            game.playSE("beep", false, 0f);
            beepFlg = true;
        }
        return false;
    }
}
