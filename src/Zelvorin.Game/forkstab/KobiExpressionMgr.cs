using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The words and colours of the mode's reactions: a word after every successful thrust (a count and an "epic" word
/// when several rolls were speared at once) and a verdict at game over, bad below 10 points, good to 19,
/// excellent from 20. Lists and colours are scene data.
/// </summary>
public sealed class KobiExpressionMgr : ZSingleton<KobiExpressionMgr>
{
    /// <summary>Words for a thrust that speared one roll.</summary>
    public List<string> listOfExpressions = new();
    /// <summary>Words for several rolls at once, read at the same index as <see cref="listOfExpressions"/>.</summary>
    public List<string> epicExpressions = new();
    /// <summary>Verdicts for fewer than 10 points.</summary>
    public List<string> weakPerformace = new();
    /// <summary>Verdicts for 10 to 19 points.</summary>
    public List<string> averagePerformance = new();
    /// <summary>Verdicts for 20 points or more.</summary>
    public List<string> strongPerformance = new();

    /// <summary>Text colour of a one-roll label.</summary>
    public Color normalPock = Color.Black;
    /// <summary>Background colour of a several-roll label.</summary>
    public Color specialPockImage = Color.White;
    public Color BadPerformanceColor = Color.White;
    public Color GoodPerformanceColor = Color.White;
    public Color ExcellentPerformanceColor = Color.White;

    /// <summary>Shows on <paramref name="label"/> a word for a thrust of <paramref name="p_count"/> rolls: "3X " and an
    /// epic word from 2 rolls on. Written into the label's own characters, so a thrust allocates nothing.</summary>
    public void ShowRandomExpression(UIText label, int p_count)
    {
        if (listOfExpressions.Count == 0)
        {
            Runtime.Log.Warning("KobiExpressionMgr: no reaction words are set");
            label.Text = "";
            return;
        }
        var i = Runtime.Random.Range(0, listOfExpressions.Count);
        if (p_count < 2)
        {
            label.Text = listOfExpressions[i];
            return;
        }
        if (i >= epicExpressions.Count)
        {
            Runtime.Log.Warning("KobiExpressionMgr: fewer epic words than reaction words");
            label.SetText($"{p_count}X {listOfExpressions[i]}");
            return;
        }
        label.SetText($"{p_count}X {epicExpressions[i]}");
    }

    /// <summary>A verdict for a game of <paramref name="p_score"/> points.</summary>
    public string GetWords(int p_score)
    {
        var words = p_score < 10 ? weakPerformace : p_score < 20 ? averagePerformance : strongPerformance;
        if (words.Count == 0)
        {
            Runtime.Log.Warning("KobiExpressionMgr: no verdicts are set for " + p_score + " points");
            return "";
        }
        return words[Runtime.Random.Range(0, words.Count)];
    }

    /// <summary>The verdict's colour for a game of <paramref name="p_score"/> points.</summary>
    public Color GetColor(int p_score) =>
        p_score <= 9 ? BadPerformanceColor : p_score <= 19 ? GoodPerformanceColor : ExcellentPerformanceColor;
}
