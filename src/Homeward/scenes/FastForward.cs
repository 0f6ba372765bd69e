namespace Homeward.Scenes;

/// <summary>
/// When holding Ctrl or a long press moves the dialogue on: a line that is typing is shown whole, a shown
/// line gives way to the next after a short beat, so each line is still seen for a moment.
/// </summary>
public sealed class FastForward
{
    public enum Action { NONE, SKIP, NEXT }

    public const float LONG_PRESS = 0.5f;
    public const float STEP = 0.12f;

    private float pressTemp;
    private float stepTemp;

    /// <summary>The current press has lasted long enough to fast-forward; its release is no click.</summary>
    public bool longPressFlg => pressTemp >= LONG_PRESS;

    /// <param name="_MayFlg">a line of the dialogue is up, nothing covers it, and it was read before</param>
    public Action step(float _DeltaTime, bool _CtrlFlg, bool _PressedFlg, bool _MayFlg, bool _ShownFlg)
    {
        // the press time outlives the release by one frame, so the release's click is still told apart
        pressTemp = _PressedFlg ? pressTemp + _DeltaTime : 0f;
        if (!(_CtrlFlg || longPressFlg) || !_MayFlg)
        {
            stepTemp = 0f;
            return Action.NONE;
        }
        if (!_ShownFlg) return Action.SKIP;
        stepTemp += _DeltaTime;
        if (stepTemp < STEP) return Action.NONE;
        stepTemp = 0f;
        return Action.NEXT;
    }
}
