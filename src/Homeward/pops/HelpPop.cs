using System.Numerics;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Pops;

/// <summary>The card of keys (F1 or ? in every scene); its one button closes it.</summary>
public sealed class HelpPop : CardPop
{
    /// <summary>Rows of the card: "help.key" + n names the keys, "help.does" + n what they do.</summary>
    public const int ROWS = 7;

    private const float ROW = 74f;

    public static HelpPop build(GameObject _Parent)
    {
        var pop = PopKit.root<HelpPop>("HelpPop", _Parent);
        var height = ROWS * ROW + 280;
        var panel = card(pop, height, "help.title");
        var top = height * 0.5f;
        for (var i = 1; i <= ROWS; i++)
        {
            var y = top - 130 - ROW * (i - 0.5f);
            SceneKit.localLabel("Key" + i, panel, new Vector2(-150, y), new Vector2(230, ROW), "help.key" + i, 22, PopKit.BUTTON, TextAlignment.MiddleLeft).Bold = true;
            SceneKit.localLabel("Does" + i, panel, new Vector2(110, y), new Vector2(310, ROW), "help.does" + i, 22, PopKit.INK, TextAlignment.MiddleLeft);
        }
        return pop;
    }

    /// <summary>F1 or ? asks for the card; the owner opens it and closes it on its bit.</summary>
    public static bool asked() => SceneKit.keyPressed(Key.Question) || SceneKit.keyPressed(Key.F1);
}
