using System.Collections;
using System.Globalization;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// A home screen button with progress toward the next unlock of its area: the bar, a count, a title and the day of the
/// next unlock, a locked look with its unlock animation, and a badge when something can be taken.
/// </summary>
public abstract class HomeButtonBase : Behaviour
{
    public const string LevelMax = "Level Max";

    /// <summary>
    /// Over the day line of a locked button: the day shown is the last one before the area opens, so the player has
    /// to clear it ("Unlocks after / Day 3").
    /// </summary>
    public const string UnlocksAfter = "Unlocks after";
    public const string NextLevel = "Next Level";

    public GameObject Badge = null!;
    public Image BarImage = null!;
    public Text TitleText = null!;
    public Text DescText = null!;
    public Text ProgressText = null!;
    public GameObject? LockImage;
    public GameObject OpenContents = null!;
    public GameObject CloseContents = null!;

    /// <summary>Plays the unlock: the padlock pops, then the open look takes over.</summary>
    public Transform? UnlockTarget;

    int _Value;
    int _Min;
    int _Max;
    bool m_IsShow;
    float m_Progress;
    bool _IsLock;

    public int Value => _Value;
    public int Min => _Min;
    public int Max => _Max;
    public bool IsShow => m_IsShow;
    public float Progress => m_Progress;
    public bool IsLock => _IsLock;

    protected override void Awake()
    {
        SetShow(true);
        Badge.SetActive(false);
        Unlock(false);
    }

    public void SetShow(bool enable)
    {
        m_IsShow = enable;
        GameObject.SetActive(enable);
    }

    public void SetBadge(bool enable) => Badge.SetActive(enable);

    public void SetMinMax(int min, int max)
    {
        _Min = min;
        _Max = max;
    }

    public void SetTitle(string text) => TitleText.Content = text;

    public void SetDesc(string text) => DescText.Content = text;

    public void SetProgress(int min, int max, int value, string title, string desc, bool anim)
    {
        _Value = value;
        _Min = min;
        _Max = max;
        int v = value - min, r = max - min;
        if (v > r) v = r;
        // An empty range has nothing to show: the bar stays empty rather than dividing by zero.
        float fill = r == 0 ? 0f : (float)v / r;
        string count = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", v, r);
        if (!anim)
        {
            BarImage.FillAmount = fill;
            ShowTexts(count, title, desc, fill);
            return;
        }
        BarImage.Transform.KillTweens();
        BarImage.FillTo(fill, 0.5f).OnComplete(() => ShowTexts(count, title, desc, fill));
    }

    void ShowTexts(string count, string title, string desc, float fill)
    {
        ProgressText.Content = count;
        TitleText.Content = title;
        DescText.Content = desc;
        m_Progress = fill;
    }

    public void Lock()
    {
        CloseContents.SetActive(true);
        OpenContents.SetActive(false);
        _IsLock = true;
    }

    public void Unlock(bool anim)
    {
        _IsLock = false;
        if (!anim)
        {
            OpenContents.SetActive(true);
            CloseContents.SetActive(false);
            return;
        }
        StartSequence(UnlockSequence());
    }

    IEnumerator UnlockSequence()
    {
        if (UnlockTarget is { } t) t.PunchScale(new System.Numerics.Vector3(0.35f, 0.35f, 0f), 0.8f, 8, 1f);
        yield return Wait.Seconds(1f);
        OpenContents.SetActive(true);
        CloseContents.SetActive(false);
    }

    /// <summary>Starts the button's update: with <paramref name="changeLock"/> it also locks or unlocks for the level.</summary>
    public void UpdateInfo(int level, bool anim, bool changeLock) => StartSequence(UpdateInfoSequence(level, anim, changeLock));

    protected virtual IEnumerator UpdateInfoSequence(int level, bool anim, bool changeLock)
    {
        yield break;
    }

    /// <summary>
    /// For a button that opens with its catalogue's first day: with <paramref name="changeLock"/>, locked until
    /// <paramref name="firstLevel"/> has passed, else unlocked (animated when it was locked); then the progress.
    /// </summary>
    protected IEnumerator LockAndShowProgress(int level, bool anim, bool changeLock, int firstLevel, int lastLevel)
    {
        if (changeLock)
        {
            if (firstLevel >= level) Lock();
            else
            {
                Unlock(IsLock);
                yield return Wait.Seconds(1f);
            }
        }
        ShowProgress(level, anim, lastLevel);
    }

    /// <summary>The progress towards the next day of the catalogue, or "Level Max" once <paramref name="lastLevel"/> has passed.</summary>
    protected void ShowProgress(int level, bool anim, int lastLevel)
    {
        if (lastLevel < level) SetProgress(Min, Max, level, LevelMax, DayText(Max), false);
        else SetProgress(Min, Max, level, IsLock ? UnlocksAfter : NextLevel, DayText(Max), anim);
    }

    protected static string DayText(int max) => string.Format(CultureInfo.CurrentCulture, "Day {0}", max - 1);
}
