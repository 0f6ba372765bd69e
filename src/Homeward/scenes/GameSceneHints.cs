using Homeward.Platform;
using Homeward.Pops;

namespace Homeward.Scenes;

/// <summary>The game scene's hint, answer and video-failed pops and the rewarded videos behind them.</summary>
public sealed partial class GameScene
{
    public BasePop? hintPop, answerPop, rewardedAdFailedPop;

    /// <summary>Makes the hint pops on the pop canvas.</summary>
    internal void buildHints(GameObject _PopCanvas) { }

    private void hintsUpdate() { }
}
