using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

/// <summary>
/// A world with a pop canvas, an owner that does what the game scene does with a panel's bits every frame,
/// and the list of sounds the panels asked for.
/// </summary>
public abstract class PanelBench : IDisposable
{
    protected readonly Fixture fx = new();
    protected readonly GameObject canvas;
    protected readonly SoundLog sounds;
    private readonly Owner owner;

    protected PanelBench()
    {
        MainEngine.instance.init();
        GameManager.instance.init();
        // the panels show their pictures, so tests can tell a lit key from a dark one
        GameManager.instance.loadSpriteAtlas();
        canvas = SceneKit.canvas("PopCanvas", null, 10).GameObject;
        owner = canvas.AddComponent<Owner>();
        // effects are ready before the first key, so every sound asked for is heard
        Homeward.Sound.SoundManager.instance.loadSE(GameManager.SE_BUNDLE_NAME);
        fx.Frames(2);
        sounds = new SoundLog(fx);
    }

    public virtual void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    /// <summary>Opens the pop, lets it fade in, hands its bits to the owner's routine and forgets the sounds so far.</summary>
    protected T Opened<T>(T _Pop, Action<T> _OwnerUpdate) where T : BasePop
    {
        owner.update = () => _OwnerUpdate(_Pop);
        _Pop.open();
        fx.Seconds(0.6f);
        Assert.Equal(BasePop.State.OPENED, _Pop.state);
        sounds.Clear();
        return _Pop;
    }

    protected static PanelData.Panel Panel(PanelKind _Kind, params string[] _Rows) =>
        PanelData.defaults(_Kind) with { rows = _Rows.Select(r => PanelData.characters(r).Select(c => c == " " ? null : (string?)c).ToList()).ToList() };

    /// <summary>Screen point of a point of the pop's own space.</summary>
    protected Vector2 ScreenOfLocal(BasePop _Pop, Vector2 _Local) =>
        Canvas.Of(_Pop.GameObject)!.CanvasToScreen(_Pop.Transform.TransformPoint(new Vector3(_Local, 0)));

    /// <summary>A point beside every panel: on the shade, which closes the panel.</summary>
    protected Vector2 Beside => fx.ScreenOfStagePoint(new Vector2(-300, 552));

    private sealed class Owner : Component
    {
        public Action? update;
        protected internal override void Update() => update?.Invoke();
    }
}
