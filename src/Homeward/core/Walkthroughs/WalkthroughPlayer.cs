/*
 * Plays walkthrough scripts against a headless device and turns the outcomes into pass or fail
 * reports. play gathers each stage's scripts and hands them one at a time to playOne, which boots
 * a world, runs the script and shuts that world down before the next starts.
 */
using Homeward.Platform;

namespace Homeward.Core.Walkthroughs;

/// <summary>Plays walkthroughs headless, each room in a fresh run of the game, and reports one line per walkthrough.</summary>
public static class WalkthroughPlayer
{
    public sealed record Report(int Stage, string File, bool Passed, string Line);

    /// <summary>Plays every walkthrough of the given stages (all that have one when empty).</summary>
    public static List<Report> play(IReadOnlyCollection<int> _Stages, Action<Report>? _Each = null)
    {
        var stages = _Stages.Count > 0 ? _Stages : Enumerable.Range(1, Progress.GameManager.STAGE_NUM).ToList();
        var reports = new List<Report>();
        foreach (var stage in stages)
        {
            List<WalkthroughScript> scripts;
            try
            {
                // ToList makes any lazy reading happen inside the try, so a content error becomes
                // one failed report and the later stages still play.
                scripts = WalkthroughScript.forStage(stage).ToList();
            }
            catch (ContentException e)
            {
                add(new Report(stage, e.Resource, false, $"stage {stage}: {e.Message}"));
                continue;
            }
            // A stage without scripts fails only when the caller named it; with an empty request
            // it is passed over silently.
            if (scripts.Count == 0 && _Stages.Count > 0)
                add(new Report(stage, "", false, $"stage {stage}: no walkthrough"));
            foreach (var script in scripts) add(playOne(script));
        }
        return reports;

        void add(Report r)
        {
            reports.Add(r);
            _Each?.Invoke(r);
        }
    }

    public static Report playOne(WalkthroughScript _Script)
    {
        var device = new HeadlessDevice();
        var world = Boot.start(device);
        try
        {
            var runner = new WalkthroughRunner(world, device, _Script);
            var outcome = runner.run();
            var stage = _Script.stage;
            // Tested before expectFailure, so a stuck run never counts as the expected failure.
            if (outcome.Stuck != null) return new Report(stage, _Script.file, false, $"stage {stage}: stuck: {outcome.Stuck}");
            if (_Script.expectFailure)
                return outcome.Failed
                    ? new Report(stage, _Script.file, true, $"stage {stage}: failed as expected in {runner.frames} frames")
                    : new Report(stage, _Script.file, false, $"stage {stage}: expected a failure but the room {(outcome.Cleared ? "was cleared" : "did not end")}");
            return outcome.Cleared
                ? new Report(stage, _Script.file, true, $"stage {stage}: cleared in {runner.frames} frames")
                : new Report(stage, _Script.file, false, $"stage {stage}: not cleared{(outcome.Failed ? " (the room was failed)" : "")}");
        }
        finally
        {
            // Runs on each return and also when the runner throws; that exception still reaches
            // the caller and ends the batch.
            Boot.shutdown(world);
        }
    }
}
