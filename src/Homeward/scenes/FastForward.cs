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
    private bool pressActedFlg;

    /// <summary>The current press has fast-forwarded something: its release is no click on the frame.</summary>
    public bool swallowReleaseFlg => pressActedFlg;

    private bool longPressFlg => pressTemp >= LONG_PRESS;

    /// <param name="_MayFlg">a line of the dialogue is up, nothing covers it, and it was read before</param>
    public Action step(float _DeltaTime, bool _CtrlFlg, bool _PressedFlg, bool _MayFlg, bool _ShownFlg)
    {
        // what the press did outlives its release by one frame, so the release's click is still told apart;
        // a slow click on a new line is a click like any other
        pressTemp = _PressedFlg ? pressTemp + _DeltaTime : 0f;
        if (!_PressedFlg) pressActedFlg = false;
        if (!(_CtrlFlg || longPressFlg) || !_MayFlg)
        {
            stepTemp = 0f;
            return Action.NONE;
        }
        if (longPressFlg) pressActedFlg = true;
        if (!_ShownFlg) return Action.SKIP;
        stepTemp += _DeltaTime;
        if (stepTemp < STEP) return Action.NONE;
        stepTemp = 0f;
        return Action.NEXT;
    }
}
