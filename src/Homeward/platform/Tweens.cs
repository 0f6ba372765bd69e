using System.Numerics;

namespace Homeward.Platform;

/// <summary>Something with an alpha that a fade can drive (alpha groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
    GameObject GameObject { get; }
}

/// <summary>Something with a colour (images, labels, sprites); a colour-alpha fade drives its alpha.</summary>
public interface IColorTarget
{
    Color4 Color { get; set; }
    GameObject GameObject { get; }
}

/// <summary>Makes tweens; every tween made here plays at once in the current world.</summary>
public static class Tweens
{
    private static TweenScheduler Scheduler => World.Current.Tweens;

    public static Tween Fade(IAlphaTarget target, float to, float duration) =>
        Add(new ValueTween<float>(() => target.Alpha, v => target.Alpha = v, Lerp, to, duration), target.GameObject);

    public static Tween FadeColor(IColorTarget target, float to, float duration) =>
        Add(new ValueTween<float>(() => target.Color.A, v => target.Color = target.Color.WithAlpha(v), Lerp, to, duration), target.GameObject);

    public static Tween Color(IColorTarget target, Color4 to, float duration) =>
        Add(new ValueTween<Color4>(() => target.Color, v => target.Color = v, Color4.Lerp, to, duration), target.GameObject);

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration, GameObject owner) =>
        Add(new ValueTween<Vector3>(() => transform.LocalPosition, v => transform.LocalPosition = v, Vector3.Lerp, to, duration), owner);

    public static Tween Move(GameObject obj, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => obj.Transform.Position, v => obj.Transform.Position = v, Vector3.Lerp, to, duration), obj);

    public static Tween MoveLocal(GameObject obj, Vector3 to, float duration) => MoveLocal(obj.Transform, to, duration, obj);

    public static Tween Scale(GameObject obj, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => obj.Transform.LocalScale, v => obj.Transform.LocalScale = v, Vector3.Lerp, to, duration), obj);

    /// <summary>Turns the object to a z rotation in degrees.</summary>
    public static Tween Rotate(GameObject obj, float toDegrees, float duration) =>
        Add(new ValueTween<float>(() => obj.Transform.LocalRotation, v => obj.Transform.LocalRotation = v, Lerp, toDegrees, duration), obj);

    /// <summary>Animates a plain value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter, GameObject? owner = null) =>
        Add(new ValueTween<float>(() => from, setter, Lerp, to, duration, from, fixedFrom: true), owner);

    /// <summary>Animates a value read from a getter when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, GameObject? owner = null) =>
        Add(new ValueTween<float>(getter, setter, Lerp, to, duration), owner);

    public static Sequence Sequence(GameObject? owner = null) => Add(new Sequence(), owner);

    /// <summary>Calls back after a delay (an empty sequence with one call-back).</summary>
    public static Sequence DelayedCall(float seconds, Action callback, GameObject? owner = null) =>
        Sequence(owner).AppendInterval(seconds).AppendCallback(callback);

    private static T Add<T>(T tween, GameObject? owner) where T : Tween
    {
        if (owner != null) tween.SetTarget(owner);
        return Scheduler.Add(tween);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
