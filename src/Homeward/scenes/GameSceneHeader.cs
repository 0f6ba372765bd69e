/*
 * Turns clicks on the top bar into bits in onButtonFlg, which GameScene reads and clears in its
 * Update. The stage name is written by create and written again whenever Language.version changes.
 */
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>The game scene's top bar: menu, sound and hint buttons and the stage's name.</summary>
public sealed class GameSceneHeader : Component
{
    /// <summary>
    /// Each value is a separate bit, so several presses can wait in one mask. create attaches no
    /// button to BACK; the one made by GameSceneLayout.roomNotReady raises it.
    /// </summary>
    public const int MENU = 0x01, SOUND = 0x02, HINT = 0x04, BACK = 0x08;

    public MouseInput menuButton = null!;
    public MouseInput soundButton = null!;
    public MouseInput hintButton = null!;
    public UiText stageNameText = null!;
    public int onButtonFlg;
    public int onButtonNo;
    /// <summary>
    /// Language.version when the name was last written, compared on each update so that the text is
    /// fetched only after a change.
    /// </summary>
    private int shownLanguage = -1;

    /// <summary>Registers the buttons once the scene has filled the fields.</summary>
    public void create()
    {
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, menuButton, _ => onButtonFlg |= MENU);
        mouse.addEventListener(MouseEventType.CLICK, soundButton, _ => onButtonFlg |= SOUND);
        mouse.addEventListener(MouseEventType.CLICK, hintButton, _ => onButtonFlg |= HINT);
        showName();
    }

    protected internal override void Update()
    {
        if (shownLanguage != Language.version) showName();
    }

    private void showName()
    {
        var game = GameManager.instance;
        stageNameText.Text = Language.pick(game.stageData, game.stageNo, 1, StageTexts.NAME_EN);
        shownLanguage = Language.version;
    }
}
