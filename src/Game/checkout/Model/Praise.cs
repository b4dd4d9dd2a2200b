namespace CounterDays.Game.Checkout.Model;

/// <summary>The praise a served guest earns, by its pop-up's place in the list of praise pop-ups.</summary>
public enum Praise
{
    /// <summary>"Phew!": an ordinary guest served in the red band.</summary>
    RedBand = 0,

    /// <summary>"Good": the middle band or no time limit, change not given in the fewest pieces.</summary>
    Good = 1,

    /// <summary>"Great!": the green band without the fewest pieces, or the middle band or no time limit with them.</summary>
    Great = 2,

    /// <summary>"Just in time!": the hurry guest served in the red band.</summary>
    HurryRedBand = 3,

    /// <summary>"Oops...": a criminal or a fake let through.</summary>
    FraudLetThrough = 4,

    /// <summary>"Robbed!": an armed guest reached the counter.</summary>
    Robbed = 5,

    /// <summary>"Perfect!": the green band with the fewest pieces (a card counts as the fewest).</summary>
    Perfect = 6,
}

/// <summary>Which praise a served guest earns.</summary>
public static class PraiseRules
{
    /// <summary>By the time band left (on a timed day) and whether the change came in the fewest pieces.</summary>
    public static Praise ForTime(bool timeLimit, float time, bool isHurry, bool bestPay)
    {
        if (timeLimit)
        {
            if (time > TimeBands.YellowOf(isHurry)) return bestPay ? Praise.Perfect : Praise.Great;
            if (time <= TimeBands.RedOf(isHurry)) return isHurry ? Praise.HurryRedBand : Praise.RedBand;
        }
        return bestPay ? Praise.Great : Praise.Good;
    }

    /// <summary>What the served guest's face shows, and the bonus points a hurry guest is shown, by the time left.</summary>
    public static (GuestMood Mood, int Bonus) Reaction(bool timeLimit, bool missed, float time, bool isHurry)
    {
        if (!timeLimit) return (missed ? GuestMood.MissJoy : GuestMood.Joy, 0);
        if (time > TimeBands.YellowOf(isHurry)) return (GuestMood.Joy, 100);
        if (time > TimeBands.RedOf(isHurry)) return (GuestMood.JoyM, 50);
        if (isHurry && time <= 0f) return (GuestMood.Angry, 0);
        return (GuestMood.JoyS, 30);
    }
}

/// <summary>How a served guest leaves the counter.</summary>
public enum GuestMood
{
    Joy = 0,
    JoyM = 1,
    JoyS = 2,
    MissJoy = 3,
    Angry = 4,
}
