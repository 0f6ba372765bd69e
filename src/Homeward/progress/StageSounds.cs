/*
 * Looks up effect names by stage number in one table of inclusive ranges, which GameManager asks
 * when a stage starts or is cleared. Both public methods go through the same search and differ
 * only in the column they return. A null result means that nothing is to be played.
 */
namespace Homeward.Progress;

/// <summary>The effect each stage plays when it starts and when it is cleared.</summary>
public static class StageSounds
{
    /// <summary>
    /// The ranges cover 1 to 50 without gaps or overlaps; a change must keep it so, because the
    /// first matching row wins. Stages 25 and 50 have no clear effect.
    /// </summary>
    private static readonly (int From, int To, string Start, string? Clear)[] Rows =
    {
        (1, 2, "door_close", "door_open"), (3, 3, "door_close", "footstep"), (4, 4, "button", "ladder"),
        (5, 5, "ladder", "door_open"), (6, 7, "door_close", "door_open"), (8, 8, "elevator_open", "elevator_open"),
        (9, 9, "elevator_open", "door_open"), (10, 10, "door_close", "footstep_2"), (11, 11, "button", "big_door_open"),
        (12, 12, "door_close_2", "door_open"), (13, 13, "door_close", "door_open"), (14, 14, "door_close", "footstep_2"),
        (15, 15, "button", "door_open"), (16, 16, "door_close", "door_open"), (17, 17, "door_close", "swish"),
        (18, 18, "swish", "door_open"), (19, 19, "door_close", "footstep_2"), (20, 23, "door_close", "door_open"),
        (24, 24, "footstep_2", "elevator_open"), (25, 25, "elevator_open", null), (26, 27, "door_close", "door_open"),
        (28, 28, "ladder", "door_open"), (29, 31, "door_close", "door_open"), (32, 32, "door_close", "footstep_2"),
        (33, 33, "ladder", "footstep"), (34, 34, "button", "door_open"), (35, 37, "door_close", "door_open"),
        (38, 38, "ladder", "swish"), (39, 39, "swish", "swish"), (40, 40, "swish", "door_open"),
        (41, 41, "door_close", "door_open"), (42, 42, "door_close", "swish"), (43, 43, "swish", "door_open"),
        (44, 44, "door_close", "door_open"), (45, 45, "door_close", "elevator_open"), (46, 46, "elevator_open", "footstep"),
        (47, 47, "door_close", "automatic_door_open"), (48, 48, "door_close", "door_open"), (49, 49, "door_close", "big_door_open"),
        (50, 50, "door_close_2", null),
    };

    public static string? startSE(int _StageNo) => Find(_StageNo)?.Start;

    /// <summary>
    /// Null has two causes: the stage has no row, or its row has no clear effect, as with stage 25.
    /// </summary>
    public static string? clearSE(int _StageNo) => Find(_StageNo)?.Clear;

    /// <summary>
    /// Both ends count, so stage 21 falls in the row from 20 to 23. Stage 0 or 51 matches nothing
    /// and gives null.
    /// </summary>
    private static (int From, int To, string Start, string? Clear)? Find(int stage)
    {
        foreach (var row in Rows)
            if (stage >= row.From && stage <= row.To) return row;
        return null;
    }
}
