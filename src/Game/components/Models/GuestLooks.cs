/*
 * Turns a guest's template name into the GuestLook that describes its colours, clothes and extras.
 * GuestLooks.For is the entry point: a numbered name goes to Normal, which computes the look from
 * the number alone, and a special name goes to a hand-written builder that may borrow colours from
 * the shared palettes. GuestModelRegistry calls For twice, first to test whether a name has a
 * model and again when the template is built. A null result means no such guest. Nothing is random
 * or cached here, so a name gives the same look each time, in a new object.
 */
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The look of each guest template. Ordinary guests ("Guest_Normal_NN") mix skin, hair, clothes, build and extras
/// from their number, stepping through each palette at a different stride so neighbours never look alike; the
/// special kinds are dressed by hand.
/// </summary>
internal static class GuestLooks
{
    /// <summary>
    /// GuestModelRegistry.CreateNames joins this prefix to a two-digit number, so both sides must
    /// agree on it.
    /// </summary>
    public const string NormalPrefix = "Guest_Normal_";

    /// <summary>
    /// Normal walks these palettes by index, so adding, removing or moving an entry redresses the
    /// numbered guests, and the special builders also pick skins and hairs by position. Each stride
    /// in Normal shares no factor with its palette's length, which is what lets it reach every
    /// entry: skins step by 2 through 7, but with 8 skins the same stride would reach only 4.
    /// </summary>
    static readonly Color[] s_Skins = [Hex("#FFE0C4"), Hex("#F1C27D"), Hex("#C68642"), Hex("#8D5524"), Hex("#FFD1B0"), Hex("#E0AC69"), Hex("#5C3A21")];
    static readonly Color[] s_Hairs = [Hex("#2B1B10"), Hex("#6D4C41"), Hex("#E6C15A"), Hex("#B23A1E"), Hex("#111111"), Hex("#9E9E9E"), Hex("#8E5BD8"), Hex("#D98C3F")];
    static readonly Color[] s_Tops = [Hex("#E53935"), Hex("#1E88E5"), Hex("#43A047"), Hex("#FDD835"), Hex("#8E24AA"), Hex("#FB8C00"), Hex("#00ACC1"), Hex("#F06292"), Hex("#6D4C41"), Hex("#ECEFF1"), Hex("#3949AB")];
    static readonly Color[] s_Bottoms = [Hex("#283593"), Hex("#37474F"), Hex("#795548"), Hex("#1565C0"), Hex("#212121"), Hex("#9E9D24")];
    static readonly Color[] s_Shoes = [Hex("#3E2723"), Hex("#FAFAFA"), Hex("#212121"), Hex("#C62828"), Hex("#1565C0")];
    static readonly GuestHair[] s_HairStyles = [GuestHair.Short, GuestHair.Bob, GuestHair.Spiky, GuestHair.Long, GuestHair.Bun, GuestHair.Curly, GuestHair.Ponytail, GuestHair.Bald];
    /// <summary>
    /// None fills four of the seven slots, so bare heads are the commonest result.
    /// </summary>
    static readonly GuestHat[] s_Hats = [GuestHat.None, GuestHat.Cap, GuestHat.None, GuestHat.Beanie, GuestHat.None, GuestHat.SunHat, GuestHat.None];

    /// <summary>The look of a template, or none for a name this game has no guest for.</summary>
    public static GuestLook? For(string name)
    {
        // A name with the prefix never reaches the switch: text that is not a number, or a number
        // below 1, gives null. The digits are parsed, not compared, so "Guest_Normal_7" and
        // "Guest_Normal_07" give the same look.
        if (name.StartsWith(NormalPrefix, StringComparison.Ordinal))
            return int.TryParse(name.AsSpan(NormalPrefix.Length), out int n) && n > 0 ? Normal(n) : null;
        // Names match exactly, including case. A new special guest needs an arm here and an entry
        // in GuestModelRegistry.CreateNames; a name listed there without an arm is still
        // registered, and Get throws only when its template is asked for.
        return name switch
        {
            "Guest_Hurry_01" => Hurry(man: true),
            "Guest_Hurry_02" => Hurry(man: false),
            "Guest_Rich_01" => RichMan(),
            "Guest_Rich_02" => RichWoman(),
            "Guest_Gang_01" => Gang(s_Skins[3], Hex("#263238"), Hex("#C62828"), GuestHat.Beanie),
            "Guest_Gang_02" => Gang(s_Skins[0], Hex("#3E2723"), Hex("#212121"), GuestHat.Cap),
            "Guest_Gang_03" => Gang(s_Skins[5], Hex("#1A237E"), Hex("#37474F"), GuestHat.Hood),
            "Guest_Zombie_01" => Zombie(Hex("#9CCC65"), Hex("#6D8B74"), Hex("#5D4037"), GuestHair.Spiky),
            "Guest_Zombie_02" => Zombie(Hex("#AED581"), Hex("#B0857A"), Hex("#455A64"), GuestHair.Long),
            "Guest_Santa_01" => Santa(big: true),
            "Guest_Santa_02" => Santa(big: false),
            "Guest_Ex_Chef" => Chef(),
            "Guest_Ex_Maid" => Maid(),
            "Guest_Ex_Ninja" => Ninja(),
            "Guest_Ex_Detective" => Detective(),
            "Guest_Ex_Astronaut" => Astronaut(),
            _ => null,
        };
    }

    static GuestLook Normal(int n)
    {
        // Zero-based, so guest 1 starts at the first entry of the palettes. The n > 0 test in For
        // keeps k from being -1, which would give negative indices.
        int k = n - 1;
        var hair = s_HairStyles[(k * 3) % s_HairStyles.Length];
        // Decided by the hair style alone, and it then governs dresses, handbags, beards and sun
        // hats, so reordering s_HairStyles changes those too.
        bool feminine = hair is GuestHair.Bob or GuestHair.Long or GuestHair.Bun or GuestHair.Ponytail;
        // Accent and HatColor sit 5 and 3 places past Top in the same palette of 11, so the three
        // always differ. The k / 7 term moves the hats on by one every seven guests; without it
        // each skin would always come with the same hat. Build runs from 0.92 to 1.16 and Height
        // from 0.94 to 1.04. Where conditions overlap the first wins: k = 12 fits both dress and
        // coat and gets the dress, and k = 13 fits both beards and gets the full one.
        var look = new GuestLook
        {
            Skin = s_Skins[(k * 2) % s_Skins.Length],
            Hair = s_Hairs[(k * 5) % s_Hairs.Length],
            HairStyle = hair,
            Top = s_Tops[(k * 4) % s_Tops.Length],
            Bottom = s_Bottoms[k % s_Bottoms.Length],
            Shoes = s_Shoes[(k * 3) % s_Shoes.Length],
            Accent = s_Tops[(k * 4 + 5) % s_Tops.Length],
            HatColor = s_Tops[(k * 4 + 3) % s_Tops.Length],
            Hat = s_Hats[(k * 2 + k / 7) % s_Hats.Length],
            Outfit = feminine && k % 3 == 0 ? GuestOutfit.Dress : k % 5 == 2 ? GuestOutfit.Coat : GuestOutfit.Shirt,
            Build = 0.92f + (k * 7 % 5) * 0.06f,
            Height = 0.94f + (k * 3 % 5) * 0.025f,
            Belly = k % 6 == 4,
            ShortSleeves = k % 2 == 0,
            Glasses = k % 4 == 1,
            Backpack = k % 7 == 3,
            Scarf = k % 8 == 5,
            Handbag = feminine && k % 4 == 2,
            Beard = !feminine && k % 5 == 3 ? GuestBeard.Full : !feminine && k % 6 == 1 ? GuestBeard.Moustache : GuestBeard.None,
        };
        // Guest 7 shows this: k = 6 gives spiky hair and hat slot 12 % 7 = 5, the sun hat, which
        // becomes a fedora. Guest 8 has curls and slot 15 % 7 = 1, so its cap is removed below.
        if (look.Hat == GuestHat.SunHat && !feminine) look.Hat = GuestHat.Fedora;
        // Curls would swallow a hat.
        if (hair == GuestHair.Curly) look.Hat = GuestHat.None;
        return look;
    }

    /// <summary>
    /// The only looks with Bubble set. Build and Height keep their default of 1.
    /// </summary>
    static GuestLook Hurry(bool man) => new()
    {
        Skin = man ? s_Skins[0] : s_Skins[2],
        Hair = man ? s_Hairs[1] : s_Hairs[4],
        HairStyle = man ? GuestHair.Short : GuestHair.Bun,
        Top = man ? Hex("#455A64") : Hex("#AD1457"),
        Bottom = man ? Hex("#263238") : Hex("#212121"),
        Shoes = Hex("#212121"),
        Accent = man ? Hex("#FFB300") : Hex("#FFFFFF"),
        Outfit = man ? GuestOutfit.Suit : GuestOutfit.Coat,
        Tie = man,
        Glasses = !man,
        Watch = true,
        Briefcase = true,
        Bubble = true,
    };

    static GuestLook RichMan() => new()
    {
        Skin = s_Skins[4],
        Hair = s_Hairs[5],
        HairStyle = GuestHair.Short,
        Top = Hex("#1A1A2E"),
        Bottom = Hex("#1A1A2E"),
        Shoes = Hex("#111111"),
        Accent = Hex("#F2C230"),
        HatColor = Hex("#111111"),
        Hat = GuestHat.TopHat,
        Outfit = GuestOutfit.Suit,
        Beard = GuestBeard.Moustache,
        Tie = true,
        GoldChain = true,
        Watch = true,
        Belly = true,
        Build = 1.1f,
    };

    static GuestLook RichWoman() => new()
    {
        Skin = s_Skins[1],
        Hair = Hex("#E6C15A"),
        HairStyle = GuestHair.Long,
        Top = Hex("#7B1FA2"),
        Bottom = Hex("#7B1FA2"),
        Shoes = Hex("#F2C230"),
        Accent = Hex("#F2C230"),
        HatColor = Hex("#F8BBD0"),
        Hat = GuestHat.SunHat,
        Outfit = GuestOutfit.Dress,
        GoldChain = true,
        Handbag = true,
        Sunglasses = true,
        Build = 0.92f,
    };

    /// <summary>
    /// The mask colour travels in Accent, and the hat colour is derived from the top, so callers
    /// choose neither separately. A hooded member goes without sunglasses, as Guest_Gang_03 does.
    /// </summary>
    static GuestLook Gang(Color skin, Color top, Color mask, GuestHat hat) => new()
    {
        Skin = skin,
        Hair = s_Hairs[4],
        HairStyle = GuestHair.Short,
        Top = top,
        Bottom = Hex("#212121"),
        Shoes = Hex("#111111"),
        Accent = mask,
        HatColor = Shade(top, 0.8f),
        Hat = hat,
        Outfit = GuestOutfit.Jumpsuit,
        FaceMask = true,
        Sunglasses = hat != GuestHat.Hood,
        Build = 1.12f,
        Height = 1.03f,
    };

    /// <summary>
    /// Skin comes from the caller because the green tones are not in s_Skins.
    /// </summary>
    static GuestLook Zombie(Color skin, Color shirt, Color trousers, GuestHair hair) => new()
    {
        Skin = skin,
        Hair = Hex("#3E2723"),
        HairStyle = hair,
        Top = shirt,
        Bottom = trousers,
        Shoes = Hex("#4E342E"),
        Accent = Hex("#5D4037"),
        Outfit = GuestOutfit.Shirt,
        ShortSleeves = true,
        Torn = true,
        Build = 0.95f,
    };

    // Both Santas wear the red suit and the white beard; the second is a slim one with glasses and no sack.
    static GuestLook Santa(bool big) => new()
    {
        Skin = big ? s_Skins[4] : s_Skins[1],
        Hair = Hex("#FAFAFA"),
        HairStyle = GuestHair.Short,
        Top = Hex("#D32F2F"),
        Bottom = Hex("#D32F2F"),
        Shoes = Hex("#212121"),
        Accent = Hex("#FAFAFA"),
        HatColor = Hex("#D32F2F"),
        Hat = GuestHat.Santa,
        Outfit = GuestOutfit.Coat,
        Beard = GuestBeard.Santa,
        Glasses = !big,
        Belly = big,
        Sack = big,
        Scarf = !big,
        Build = big ? 1.15f : 0.95f,
        Height = big ? 1f : 1.03f,
    };

    static GuestLook Chef() => new()
    {
        Skin = s_Skins[1],
        Hair = s_Hairs[0],
        HairStyle = GuestHair.Short,
        Top = Hex("#FAFAFA"),
        Bottom = Hex("#37474F"),
        Shoes = Hex("#212121"),
        Accent = Hex("#E53935"),
        HatColor = Hex("#FFFFFF"),
        Hat = GuestHat.Toque,
        Outfit = GuestOutfit.Coat,
        Beard = GuestBeard.Moustache,
        Scarf = true,
        Belly = true,
    };

    static GuestLook Maid() => new()
    {
        Skin = s_Skins[0],
        Hair = Hex("#6D4C41"),
        HairStyle = GuestHair.Ponytail,
        Top = Hex("#1E1E24"),
        Bottom = Hex("#1E1E24"),
        Shoes = Hex("#1E1E24"),
        Accent = Hex("#E91E63"),
        Hat = GuestHat.MaidBand,
        Outfit = GuestOutfit.Dress,
        Apron = true,
        Build = 0.9f,
        Height = 0.96f,
    };

    static GuestLook Ninja() => new()
    {
        Skin = s_Skins[1],
        Hair = Hex("#111111"),
        HairStyle = GuestHair.Bald,
        Top = Hex("#232946"),
        Bottom = Hex("#232946"),
        Shoes = Hex("#111111"),
        Accent = Hex("#1A1F38"),
        HatColor = Hex("#232946"),
        Hat = GuestHat.Hood,
        Outfit = GuestOutfit.Jumpsuit,
        FaceMask = true,
        Build = 0.95f,
    };

    /// <summary>
    /// The only look with a magnifier.
    /// </summary>
    static GuestLook Detective() => new()
    {
        Skin = s_Skins[5],
        Hair = s_Hairs[1],
        HairStyle = GuestHair.Short,
        Top = Hex("#C8A165"),
        Bottom = Hex("#5D4037"),
        Shoes = Hex("#3E2723"),
        Accent = Hex("#3E2723"),
        HatColor = Hex("#795548"),
        Hat = GuestHat.Fedora,
        Outfit = GuestOutfit.Coat,
        Magnifier = true,
        Scarf = false,
    };

    static GuestLook Astronaut() => new()
    {
        Skin = s_Skins[2],
        Hair = s_Hairs[0],
        HairStyle = GuestHair.Short,
        Top = Hex("#ECEFF1"),
        Bottom = Hex("#ECEFF1"),
        Shoes = Hex("#90A4AE"),
        Accent = Hex("#1E88E5"),
        Hat = GuestHat.Helmet,
        Outfit = GuestOutfit.Jumpsuit,
        Build = 1.1f,
    };
}
