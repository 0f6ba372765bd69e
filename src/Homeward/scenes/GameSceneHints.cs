/*
 * Lets the player watch a video for a hint and then another for the answer. hintsUpdate reads the
 * click bits of whichever pops are open and starts a video after subscribing a handler for its
 * end. The handler unsubscribes itself, passes the result to rewardedResult and refreshes the hint
 * pop. Progress is kept per stage in GameManager's hintFlgs: 1 after the hint video, 2 after the
 * answer video.
 */
using Homeward.Ads;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;

namespace Homeward.Scenes;

/// <summary>The game scene's hint, answer and video-failed pops and the rewarded videos behind them.</summary>
public sealed partial class GameScene
{
    public HintPop hintPop = null!;
    public AnswerPop answerPop = null!;
    public RewardedAdFailedPop rewardedAdFailedPop = null!;

    public const string REWARDED_AD_HINT = "hint", REWARDED_AD_ANSWER = "answer";

    /// <summary>Makes the hint pops on the pop canvas; the failure notice draws over the other two.</summary>
    internal void buildHints(GameObject _PopCanvas)
    {
        hintPop = HintPop.build(_PopCanvas);
        answerPop = AnswerPop.build(_PopCanvas);
        rewardedAdFailedPop = RewardedAdFailedPop.build(_PopCanvas);
    }

    /// <summary>
    /// In each pop a press on BG wins over the video button in the same frame. The masks are
    /// cleared after reading, so one press acts once.
    /// </summary>
    private void hintsUpdate()
    {
        var ads = AdManager.instance;
        if (hintPop.GameObject.ActiveSelf)
        {
            var flg = hintPop.onButtonFlg;
            if ((flg & HintPop.BG) != 0) hintPop.close();
            else if ((flg & HintPop.REWARDED_AD) != 0)
            {
                playButton();
                // Below 1 the hint is still locked and its video plays. From 1 on, the same button
                // leads to the answer pop instead.
                if (HintPop.hintFlg < 1)
                {
                    // a second tap before the first video ends must not deliver its result twice
                    ads.onClosedRewardedAd -= onClosedHintRewardedAd;
                    ads.onClosedRewardedAd += onClosedHintRewardedAd;
                    ads.playRewardedAd(REWARDED_AD_HINT);
                }
                else answerPop.open();
            }
            hintPop.onButtonFlg = 0;
        }
        if (answerPop.GameObject.ActiveSelf)
        {
            var flg = answerPop.onButtonFlg;
            if ((flg & AnswerPop.BG) != 0) answerPop.close();
            else if ((flg & AnswerPop.REWARDED_AD) != 0)
            {
                playButton();
                // Removing a handler that is not attached does nothing, so this pair leaves
                // exactly one subscription however often the button is pressed.
                ads.onClosedRewardedAd -= onClosedAnswerRewardedAd;
                ads.onClosedRewardedAd += onClosedAnswerRewardedAd;
                ads.playRewardedAd(REWARDED_AD_ANSWER);
            }
            answerPop.onButtonFlg = 0;
        }
        if (rewardedAdFailedPop.GameObject.ActiveSelf)
        {
            if ((rewardedAdFailedPop.onButtonFlg & RewardedAdFailedPop.BG) != 0) rewardedAdFailedPop.close();
            rewardedAdFailedPop.onButtonFlg = 0;
        }
    }

    public void onClosedHintRewardedAd(AdManager.RewardedAdResult _Result)
    {
        // Unsubscribing comes before the destroyed check, as the ad manager would otherwise keep
        // holding a scene that is gone.
        AdManager.instance.onClosedRewardedAd -= onClosedHintRewardedAd;
        if (GameObject.IsDestroyed) return;
        // The flag has to be raised before uiUpdate, so that the refresh works from the new state.
        rewardedResult(_Result, 1);
        hintPop.uiUpdate();
    }

    public void onClosedAnswerRewardedAd(AdManager.RewardedAdResult _Result)
    {
        AdManager.instance.onClosedRewardedAd -= onClosedAnswerRewardedAd;
        if (GameObject.IsDestroyed) return;
        rewardedResult(_Result, 2);
        hintPop.uiUpdate();
        // The answer pop closes whatever the result was. After an error the failure notice is left
        // open.
        answerPop.close();
    }

    /// <summary>
    /// Only FINISH unlocks anything, and only ERROR opens the notice; other results change nothing.
    /// Watching the hint video again with the flag at 2 gives Max(2, 1) = 2, so an unlocked answer
    /// stays unlocked.
    /// </summary>
    private void rewardedResult(AdManager.RewardedAdResult _Result, int _HintFlg)
    {
        if (_Result == AdManager.RewardedAdResult.ERROR) rewardedAdFailedPop.open();
        else if (_Result == AdManager.RewardedAdResult.FINISH)
        {
            var game = GameManager.instance;
            var index = game.stageNo - 1;
            // the flag only ever goes up
            game.hintFlgs[index] = Math.Max(game.hintFlgs[index], _HintFlg);
        }
    }
}
