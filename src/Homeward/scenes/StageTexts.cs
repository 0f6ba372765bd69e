namespace Homeward.Scenes;

/// <summary>Where the English texts sit in the content tables (extra columns after the defined ones).</summary>
public static class StageTexts
{
    /// <summary>stageData: English name, hint and answer.</summary>
    public const int NAME_EN = 6, HINT_EN = 7, ANSWER_EN = 8;

    /// <summary>Message tables: English speaker and text.</summary>
    public const int SPEAKER_EN = 5, TEXT_EN = 6;

    /// <summary>itemData: English name, place, form, size, weight, remarks.</summary>
    public const int ITEM_EN_FIRST = 10;

    /// <summary>stageCommentData: the English comment.</summary>
    public const int COMMENT_EN = 2;
}
