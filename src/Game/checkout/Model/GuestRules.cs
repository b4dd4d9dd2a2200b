using CounterDays.Engine;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// How many guests a day brings and which special guests come. A chance of p percent succeeds when a draw in [0, 1]
/// is below p / 100; each rule draws at the same point whatever the other conditions say, so a day repeats by its seed.
/// </summary>
public static class GuestRules
{
    /// <summary>Added to the template number of each kind of special guest, so every ID from 100 up is special.</summary>
    public const int RichIdOffset = 100;
    public const int HurryIdOffset = 300;
    public const int GangIdOffset = 400;
    public const int ZombieIdOffset = 500;
    public const int SantaIdOffset = 600;
    public const int PackGuestIdOffset = 700;

    /// <summary>Guests on the wanted criminal's day when no script names them.</summary>
    public const int WantedDayGuests = 6;

    /// <summary>Each pack that brings a rich woman adds this many percent to her chance.</summary>
    public const int RichWomanPercentPerPack = 5;

    public static bool IsSpecialId(int id) => id >= RichIdOffset;

    /// <summary>The day's phases: the scripted guests, or the wanted day's six, or the stage's count; plus one per guest pack.</summary>
    public static int GuestCount(int? scriptedGuests, int level, int stageGuests, int guestPacks)
    {
        int count = scriptedGuests ?? (level == LessonDays.Wanted ? WantedDayGuests : stageGuests);
        return count + guestPacks;
    }

    /// <summary>The rich man: on his lesson and in every sale, by chance on an unscripted day past the first; never on day 13.</summary>
    public static bool ComesRichMan(int level, bool saleStage, bool scripted, float percent, IRandomSource random)
    {
        if (level == LessonDays.Wanted) return false;
        if (saleStage || level == LessonDays.RichMan) return true;
        return Chance(percent, random) && !scripted && level > 1;
    }

    /// <summary>The rich woman: only with a pack that brings her, five percent a pack, on an unscripted day past the first.</summary>
    public static bool ComesRichWoman(int level, bool scripted, int packs, IRandomSource random)
    {
        if (level == LessonDays.Wanted || packs == 0) return false;
        return Chance(RichWomanPercentPerPack * packs, random) && !scripted && level > 1;
    }

    /// <summary>A gang member or a zombie: whenever the phase carries one, except on day 13.</summary>
    public static bool ComesArmed(int level, bool inPlay) => level != LessonDays.Wanted && inPlay;

    /// <summary>Santa: always on his lesson, by chance elsewhere, never on day 13.</summary>
    public static bool ComesSanta(int level, float percent, IRandomSource random)
    {
        if (level == LessonDays.Wanted) return false;
        if (level == LessonDays.Santa) return true;
        return Chance(percent, random);
    }

    public static bool Chance(float percent, IRandomSource random) => random.Value < percent / 100f;
}
