/*
 * Checks which elements hear a pointer event, in what order and with what position. Element places
 * buttons on a shared canvas and registers listeners that append to log; Press, Release and Tap
 * set the simulated pointer and run frames, so the dispatch happens inside the frame and the log
 * can be compared afterwards. Elements added later lie in front of earlier ones, so the order of
 * the Element calls is part of each test's set-up.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Save;
using Homeward.Tests.Support;
using static Homeward.Input.MouseEvent;

namespace Homeward.Tests.Input;

public class PointerDispatchTests : IDisposable
{
    private readonly Fixture fx;
    private readonly List<string> log = new();
    private readonly GameObject canvas;

    public PointerDispatchTests() : this(640, 1120) { }

    /// <summary>
    /// The screen size is a parameter so that TallScreen can reuse the helpers at another scale.
    /// The engine is initialised after the fixture and before any element is made.
    /// </summary>
    private PointerDispatchTests(int w, int h)
    {
        fx = new Fixture(w, h);
        MainEngine.instance.init();
        canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    /// <summary>A registered element centred on a stage point, logging every event it receives.</summary>
    private MouseInput Element(string name, Vector2 centre, Vector2 size, bool bubble = false, bool register = true)
    {
        var obj = new GameObject(name, canvas);
        obj.Transform.LocalPosition = new Vector3(centre, 0);
        obj.Transform.Size = size;
        obj.AddComponent<UiImage>();
        obj.AddComponent<UiButton>();
        var input = obj.AddComponent<MouseInput>();
        input.mouseEventBubbleFlg = bubble;
        // An unregistered element still has its image, button and MouseInput, so it can cover
        // others without logging anything.
        if (register)
            foreach (var kind in Enum.GetValues<MouseEventType>())
                MouseInputManager.instance.addEventListener(kind, input, e => log.Add($"{e.target.GameObject.Name} {kind}"));
        return input;
    }

    /// <summary>Screen pixels (origin bottom-left) of a stage point on the 640 × 1120 test screen.</summary>
    private static Vector2 Screen(float x, float y) => new(320 + x, 560 + y);

    /// <summary>
    /// The frame is needed: setting the pointer alone only changes the device's state, and the
    /// listeners have not run yet.
    /// </summary>
    private void Press(Vector2 p) { fx.Device.SetPointer(p, true); fx.Frames(); }
    private void Release(Vector2 p) { fx.Device.SetPointer(p, false); fx.Frames(); }

    private void Tap(Vector2 p)
    {
        Press(p);
        Release(p);
    }

    /// <summary>
    /// Hovering adds OVER entries around the press and release, so they are left out of the
    /// compared sequences.
    /// </summary>
    private IEnumerable<string> Without(string kind) => log.Where(l => !l.EndsWith(kind));

    [Fact]
    public void A_front_button_hides_the_one_behind_unless_it_bubbles()
    {
        Element("back", Vector2.Zero, new Vector2(200, 200));
        Element("front", Vector2.Zero, new Vector2(100, 100));
        Tap(Screen(0, 0));
        Assert.Equal(new[] { "front DOWN", "front CLICK", "front UP" }, Without("OVER"));

        log.Clear();
        Element("object", new Vector2(300, 0), new Vector2(20, 20), bubble: true);
        Element("map", new Vector2(300, 0), new Vector2(40, 40));
        // Index 0 puts the map behind the object, although it was added later. The bubbling object
        // then hears each event first and the map after it, with CLICK before UP for both.
        canvas.Find("map")!.SetSiblingIndex(0);
        Tap(Screen(300, 0));
        Assert.Equal(new[] { "object DOWN", "map DOWN", "object CLICK", "object UP", "map CLICK", "map UP" }, Without("OVER"));
    }

    [Fact]
    public void An_unregistered_element_in_front_swallows_the_touch()
    {
        Element("button", Vector2.Zero, new Vector2(100, 100));
        // The larger cover was added last and so lies in front. It has no listeners, yet the touch
        // goes no further than it.
        Element("cover", Vector2.Zero, new Vector2(300, 300), register: false);
        Tap(Screen(0, 0));
        Assert.Empty(log);
    }

    [Fact]
    public void Sliding_off_sends_out_every_frame_and_no_click_unless_released_back_on()
    {
        Element("button", Vector2.Zero, new Vector2(100, 100));
        Press(Screen(0, 0));
        fx.Device.SetPointer(Screen(200, 0), true);
        // Two held frames outside log two OUTs and the release frame a third. Neither CLICK nor UP
        // follows, so code waiting for UP would not hear a release outside.
        fx.Frames(2);
        Release(Screen(200, 0));
        Assert.Equal(new[] { "button DOWN", "button OUT", "button OUT", "button OUT" }, Without("OVER"));

        log.Clear();
        Press(Screen(0, 0));
        fx.Device.SetPointer(Screen(200, 0), true);
        fx.Frames();
        // Coming back while still pressed resumes with MOVE, and the release then counts as a
        // click although the pointer had left.
        fx.Device.SetPointer(Screen(10, 0), true);
        fx.Frames();
        Release(Screen(10, 0));
        Assert.Equal(new[] { "button DOWN", "button OUT", "button MOVE", "button CLICK", "button UP" }, Without("OVER"));
    }

    [Fact]
    public void A_button_that_is_not_interactable_hears_nothing()
    {
        var button = Element("button", Vector2.Zero, new Vector2(100, 100));
        button.button.Interactable = false;
        Tap(Screen(0, 0));
        Assert.Empty(log);

        var grouped = Element("grouped", new Vector2(200, 0), new Vector2(100, 100));
        // A group on the element itself blocks input in the same way, while the button's own flag
        // stays untouched.
        grouped.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Tap(Screen(200, 0));
        Assert.Empty(log);
    }

    [Fact]
    public void Keys_tag_elements_and_default_to_zero()
    {
        var tagged = Element("tagged", Vector2.Zero, new Vector2(100, 100));
        var plain = Element("plain", new Vector2(200, 0), new Vector2(100, 100));
        MouseInputManager.instance.setKey(tagged, 4);
        MouseInputManager.instance.setSubKey(tagged, 2);
        Assert.Equal(4, MouseInputManager.instance.getKey(new MouseEvent(Vector3.Zero, tagged)));
        Assert.Equal(2, MouseInputManager.instance.getSubKey(new MouseEvent(Vector3.Zero, tagged)));
        // The plain element was given no key, so reading one yields 0 and does not throw.
        Assert.Equal(0, MouseInputManager.instance.getKey(new MouseEvent(Vector3.Zero, plain)));
    }

    /// <summary>
    /// As a test class of its own it gets its own screen size; it wraps an instance of the outer
    /// class and must dispose it to release the fixture.
    /// </summary>
    public sealed class TallScreen : IDisposable
    {
        private readonly PointerDispatchTests inner = new(1080, 2160);

        public void Dispose() => inner.Dispose();

        /// <summary>
        /// The scale is 1080 / 640 = 1.6875, so the bottom-left pixel becomes (0 - 540) / 1.6875 =
        /// -320 and (0 - 1080) / 1.6875 = -640.
        /// </summary>
        [Theory]
        [InlineData(540, 1080, 0, 0)]
        [InlineData(0, 0, -320, -640)]
        public void Event_positions_are_stage_units_from_the_screen_centre(float px, float py, float x, float y)
        {
            // The map is larger than the screen in stage units, so both test points hit it.
            var map = inner.Element("map", Vector2.Zero, new Vector2(4000, 4000));
            Vector3? seen = null;
            MouseInputManager.instance.addEventListener(MouseEventType.DOWN, map, e => seen = e.mousePosition);
            inner.Press(new Vector2(px, py));
            Assert.Equal(new Vector3(x, y, 0), seen);
        }
    }
}
