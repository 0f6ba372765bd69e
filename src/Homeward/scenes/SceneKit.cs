using System.Numerics;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Scenes;

/// <summary>Small builders for the objects every scene makes: its camera, its canvases, images and labels.</summary>
public static class SceneKit
{
    /// <summary>The scene's main camera: perspective, fitted to tall screens, looking at the map from z = −10.</summary>
    public static Camera camera(GameObject _Parent, float _FieldOfView = 58.5f)
    {
        var obj = new GameObject("Main Camera", _Parent);
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = _FieldOfView;
        camera.Background = Color4.FromHex("#10131f");
        obj.AddComponent<FOVFitter>();
        return camera;
    }

    public static Canvas canvas(string _Name, GameObject? _Parent, int _SortingOrder)
    {
        var obj = new GameObject(_Name, _Parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = _SortingOrder;
        return canvas;
    }

    public static UiImage image(string _Name, GameObject _Parent, Vector2 _Position, Vector2 _Size, Color4 _Color, Sprite? _Sprite = null)
    {
        var obj = new GameObject(_Name, _Parent);
        obj.Transform.LocalPosition = new Vector3(_Position, 0);
        obj.Transform.Size = _Size;
        var image = obj.AddComponent<UiImage>();
        image.Color = _Color;
        image.Sprite = _Sprite;
        return image;
    }

    public static UiText label(string _Name, GameObject _Parent, Vector2 _Position, Vector2 _Size, string _Text, float _FontSize, Color4 _Color,
        TextAlignment _Alignment = TextAlignment.MiddleCenter)
    {
        var obj = new GameObject(_Name, _Parent);
        obj.Transform.LocalPosition = new Vector3(_Position, 0);
        obj.Transform.Size = _Size;
        var text = obj.AddComponent<UiText>();
        text.Text = _Text;
        text.FontSize = _FontSize;
        text.Color = _Color;
        text.Alignment = _Alignment;
        return text;
    }

    /// <summary>A picture that never catches the pointer (faces, marks, decorations).</summary>
    public static UiImage decor(string _Name, GameObject _Parent, Vector2 _Position, Vector2 _Size, string? _SpriteName, Color4 _Fallback)
    {
        var image = SceneKit.image(_Name, _Parent, _Position, _Size, _Fallback);
        image.RaycastTarget = false;
        setFace(image, _SpriteName, _Fallback);
        return image;
    }

    /// <summary>A label that follows the language setting.</summary>
    public static UiText localLabel(string _Name, GameObject _Parent, Vector2 _Position, Vector2 _Size, string _TextKey, float _FontSize, Color4 _Color,
        TextAlignment _Alignment = TextAlignment.MiddleCenter)
    {
        var text = label(_Name, _Parent, _Position, _Size, "", _FontSize, _Color, _Alignment);
        text.GameObject.AddComponent<LocalizedText>().textKey = _TextKey;
        return text;
    }

    /// <summary>
    /// A tappable button: an invisible hit area (the target graphic) with a face picture and an optional label
    /// as children. The face is kept apart from the hit area so that switching the button off during a fade
    /// does not dim it.
    /// </summary>
    public static MouseInput button(string _Name, GameObject _Parent, Vector2 _Position, Vector2 _Size, string? _SpriteName, Color4 _Fallback,
        string? _TextKey = null, float _FontSize = 28f, Color4? _TextColor = null)
    {
        var hit = image(_Name, _Parent, _Position, _Size, Color4.Clear);
        var obj = hit.GameObject;
        var button = obj.AddComponent<UiButton>();
        button.TargetGraphic = hit;
        var input = obj.AddComponent<MouseInput>();
        decor("Face", obj, Vector2.Zero, _Size, _SpriteName, _Fallback);
        if (_TextKey != null) localLabel("Label", obj, Vector2.Zero, _Size - new Vector2(16, 8), _TextKey, _FontSize, _TextColor ?? Color4.White);
        return input;
    }

    /// <summary>The face picture of a button made by <see cref="button"/>.</summary>
    public static UiImage? faceOf(MouseInput _Button) => _Button.GameObject.Find("Face")?.GetComponent<UiImage>();

    /// <summary>The label of a button made by <see cref="button"/>.</summary>
    public static UiText? labelOf(MouseInput _Button) => _Button.GameObject.Find("Label")?.GetComponent<UiText>();

    /// <summary>A sprite of the atlas, or null while the art is missing.</summary>
    public static Sprite? sprite(string? _Name)
    {
        if (_Name == null || !GameManager.exists || GameManager.instance.sprite_atlas is not { } atlas) return null;
        return atlas.GetSprite(_Name);
    }

    /// <summary>Shows the named sprite, or the fallback colour when the atlas has no such picture.</summary>
    public static void setFace(UiImage _Image, string? _SpriteName, Color4 _Fallback, string? _Alternative = null)
    {
        var found = sprite(_SpriteName) ?? sprite(_Alternative);
        _Image.Sprite = found;
        _Image.Color = found != null ? Color4.White : _Fallback;
    }

    /// <summary>A key went down this frame and no scene change or full-screen ad covers the screen.</summary>
    public static bool keyPressed(Key _Key)
    {
        var loading = SceneController.exists ? SceneController.instance.loading : null;
        if (loading != null && loading.GameObject.ActiveSelf) return false;
        // the ad in front takes Esc itself, after the scenes had their turn (LateUpdate)
        if (AdManager.exists && (AdManager.instance.isPlayingInterstitialAd || AdManager.instance.isPlayingRewardedAd)) return false;
        return World.Current.Device.IsKeyPressed(_Key);
    }

    /// <summary>
    /// Once the atlas is loaded: the overlay shows its first frame, or, while the frames are missing,
    /// a line of text instead of a blank square.
    /// </summary>
    public static void fitLoadingPicture(Loading? _Loading)
    {
        var picture = _Loading?.loadingImage;
        if (picture == null || picture.Sprite != null) return;
        setFace(picture, "image_loading_anime_01", Color4.Clear);
        if (picture.Sprite != null) picture.Transform.Size = new Vector2(200, 200);
        var root = _Loading!.GameObject;
        if (root.Find("Bg") == null && sprite("image_loading_bg") != null)
            decor("Bg", root, Vector2.Zero, new Vector2(640, 1120), "image_loading_bg", Color4.Clear).GameObject.SetSiblingIndex(1);
        if (picture.Sprite == null && picture.GameObject.Find("Label") == null)
            localLabel("Label", picture.GameObject, Vector2.Zero, new Vector2(420, 60), "loading.text", 28, SceneStyle.TEXT_SOFT);
    }

    /// <summary>The full-screen loading overlay with its picture, handed to the scene controller once.</summary>
    public static Loading loadingOverlay()
    {
        var canvas = SceneKit.canvas("Loading", null, 1000);
        var root = canvas.GameObject;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        // the overlay swallows taps while it is up
        image("Shade", root, Vector2.Zero, new Vector2(2400, 2400), Color4.FromHex("#10131f"));
        var loading = root.AddComponent<Loading>();
        loading.loadingImage = image("LoadingImage", root, new Vector2(0, -40), new Vector2(160, 160), Color4.White);
        return loading;
    }
}
