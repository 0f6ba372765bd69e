using Homeward.Ads;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Save;
using Homeward.Sound;

namespace Homeward.Core;

/// <summary>
/// The root manager: display metrics, the save store and the system table. <see cref="init"/> starts the
/// other managers in their fixed order and writes the first-start record.
/// </summary>
public sealed class MainEngine : SingletonManager<MainEngine>
{
    public const int STAGE_WIDTH = 640;
    public const int STAGE_HEIGHT = 1120;
    public const float ADJUST_Y_LIMIT = 80.0f;
    public const string SQL_DATA_NAME = "saveData";
    public const string FIRST_OPEN_DATE_DATA_NAME = "firstOpenDate";

    private List<string[]>? systemDataTemp;

    public bool portraitFlg { get; private set; }
    public int displayWidth { get; private set; }
    public int displayHeight { get; private set; }
    public float stageScale { get; private set; }
    public float adjustY { get; private set; }
    public float adjustLimitedY { get; private set; }
    public SQLData saveData { get; private set; } = null!;

    /// <summary>The store-page table, loaded on first read.</summary>
    public List<string[]> systemData => systemDataTemp ??= Utility.textLoad("systemData", Utility.TextType.TAB);

    public override void init()
    {
        if (initCompleteFlg) return;
        World.TargetFrameRate = 30;
        updateDisplaySize();
        SceneController.instance.init();
        saveData = SQLManager.createSQL(SQL_DATA_NAME);
        AdManager.instance.init();
        SoundManager.instance.init();
        MouseInputManager.instance.init();
        if (!saveData.data.ContainsKey(FIRST_OPEN_DATE_DATA_NAME))
        {
            saveData.data[FIRST_OPEN_DATE_DATA_NAME] = DateTime.Now.ToString();
            saveData.dataSave();
        }
        initCompleteFlg = true;
    }

    /// <summary>Computes the metrics once, from the screen size at start.</summary>
    public void updateDisplaySize()
    {
        var metrics = DisplayMetrics.Compute(World.Device.ScreenWidth, World.Device.ScreenHeight);
        portraitFlg = metrics.PortraitFlg;
        displayWidth = metrics.DisplayWidth;
        displayHeight = metrics.DisplayHeight;
        stageScale = metrics.StageScale;
        adjustY = metrics.AdjustY;
        adjustLimitedY = metrics.AdjustLimitedY;
    }
}

/// <summary>The logical display in stage units for a screen of W × H pixels.</summary>
public readonly record struct DisplayMetrics(bool PortraitFlg, int DisplayWidth, int DisplayHeight, float StageScale, float AdjustY, float AdjustLimitedY)
{
    public static DisplayMetrics Compute(int screenWidth, int screenHeight)
    {
        // double precision: in single precision 2048 / 1536 rounds up and 1120 / a truncates to 839
        var a = (double)screenHeight / screenWidth;
        if (a >= 1.75)
        {
            var height = (int)(a * 1120 / 1.75);
            var adjust = (height - 1120) * 0.5f;
            return new DisplayMetrics(true, 640, height, screenWidth / 640f, adjust, adjust > MainEngine.ADJUST_Y_LIMIT ? MainEngine.ADJUST_Y_LIMIT : adjust);
        }
        return new DisplayMetrics(false, (int)(1120 / a), 1120, screenHeight / 1120f, 0f, 0f);
    }
}
