using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// One octave of piano keys. A white key plays its note and stays lit two seconds after its last press; a
/// black key is silent. The room follows a melody through <see cref="keyNo"/>, which it sets back to −1.
/// </summary>
public sealed class PianoPop : KeyPanel
{
    public override bool closesOnEscape => true;
    public const int KEY_NUM = 12;
    public const float KEY_ON_TIME = 2.0f;

    /// <summary>The white keys by semitone above do, with their sound and the syllable of their pictures.</summary>
    public static readonly IReadOnlyDictionary<int, (string sound, string sprite)> WHITE_KEYS = new Dictionary<int, (string, string)>
    {
        [0] = ("piano_c", "do"), [2] = ("piano_d", "re"), [4] = ("piano_e", "mi"), [5] = ("piano_f", "fa"),
        [7] = ("piano_g", "so"), [9] = ("piano_a", "ra"), [11] = ("piano_b", "si"),
    };

    private static readonly int[] BLACK_KEYS = { 1, 3, 6, 8, 10 };
    private static readonly float[] BLACK_X = { -190, -114, 38, 114, 190 };
    private static readonly Color4 WHITE_OFF = Color4.FromHex("#f1eadc");
    private static readonly Color4 WHITE_ON = Color4.FromHex("#f5c76a");
    private static readonly Color4 BLACK = Color4.FromHex("#23263a");

    public List<float> keyOnDeltaTimes = new();

    /// <summary>The last key pressed; −1 when none.</summary>
    public int keyNo = -1;

    public static PianoPop build(GameObject _Parent, string _Name)
    {
        var pop = PopKit.root<PianoPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        PanelKit.board(root, "image_pop_piano_bg", new Vector2(600, 440), PanelKit.WOOD);
        var made = new MouseInput[KEY_NUM];
        // the white keys first, so that the black ones draw over them and take the taps where they overlap
        var k = 0;
        foreach (var (semitone, (_, syllable)) in WHITE_KEYS.OrderBy(w => w.Key))
            made[semitone] = SceneKit.button("Key" + semitone, root, new Vector2(-228 + 76 * k++, -36), new Vector2(76, 300), spriteOf(syllable, false), WHITE_OFF);
        for (var b = 0; b < BLACK_KEYS.Length; b++)
            made[BLACK_KEYS[b]] = SceneKit.button("Key" + BLACK_KEYS[b], root, new Vector2(BLACK_X[b], 22), new Vector2(46, 184), "image_detail_window_piano_black", BLACK);
        pop.keys.AddRange(made);
        return pop;
    }

    private static string spriteOf(string _Syllable, bool _On) => "image_detail_window_piano_" + _Syllable + (_On ? "_on" : "_off");

    protected override void create()
    {
        base.create();
        keyOnDeltaTimes = keys.Select(_ => 0f).ToList();
        keyNo = -1;
    }

    // the piano keeps no entry to empty between openings
    protected override void reset() { }

    public void clickKey(int _KeyNo)
    {
        if (_KeyNo < 0 || _KeyNo >= keys.Count) return;
        keyNo = _KeyNo;
        if (WHITE_KEYS.TryGetValue(_KeyNo, out var white))
        {
            PanelKit.playSE(white.sound);
            PanelKit.setFace(keys[_KeyNo], spriteOf(white.sprite, true), WHITE_ON);
        }
        keyOnDeltaTimes[_KeyNo] = KEY_ON_TIME;
    }

    /// <summary>Also while the pop fades, so a key pressed just before closing goes out on time.</summary>
    protected internal override void Update()
    {
        var dt = World.Time.DeltaTime;
        for (var i = 0; i < keyOnDeltaTimes.Count; i++)
        {
            if (keyOnDeltaTimes[i] <= 0f) continue;
            keyOnDeltaTimes[i] -= dt;
            if (keyOnDeltaTimes[i] > 0f) continue;
            keyOnDeltaTimes[i] = 0f;
            if (WHITE_KEYS.TryGetValue(i, out var white)) PanelKit.setFace(keys[i], spriteOf(white.sprite, false), WHITE_OFF);
        }
    }
}
