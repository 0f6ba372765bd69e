namespace Homeward.Stages;

/// <summary>
/// How far a push or a pull moves a box or a drum across the sewer's floor grid: whole steps of
/// <see cref="STEP"/>, at most two, stopped by the walls and by the other object standing ahead in the same lane.
/// Positions are map units; the walls are the sewer's and live here with the rule that reads them.
/// </summary>
public static class BoxSlide
{
    public const float STEP = 0.32f;
    private const float LANE = 0.64f;

    public enum Direction { NONE = 0, UP = 1, DOWN = 2, LEFT = 3, RIGHT = 4 }

    /// <summary>The direction a push takes from each stand point: the one behind, on the right, in front, on the left.</summary>
    public static Direction fromStandPoint(int _PositionNo, Direction _Current) => _PositionNo switch
    {
        0 => Direction.DOWN,
        1 => Direction.LEFT,
        2 => Direction.UP,
        3 => Direction.RIGHT,
        _ => _Current,
    };

    public static Direction reverse(Direction _Direction) => _Direction switch
    {
        Direction.UP => Direction.DOWN,
        Direction.DOWN => Direction.UP,
        Direction.LEFT => Direction.RIGHT,
        Direction.RIGHT => Direction.LEFT,
        _ => _Direction,
    };

    /// <summary>The number of steps (0, 1 or 2) the mover at (x, y) goes, the other object standing at (ox, oy).</summary>
    public static int steps(float x, float y, float ox, float oy, Direction _Direction, bool _Push)
    {
        var (blocked, two) = walls(x, y, _Direction, _Push);
        if (blocked) return 0;
        var result = two ? 2 : 1;
        var vertical = _Direction is Direction.UP or Direction.DOWN;
        var sameLane = vertical ? ox - LANE < x && x < ox + LANE : oy - LANE < y && y < oy + LANE;
        if (!sameLane) return result;
        var p = vertical ? y : x;
        var q = vertical ? oy : ox;
        // a push stops the mover one lane-width short of the other, a pull one step sooner, to leave the puller room
        var near = _Push ? 0.01f : 0.33f;
        var far = _Push ? 0.33f : 0.65f;
        if (_Direction is Direction.UP or Direction.RIGHT)
        {
            if (!(q > p)) return result;
            var limit = q - LANE;
            if (p >= limit - near) return 0;
            if (p >= limit - far) return 1;
        }
        else
        {
            if (!(q < p)) return result;
            var limit = q + LANE;
            if (p <= limit + near) return 0;
            if (p <= limit + far) return 1;
        }
        return result;
    }

    /// <summary>Whether a wall stops the mover at once, and whether two steps still fit before it.</summary>
    // a pull leaves one step more between the mover and the wall: the daughter walks backwards before it
    private static (bool blocked, bool two) walls(float x, float y, Direction _Direction, bool _Push) => (_Direction, _Push) switch
    {
        (Direction.UP, true) when x < -1.61f => (y >= 1.27f, y < 0.95f),
        (Direction.UP, false) when x < -1.61f => (y >= 0.95f, y < 0.63f),
        (Direction.UP, true) => (y >= 1.91f, y < 1.59f),
        (Direction.UP, false) => (y >= 1.59f, y < 1.27f),
        (Direction.DOWN, true) when x < -2.25f => (y <= -1.27f, y > -0.95f),
        (Direction.DOWN, false) when x < -2.25f => (y <= -0.95f, y > -0.63f),
        (Direction.DOWN, true) when x >= -0.65f => (y <= -2.55f, y > -2.23f),
        (Direction.DOWN, false) when x >= -0.65f => (y <= -2.23f, y > -1.91f),
        (Direction.DOWN, true) => (y <= -0.95f, y > -0.63f),
        (Direction.DOWN, false) => (y <= -0.63f, y > -0.31f),
        (Direction.LEFT, true) when y < -1.29f => (x <= -0.63f, x > -0.31f),
        (Direction.LEFT, false) when y < -1.29f => (x <= -0.31f, x > 0.01f),
        (Direction.LEFT, true) when y > 1.29f => (x <= -1.59f, x > -1.27f),
        (Direction.LEFT, false) when y > 1.29f => (x <= -1.27f, x > -0.95f),
        (Direction.LEFT, true) => (x <= -2.55f, x > -2.23f),
        (Direction.LEFT, false) => (x <= -2.23f, x > -1.91f),
        (Direction.RIGHT, true) => (x >= -0.33f, x < -0.65f),
        (Direction.RIGHT, false) => (x >= -0.65f, x < -0.97f),
        _ => (true, false),
    };

    /// <summary>Where the mover ends, snapped to hundredths so that repeated moves never drift off the walls' marks.</summary>
    public static (float x, float y) moved(float x, float y, Direction _Direction, int _Steps)
    {
        var d = _Steps * STEP;
        var (nx, ny) = _Direction switch
        {
            Direction.UP => (x, y + d),
            Direction.DOWN => (x, y - d),
            Direction.LEFT => (x - d, y),
            Direction.RIGHT => (x + d, y),
            _ => (x, y),
        };
        return (snap(nx), snap(ny));
    }

    public static float snap(float v) => MathF.Round(v * 100f) / 100f;
}
