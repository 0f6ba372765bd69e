namespace Homeward.Stages;

/// <summary>How far the map can be panned: not at all, up and down, or sideways.</summary>
public enum StageType
{
    NORMAL = 0,
    PORTRAIT = 1,
    LANDSCAPE = 2,
}
