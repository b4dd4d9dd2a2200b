using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using Shots = CounterDays.SceneShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>
/// The pictures of one tour: where they go, which were saved and which moments could not be reached. Every boot opens
/// the window at the size the game itself opens at, so the pictures show what a player on this screen sees.
/// </summary>
public sealed class Tour
{
    readonly string m_Folder;
    readonly List<string> m_Saved = new();
    readonly List<string> m_Missed = new();
    readonly DateTime m_Started = DateTime.UtcNow;

    public Tour(string folder)
    {
        m_Folder = folder;
        Directory.CreateDirectory(folder);
    }

    /// <summary>The share of the screen's height the game's own window takes at start.</summary>
    public static float WindowShare => new DesktopHostOptions().ScreenShare;

    public string Folder => m_Folder;

    public IReadOnlyList<string> Saved => m_Saved;

    public IReadOnlyList<string> Missed => m_Missed;

    public string PathOf(string name) => Path.Combine(m_Folder, name + ".png");

    /// <summary>Saves the window's picture as <paramref name="name"/>.png.</summary>
    public void Shot(DesktopHost host, string name)
    {
        host.SaveScreenshot(PathOf(name));
        Count(name);
    }

    /// <summary>Counts a picture another tool wrote into the tour's folder.</summary>
    public void Count(string name)
    {
        // A picture left by an earlier tour does not count.
        if (File.Exists(PathOf(name)) && File.GetLastWriteTimeUtc(PathOf(name)) >= m_Started) m_Saved.Add(name);
        else Miss(name, "no picture was written");
    }

    /// <summary>A picture that could not be taken, and why; the tour goes on and says so at the end.</summary>
    public void Miss(string name, string why)
    {
        m_Missed.Add(name + ": " + why);
        Console.Error.WriteLine("screen tour: " + name + ": " + why);
    }

    /// <summary>
    /// Boots the game on <paramref name="day"/>, as a previous session would have stored it: the daily and worker
    /// bonuses already taken today, as most pictures want, and whatever <paramref name="adjust"/> changes.
    /// </summary>
    public DesktopHost Boot(int day, Action<SaveData>? adjust = null, int seed = Shots.Seed) => Shots.Boot(() =>
    {
        var record = new SaveData { Level = day, Coin = 48250, Life = 4, KeyCount = 1, DairyBonusCount = 3, LastDairyBonusDay = DateTime.Now };
        record.LastWorkerBonusDay = DateTime.Now;
        adjust?.Invoke(record);
        return record;
    }, WindowShare, seed: seed);

    /// <summary>Plays one of the scene tool's moments on <paramref name="day"/> and saves it as <paramref name="name"/>.</summary>
    public void Moment(string name, string moment, int day, int? frames = null, Action<SaveData>? adjust = null)
    {
        Shots.Shoot(moment, day, PathOf(name), frames, null, adjust, WindowShare);
        Count(name);
    }

    /// <summary>Runs frames until <paramref name="until"/> holds; false (and a note) when it never did.</summary>
    public bool Reach(DesktopHost host, string name, Func<bool> until, int limit = 600)
    {
        Shots.Run(host, until, limit);
        if (until()) return true;
        Miss(name, "the moment never came");
        return false;
    }

    /// <summary>Waits for the lesson <paramref name="id"/> to show and pictures it.</summary>
    public void Lesson(DesktopHost host, string name, int id, int settle = 20)
    {
        if (!Reach(host, name, () => IsLessonShowing(id))) return;
        Shots.Frames(host, settle);
        Shot(host, name);
    }

    public static bool IsLessonShowing(int id) => TutorialManager.Instance?.IsShowing(id) == true;

    public static void Frames(DesktopHost host, int count) => Shots.Frames(host, count);

    public static void Esc(DesktopHost host, int frames = 35)
    {
        ((KeyEventQueue)host.Platform.Keyboard).Press(Key.Escape);
        Frames(host, frames);
    }

    public static RegisterScene Scene => RegisterScene.Instance!;
}
