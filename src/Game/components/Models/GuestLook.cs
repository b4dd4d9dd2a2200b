using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

public enum GuestHair { Bald, Short, Bob, Long, Bun, Spiky, Ponytail, Curly }

public enum GuestHat { None, Cap, Beanie, TopHat, SunHat, Santa, Toque, Fedora, Helmet, Headband, Hood, MaidBand }

public enum GuestBeard { None, Moustache, Full, Santa }

public enum GuestOutfit { Shirt, Dress, Suit, Coat, Jumpsuit }

/// <summary>How one guest looks: colours, hair, clothes, build and the extras they carry.</summary>
public sealed class GuestLook
{
    public Color Skin;
    public Color Hair;
    public Color Top;
    public Color Bottom;
    public Color Shoes;
    /// <summary>Tie, scarf, hat band or trim colour.</summary>
    public Color Accent;
    public Color HatColor;
    public GuestHair HairStyle = GuestHair.Short;
    public GuestHat Hat;
    public GuestBeard Beard;
    public GuestOutfit Outfit;
    /// <summary>Shoulder and waist width, 1 for an average build.</summary>
    public float Build = 1f;
    /// <summary>Overall height factor, 1 for about 1.72 units.</summary>
    public float Height = 1f;
    public bool Belly;
    public bool ShortSleeves;
    public bool Glasses;
    public bool Sunglasses;
    public bool Backpack;
    public bool Briefcase;
    public bool Watch;
    public bool GoldChain;
    public bool Tie;
    public bool Apron;
    public bool FaceMask;
    public bool Torn;
    public bool Sack;
    public bool Bubble;
    public bool Handbag;
    public bool Magnifier;
    public bool Scarf;
}
