using System.Collections;
using System.Globalization;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Save;
using Homeward.Sound;

namespace Homeward.Progress;

/// <summary>
/// The player's progress and the state of the stage in play: cleared stages, hints, play time, the current
/// stage and message, the three-slot inventory. Loads the content tables and bundles, wraps sound requests
/// until their bundle is loaded, gates interstitials, and saves after every frame.
/// </summary>
public sealed class GameManager : SingletonManager<GameManager>
{
    public const int STAGE_NUM = 50;
    public const long INTERSTITIAL_AD_PLAY_ELAPSED_TARGET_TIME = 120;
    public const float SCROLL_MOVEMENT_DETECTION_DISTANCE = 15.0f;
    public const int ITEM_SLOT_NUM = 3;
    public const string SE_BUNDLE_NAME = "se_resources";
    public const string BGM_BUNDLE_PREFIX = "bgm_resources_";

    /// <summary>The files of the two bundles: the atlas holds drawings, the rooms drawings and templates.</summary>
    public static readonly string[] SPRITE_ATLAS_KINDS = { ".svg" };
    public static readonly string[] STAGE_PREFABS_KINDS = { ".svg", ".json" };

    /// <summary>Where the shared sprites are (their folder, or a zip of it without ".zip").</summary>
    public static string atlasFolder => Path.Combine(AppPaths.StreamingData, "sprite_atlas");

    /// <summary>
    /// Counted in ticks of 100 nanoseconds, this is one tick short of 120 seconds. The comparison
    /// in playInterstitialAd is strict, so it passes from 1,200,000,000 ticks, exactly 120 seconds.
    /// </summary>
    private const long INTERSTITIAL_TICKS = 1199999999;

    private TextTable? itemDataTemp;
    private TextTable? stageDataTemp;
    private TextTable? stageCommentDataTemp;
    private List<TextTable>? stageMessageDatasTemp;
    /// <summary>
    /// The waiting music request, kept so that a newer one can stop it; seRequest does the same for
    /// effects.
    /// </summary>
    private Routine? bgmRequest;
    private Routine? seRequest;
    private bool subscribedFlg;

    public bool dataLoadComplete { get; private set; }
    public SpriteAtlas? sprite_atlas { get; private set; }
    public AssetBundle? stage_prefabs { get; private set; }

    public List<int> itemNos = new() { 0, 0, 0 };
    public int selectItemIndex = -1;
    public int stageNo = 1;
    public int messageNo;
    public int messageGroup;
    public bool clearFlg;
    public bool failureFlg;
    public bool endingTitleFlg;
    public float deltaTimeTemp;
    public int reviewFlg;
    public List<int> stageClearFlgs = Enumerable.Repeat(0, STAGE_NUM).ToList();
    public List<int> hintFlgs = Enumerable.Repeat(0, STAGE_NUM).ToList();
    public readonly PlayerSettings settings = new();

    /// <summary>Rows of the room in play shown so far, in order: what the backlog lists.</summary>
    public readonly List<int> backlogRows = new();

    /// <summary>Rows read to their end, per stage; only these may be fast-forwarded.</summary>
    public readonly ReadLines readLines = new();

    public long elapsedTime { get; private set; }

    /// <summary>
    /// Each table is loaded at its first read and then kept, so a table set through useTable before
    /// that read prevents the load.
    /// </summary>
    public TextTable itemData => itemDataTemp ??= Utility.textLoad("itemData", Utility.TextType.TAB);
    public TextTable stageData => stageDataTemp ??= Utility.textLoad("stageData", Utility.TextType.TAB);
    public TextTable stageCommentData => stageCommentDataTemp ??= Utility.textLoad("stageCommentData", Utility.TextType.TAB);

    /// <summary>The fifty message tables; index = stage number − 1.</summary>
    public List<TextTable> stageMessageDatas => stageMessageDatasTemp ??=
        Enumerable.Range(1, STAGE_NUM).Select(n => Utility.textLoad("stage" + n + "MessageData", Utility.TextType.TAB)).ToList();

    private static SQLData saveData => MainEngine.instance.saveData;

    /// <summary>Puts a table in place of the packaged one (tests give rooms small tables of their own).</summary>
    internal void useTable(TextTable _Table)
    {
        switch (_Table.Name)
        {
            case "Text/itemData": itemDataTemp = _Table; break;
            case "Text/stageData": stageDataTemp = _Table; break;
            case "Text/stageCommentData": stageCommentDataTemp = _Table; break;
            default:
                // What remains of the name must be a stage number: "Text/stage7MessageData" leaves
                // "7" and replaces index 6. Any other name makes int.Parse throw. Going through
                // the property loads the full list first, so there is an entry to replace.
                var stage = int.Parse(_Table.Name.Replace("Text/stage", "").Replace("MessageData", ""));
                stageMessageDatas[stage - 1] = _Table;
                break;
        }
    }

    /// <summary>
    /// Progress is written before a rewarded or interstitial ad begins, in addition to the save at
    /// the end of each frame.
    /// </summary>
    protected internal override void Awake()
    {
        itemNos = new List<int> { 0, 0, 0 };
        AdManager.instance.onPreRewardedAd += dataSave;
        AdManager.instance.onPreInterstitialAd += dataSave;
        subscribedFlg = true;
    }

    public override void remove()
    {
        if (MainEngine.exists && MainEngine.instance.saveData != null) MainEngine.instance.saveData.onLateLoad -= mergeLateLoad;
        if (!subscribedFlg || !AdManager.exists) return;
        AdManager.instance.onPreRewardedAd -= dataSave;
        AdManager.instance.onPreInterstitialAd -= dataSave;
        subscribedFlg = false;
    }

    /// <summary>
    /// Loading runs once; a repeated call would otherwise overwrite progress in memory with the
    /// stored values.
    /// </summary>
    public override void init()
    {
        if (initCompleteFlg) return;
        dataLoad();
        initCompleteFlg = true;
    }

    // ---- saving ----

    /// <summary>The keys the progress is saved under; a save that holds none of them is a new one.</summary>
    public static readonly string[] PROGRESS_KEYS =
    {
        "bgmVolumeSetting", "bgmMuteSetting", "seVolumeSetting", "seMuteSetting", "elapsedTime", "reviewFlg", "stageClearFlgs", "hintFlgs", Language.SAVE_KEY,
    };

    /// <summary>
    /// Reads the progress. Only a save without any progress key starts afresh: a key that is missing or
    /// damaged takes its default while every other key is kept, and a copy of the file is kept first.
    /// </summary>
    public void dataLoad()
    {
        if (PROGRESS_KEYS.Any(saveData.data.ContainsKey)) readProgress();
        else dataInit();
        saveData.onLateLoad -= mergeLateLoad;
        saveData.onLateLoad += mergeLateLoad;
        dataLoadComplete = true;
    }

    private void readProgress()
    {
        var values = new SaveValues(saveData.data);
        var sound = SoundManager.instance;
        sound.bgmVolumeSetting = Math.Clamp(values.getFloat("bgmVolumeSetting", 1f), 0f, 1f);
        sound.bgmMuteSetting = values.getBool("bgmMuteSetting", false);
        sound.seVolumeSetting = Math.Clamp(values.getFloat("seVolumeSetting", 1f), 0f, 1f);
        sound.seMuteSetting = values.getBool("seMuteSetting", false);
        elapsedTime = values.getLong("elapsedTime", 0);
        // saves written before these keys existed lack them; that is no damage
        reviewFlg = values.has("reviewFlg") ? values.getInt("reviewFlg", 0) : 0;
        if (!Language.load(saveData.data.GetValueOrDefault(Language.SAVE_KEY)) && values.has(Language.SAVE_KEY)) values.damagedKeys.Add(Language.SAVE_KEY);
        stageClearFlgs = values.getIntList("stageClearFlgs", STAGE_NUM, 1);
        hintFlgs = values.getIntList("hintFlgs", STAGE_NUM, 2);
        settings.read(values, readLines);
        if (values.damagedKeys.Count > 0) keepDamagedCopy(values.damagedKeys);
    }

    /// <summary>
    /// The save could be read only after play had begun without it: its progress is taken up and what was
    /// gained meanwhile added to it (clears, hints and lines read kept from both, play time summed), so the defaults the
    /// game started on never overwrite it.
    /// </summary>
    private void mergeLateLoad(IReadOnlyDictionary<string, string?> _Disk)
    {
        if (!PROGRESS_KEYS.Any(_Disk.ContainsKey)) return;
        var clears = stageClearFlgs;
        var hints = hintFlgs;
        var playTime = elapsedTime;
        var review = reviewFlg;
        var read = readLines.text;
        readProgress();
        readLines.merge(read);
        stageClearFlgs = stageClearFlgs.Zip(clears, Math.Max).ToList();
        hintFlgs = hintFlgs.Zip(hints, Math.Max).ToList();
        elapsedTime += playTime;
        reviewFlg = Math.Max(reviewFlg, review);
        writeKeys();
    }

    public void dataInit()
    {
        var sound = SoundManager.instance;
        sound.bgmVolumeSetting = 1f;
        sound.bgmMuteSetting = false;
        sound.seVolumeSetting = 1f;
        sound.seMuteSetting = false;
        elapsedTime = 0;
        reviewFlg = 0;
        stageClearFlgs = Enumerable.Repeat(0, STAGE_NUM).ToList();
        hintFlgs = Enumerable.Repeat(0, STAGE_NUM).ToList();
        Language.set(Language.Kind.JAPANESE);
        settings.reset();
        readLines.clear();
        dataSave();
    }

    public void dataSave()
    {
        writeKeys();
        saveData.dataSave();
    }

    private readonly SaveTexts saveTexts = new();

    private void writeKeys()
    {
        var sound = SoundManager.instance;
        var data = saveData.data;
        data["bgmVolumeSetting"] = saveTexts.of("bgmVolumeSetting", sound.bgmVolumeSetting);
        data["bgmMuteSetting"] = sound.bgmMuteSetting.ToString();
        data["seVolumeSetting"] = saveTexts.of("seVolumeSetting", sound.seVolumeSetting);
        data["seMuteSetting"] = sound.seMuteSetting.ToString();
        data["elapsedTime"] = saveTexts.of("elapsedTime", elapsedTime);
        data["reviewFlg"] = saveTexts.of("reviewFlg", reviewFlg);
        data["stageClearFlgs"] = saveTexts.of("stageClearFlgs", stageClearFlgs);
        data["hintFlgs"] = saveTexts.of("hintFlgs", hintFlgs);
        data[Language.SAVE_KEY] = Language.saveText;
        settings.write(data, readLines);
    }

    /// <summary>Keeps the file as it was before the damaged values are overwritten, and tells the player.</summary>
    private void keepDamagedCopy(List<string> keys)
    {
        saveData.keepCopy();
        Console.Error.WriteLine("Damaged or missing save values reset to their defaults: " + string.Join(", ", keys));
        PlayerNotice.post(PlayerNotice.SaveRepaired);
    }

    protected internal override void Update() => countPlayTime(World.Time.DeltaTime);

    /// <summary>Adds a frame's time to the play time; whole seconds are counted, one at most per frame.</summary>
    public void countPlayTime(float _DeltaTime)
    {
        deltaTimeTemp += _DeltaTime;
        if (deltaTimeTemp >= 1.0f)
        {
            deltaTimeTemp -= 1.0f;
            elapsedTime += 1;
        }
    }

    protected internal override void LateUpdate()
    {
        if (!dataLoadComplete) return;
        WindowComfort.frame(settings);
        dataSave();
    }

    // ---- inventory ----

    public void addItem(int _ItemNo)
    {
        for (var i = 0; i < itemNos.Count; i++)
        {
            if (itemNos[i] > 0) continue;
            itemNos[i] = _ItemNo;
            return;
        }
    }

    /// <summary>
    /// True only if the selected slot holds this item; having it in another slot is not enough.
    /// With _BreakFlg the item is used up and the selection cleared, otherwise both stay.
    /// </summary>
    public bool useItem(int _ItemNo, bool _BreakFlg)
    {
        if (selectItemIndex < 0 || itemNos[selectItemIndex] != _ItemNo) return false;
        if (!_BreakFlg) return true;
        itemNos[selectItemIndex] = 0;
        selectItemIndex = -1;
        return true;
    }

    public bool existItem(int _ItemNo) => itemNos.Contains(_ItemNo);

    public int getItemNum() => itemNos.Count(n => n > 0);

    /// <summary>
    /// The item number is also its row in itemData, and column 7 names the item it turns into. An
    /// empty or non-numeric cell leaves the slot unchanged.
    /// </summary>
    public void transformItem()
    {
        if (selectItemIndex < 0) return;
        var row = itemNos[selectItemIndex];
        if (int.TryParse(itemData.cellOr(row, 7, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var next))
            itemNos[selectItemIndex] = next;
    }

    /// <summary>
    /// The result takes the selected slot and the selection stays on it. With slots 4, 7, 0 and
    /// index 1 selected, combining item 4 into 9 gives 0, 9, 0. The selected slot is written last,
    /// so the result survives even if _ItemNo was found in that same slot.
    /// </summary>
    public void combineItem(int _ItemNo, int _CombinedItemNo)
    {
        if (selectItemIndex < 0) return;
        var index = itemNos.IndexOf(_ItemNo);
        if (index >= 0) itemNos[index] = 0;
        itemNos[selectItemIndex] = _CombinedItemNo;
    }

    public void clearItem()
    {
        for (var i = 0; i < itemNos.Count; i++) itemNos[i] = 0;
    }

    // ---- sound ----

    public void playBGM(string _BGMName, bool _LoopFlg, float _FadeInTime)
    {
        if (isLoadCompleteAssetBundleBGM(_BGMName))
        {
            SoundManager.instance.playBGM(_BGMName, _LoopFlg, _FadeInTime);
            return;
        }
        // Stopping the earlier wait means that of several requests made while bundles load, only
        // the latest one plays.
        bgmRequest?.Stop();
        bgmRequest = StartRoutine(playWhenLoaded(BGM_BUNDLE_PREFIX + _BGMName, () => SoundManager.instance.playBGM(_BGMName, _LoopFlg, _FadeInTime), isBGM: true));
    }

    public void playSE(string _SEName, bool _LoopFlg, float _FadeInTime)
    {
        if (isLoadCompleteAssetBundleSE())
        {
            SoundManager.instance.playSE(_SEName, _LoopFlg, _FadeInTime, false);
            return;
        }
        seRequest?.Stop();
        seRequest = StartRoutine(playWhenLoaded(SE_BUNDLE_NAME, () => SoundManager.instance.playSE(_SEName, _LoopFlg, _FadeInTime, false), isBGM: false));
    }

    public bool isLoadCompleteAssetBundleBGM(string _BGMName) => SoundManager.instance.isLoadCompleteAssetBundle(BGM_BUNDLE_PREFIX + _BGMName);

    public bool isLoadCompleteAssetBundleSE() => SoundManager.instance.isLoadCompleteAssetBundle(SE_BUNDLE_NAME);

    /// <summary>
    /// Starts the bundle's load, checks for completion until it is there, then runs the play
    /// action, which has captured the name, loop and fade of its request.
    /// </summary>
    private static IEnumerator playWhenLoaded(string bundle, Action play, bool isBGM)
    {
        if (isBGM) SoundManager.instance.loadBGM(bundle);
        else SoundManager.instance.loadSE(bundle);
        yield return new WaitUntil(() => SoundManager.instance.isLoadCompleteAssetBundle(bundle));
        play();
    }

    public void playStageStartSE()
    {
        // No name means the stage has no such effect, and nothing is played.
        var name = StageSounds.startSE(stageNo);
        if (name != null) playSE(name, false, 0f);
    }

    public void playStageClearSE()
    {
        var name = StageSounds.clearSE(stageNo);
        if (name != null) playSE(name, false, 0f);
    }

    // ---- advertising ----

    public void playInterstitialAd(string _InterstitialAdEventName)
    {
        // Needs at least three cleared stages as well as the time since the last ad; if either is
        // missing the call does nothing.
        var cleared = stageClearFlgs.Count(f => f > 0);
        if (cleared >= 3 && AdManager.instance.interstitialAdPlayElapsedTimeTicks > INTERSTITIAL_TICKS)
            AdManager.instance.playInterstitialAd(_InterstitialAdEventName);
    }

    // ---- bundles ----

    public void loadSpriteAtlas()
    {
        if (sprite_atlas != null) return;
        sprite_atlas = SpriteAtlasLoader.loadFolder(atlasFolder);
    }

    public void loadStagePrefabs()
    {
        if (stage_prefabs != null) return;
        stage_prefabs = AssetBundle.LoadFromFile(Path.Combine(AppPaths.StreamingData, "stage_prefabs"), STAGE_PREFABS_KINDS);
        foreach (var (file, message) in stage_prefabs.Problems) DebugLog.report($"stage_prefabs/{file}: {message}");
    }
}
