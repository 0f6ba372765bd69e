using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Core;

/// <summary>
/// The window's comforts, once a frame: sound lowered while the window is in the background and muted
/// while it is minimised (when the player wants that), and the window's place remembered for the next start.
/// </summary>
public static class WindowComfort
{
    public const float UNFOCUSED_VOLUME = 0.25f;

    private static bool rememberFlg;
    private static WindowPlacement? lastPlacement;

    /// <summary>Puts the window where it was last time; with <c>--window</c> the size asked for stays and is not remembered.</summary>
    public static void start(IWindowHost _Host, PlayerSettings _Settings, bool _SizeGivenFlg)
    {
        rememberFlg = !_SizeGivenFlg;
        lastPlacement = null;
        if (rememberFlg && WindowPlacement.parse(_Settings.window) is { } placement) _Host.Place(placement);
    }

    public static float volumeFor(bool _QuietFlg, bool _Focused, bool _Minimized) =>
        !_QuietFlg ? 1f : _Minimized ? 0f : _Focused ? 1f : UNFOCUSED_VOLUME;

    public static void frame(PlayerSettings _Settings)
    {
        if (!World.HasCurrent || World.Current.Device is not IWindowHost host) return;
        host.MasterVolume = volumeFor(_Settings.quietUnfocusedFlg, host.Focused, host.Minimized);
        if (!rememberFlg) return;
        var placement = host.Placement;
        if (placement == lastPlacement) return;
        lastPlacement = placement;
        _Settings.window = placement.toText();
    }
}
