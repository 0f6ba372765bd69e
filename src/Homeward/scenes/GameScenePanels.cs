using Homeward.Platform;
using Homeward.Pops;

namespace Homeward.Scenes;

/// <summary>The game scene's puzzle panels (keypads, dials, switches, piano, cards, ladder, DVDs) and their buttons.</summary>
public sealed partial class GameScene
{
    // each room opens the ones its messages name
    public BasePop? dialPop, dialPop2, numberKeyPop, controlPanelPop, controlPanelPop_2;
    public BasePop? passwordPop, passwordPop_2, passwordPop_3, passwordPop_4, passwordPop_5;
    public BasePop? passwordPop2, passwordPop2_2, passwordPop2_3, passwordPop2_4, passwordPop3, dumbwaiterPop;
    public BasePop? pianoPop, seedPop, amidaPop, dvdPop;

    /// <summary>Makes the panels on the pop canvas.</summary>
    internal void buildPanels(GameObject _PopCanvas) { }

    private void panelsUpdate() { }
}
