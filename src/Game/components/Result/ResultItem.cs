using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>One earnings row of the result window: a title and an amount in units and cents.</summary>
public sealed class ResultItem : Behaviour
{
    public Text? TitleText;
    public Text? ScoreText;

    Color m_ScoreColor;

    protected override void Awake()
    {
        if (ScoreText is not null) m_ScoreColor = ScoreText.Color;
        GameObject.SetActive(false);
    }

    public void SetItem(string title, int cent)
    {
        if (TitleText is not null) TitleText.Content = title;
        if (ScoreText is not null)
        {
            ScoreText.Content = FormatScore(cent);
            // A loss reads at a glance.
            ScoreText.Color = cent < 0 ? Theme.Danger : m_ScoreColor;
        }
        GameObject.SetActive(true);
    }

    /// <summary>Units and cents in the stored currency, as every amount; a loss with one leading minus ("-$12.34").</summary>
    public static string FormatScore(int cent) => Money.GetMoneyString(cent, false);
}
