using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>The player's figure; stopping her also silences her footsteps.</summary>
public sealed class Daughter : Character
{
    public override void stop()
    {
        base.stop();
        var sound = SoundManager.instance;
        sound.stopSE("dashing", 0);
        sound.stopSE("footstep", 0);
        sound.stopSE("footstep_2", 0);
    }
}
