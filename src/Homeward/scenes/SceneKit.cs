using System.Numerics;
using Homeward.Core;
using Homeward.Platform;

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
