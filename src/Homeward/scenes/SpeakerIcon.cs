/*
 * Keeps a sound button's picture in step with the volumes: attach puts the component on the
 * button, and Update changes the face only when the muted state differs from the one last shown.
 */
using Homeward.Input;
using Homeward.Platform;
using Homeward.Sound;

namespace Homeward.Scenes;

/// <summary>The sound button's face: a speaker, or a speaker crossed out while both volumes are at 0.</summary>
public sealed class SpeakerIcon : Component
{
    public const string FACE_SOUND = "image_button_sound";
    public const string FACE_MUTE = "image_button_sound_mute";

    private UiImage? face;
    /// <summary>
    /// Null at first, so either state counts as a change and Update sets a face.
    /// </summary>
    private bool? shownMute;

    public static void attach(MouseInput _Button) => _Button.GameObject.AddComponent<SpeakerIcon>().face = SceneKit.faceOf(_Button);

    public static bool muted => SoundManager.instance.bgmVolumeSetting <= 0f && SoundManager.instance.seVolumeSetting <= 0f;

    protected internal override void Update()
    {
        if (face?.Sprite == null || !SoundManager.exists) return;
        var mute = muted;
        if (mute == shownMute) return;
        shownMute = mute;
        SceneKit.setFace(face, mute ? FACE_MUTE : FACE_SOUND, SceneStyle.BUTTON);
    }
}
