using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Stages;

/// <summary>
/// The dark of a room built round darkness, laid over the room and the figures (not the name plates), with a
/// pool of light round the daughter while she carries the room's light: the lit candle, the flashlight.
/// </summary>
public sealed class CarriedLight : Component
{
    /// <summary>Over the front layer, under the name plates.</summary>
    public const int ORDER = StageBuilder.FRONT_ORDER + 1;

    /// <summary>Where the light is held: about the daughter's hands, above her feet (map units).</summary>
    public static readonly Vector3 HANDS = new(0f, 0.45f, 0f);

    private SpriteRenderer veil = null!;
    private Transform bearer = null!;
    private Sprite dark = null!;
    private Sprite lit = null!;
    private int lightItem;

    /// <summary>True while the daughter carries the light.</summary>
    public bool litFlg { get; private set; }

    public static CarriedLight attach(GameObject _Room, Transform _Bearer, int _LightItem, Sprite _Dark, Sprite _Lit)
    {
        var holder = new GameObject("carried light", _Room);
        var light = holder.AddComponent<CarriedLight>();
        light.veil = holder.AddComponent<SpriteRenderer>();
        light.veil.SortingOrder = ORDER;
        light.bearer = _Bearer;
        light.dark = _Dark;
        light.lit = _Lit;
        light.lightItem = _LightItem;
        holder.Transform.Size = new Vector2(_Dark.Width, _Dark.Height) / RoomSpace.UNITS;
        light.follow();
        return light;
    }

    protected internal override void Update() => follow();

    private void follow()
    {
        litFlg = GameManager.instance.existItem(lightItem);
        veil.Sprite = litFlg ? lit : dark;
        Transform.Position = bearer.Position + HANDS;
    }
}
