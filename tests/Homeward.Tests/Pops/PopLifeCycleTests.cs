/*
 * Checks the fade cycle of a BasePop on a real MenuPop: which state each open or close leads to,
 * how long the fade lasts, and when the buttons answer. The constructor builds a closed pop on its
 * own canvas, Reach brings it into the starting state, and the test then steps time through the
 * fixture. State, alpha and buttons are read live from the pop, so each check depends on the
 * frames run before it.
 */
using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Tests.Support;
using static Homeward.Pops.BasePop;

namespace Homeward.Tests.Pops;

public class PopLifeCycleTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly MenuPop pop;

    public PopLifeCycleTests()
    {
        MainEngine.instance.init();
        var canvas = SceneKit.canvas("PopCanvas", null, 10).GameObject;
        pop = MenuPop.build(canvas);
    }

    public void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    private float alpha => pop.GameObject.GetComponent<CanvasGroup>()!.Alpha;
    private bool anyControlOn => pop.buttons.Any(b => b.button.Interactable);
    private bool allControlsOn => pop.buttons.All(b => b.button.Interactable);

    /// <summary>Brings the pop into a state; the fading states stop half-way through their fade.</summary>
    private void Reach(State state)
    {
        // CLOSED needs no case, as a newly built pop is already closed; the check after the switch
        // covers it along with the others.
        switch (state)
        {
            case State.OPENING:
                pop.open();
                fx.Frames(7);
                break;
            case State.OPENED:
                pop.open();
                fx.Seconds(0.6f);
                break;
            case State.CLOSING:
                pop.open();
                fx.Seconds(0.6f);
                pop.close();
                fx.Frames(7);
                break;
        }
        Assert.Equal(state, pop.state);
    }

    [Theory]
    [InlineData(State.CLOSED, "open", State.OPENING, State.OPENED)]
    [InlineData(State.OPENING, "open", State.OPENING, State.OPENED)]
    [InlineData(State.OPENED, "open", State.OPENING, State.OPENED)]
    [InlineData(State.CLOSING, "open", State.OPENING, State.OPENED)]
    [InlineData(State.OPENING, "close", State.CLOSING, State.CLOSED)]
    [InlineData(State.OPENED, "close", State.CLOSING, State.CLOSED)]
    [InlineData(State.CLOSING, "close", State.CLOSING, State.CLOSED)]
    public void Every_call_fades_for_half_a_second_with_the_controls_off(State from, string call, State during, State after)
    {
        Reach(from);
        var startAlpha = alpha;
        if (call == "open") pop.open();
        else pop.close();

        Assert.Equal(during, pop.state);
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.False(anyControlOn, "controls must be off while the pop fades");

        // an interrupted fade does not shorten the next one: it still runs its full half second
        fx.Seconds(0.4f);
        // 0.4 s is still short of the half second; the 0.15 s further down brings the sum to 0.55
        // s, just past it.
        Assert.Equal(during, pop.state);
        Assert.False(anyControlOn);
        var target = after == State.OPENED ? 1f : 0f;
        // Opening an opened pop starts at 1 and aims at 1, which leaves no range in between, so
        // alpha is checked here only when the two differ.
        if (startAlpha != target) Assert.InRange(alpha, Math.Min(startAlpha, target) + 0.01f, Math.Max(startAlpha, target) - 0.01f);

        fx.Seconds(0.15f);
        Assert.Equal(after, pop.state);
        Assert.Equal(target, alpha);
        Assert.Equal(after == State.OPENED, allControlsOn);
        Assert.Equal(after == State.OPENED, pop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_during_either_fade_sets_no_bit()
    {
        var review = pop.buttons[2];
        pop.open();
        fx.Frames(2);
        fx.Tap(review);
        Assert.Equal(0, pop.onButtonFlg);

        fx.Seconds(0.5f);
        fx.Tap(review);
        Assert.Equal(MenuPop.REVIEW, pop.onButtonFlg);

        // Wiped by hand, so that a bit found after the next tap could only come from that tap.
        pop.onButtonFlg = 0;
        pop.close();
        fx.Tap(review);
        Assert.Equal(0, pop.onButtonFlg);
    }

    [Fact]
    public void Destroying_the_pop_while_it_fades_runs_no_call_back()
    {
        pop.open();
        fx.Frames(3);
        var root = pop.GameObject;
        root.Destroy();
        fx.Frames(30);
        Assert.True(root.IsDestroyed);
        // The end of the fade would have set OPENED and switched the controls on; staying in
        // OPENING shows that it never ran.
        Assert.Equal(State.OPENING, pop.state);
        Assert.False(anyControlOn);
    }
}
