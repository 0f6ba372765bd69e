/*
 * Boots a test world at the title and drives SceneController from one scene to the next, waiting
 * on frames for each change to finish. One test sends extra requests at moments when they must be
 * ignored and follows the active scene to see which one won. The other walks back and forth
 * between two scenes and then inspects the shared MouseInputManager for elements whose objects
 * were destroyed.
 */
using Homeward.Core;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Scenes;

public class SceneChangeTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    [Fact]
    public void A_request_is_dropped_while_a_change_runs_and_while_the_overlay_fades_out()
    {
        fx.BootTitle();
        fx.WaitForOverlay();
        var controller = SceneController.instance;
        var overlay = controller.loading!;

        controller.sceneChange(SceneNames.STAGE_SELECT);
        // This request comes while the first is still running. If it were queued or took over, the
        // next scene to appear would be GAME, not STAGE_SELECT.
        controller.sceneChange(SceneNames.GAME);
        Assert.True(controller.sceneChangingFlg);
        fx.FramesUntil(() => fx.ActiveScene() != SceneNames.TITLE);
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
        // the new scene appears only once the overlay covers the screen
        Assert.True(overlay.canvasGroup.Alpha > 0.9f, $"overlay alpha {overlay.canvasGroup.Alpha} when the new scene appeared");

        Assert.True(overlay.GameObject.ActiveSelf, "the overlay fades out over the new scene");
        // The flag is already false during the fade-out, so it alone does not tell whether a
        // request will be accepted.
        controller.sceneChange(SceneNames.GAME);
        Assert.False(controller.sceneChangingFlg);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());

        controller.sceneChange(SceneNames.GAME);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.GAME, fx.ActiveScene());
    }

    [Fact]
    public void Scenes_left_behind_leave_nothing_in_the_input_manager()
    {
        fx.BootTitle();
        fx.WaitForOverlay();
        var controller = SceneController.instance;
        foreach (var scene in new[] { SceneNames.STAGE_SELECT, SceneNames.GAME, SceneNames.STAGE_SELECT, SceneNames.GAME, SceneNames.STAGE_SELECT })
        {
            controller.sceneChange(scene);
            fx.WaitForOverlay();
            Assert.Equal(scene, fx.ActiveScene());
        }
        // before, every room's buttons stayed registered, and with them the whole room it was part of
        var input = Homeward.Input.MouseInputManager.instance;
        // Assert.All passes on an empty collection, so this check keeps the next one from
        // succeeding with nothing registered.
        Assert.NotEmpty(input.registered);
        Assert.All(input.registered, element => Assert.False(element.GameObject.IsDestroyed, element.GameObject.Name));
    }
}
