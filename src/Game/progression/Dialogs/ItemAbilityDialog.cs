using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// Explains a pack's ability: its icon and one line of what it does.
/// <para>Use: <c>Open(ability, closed)</c>; the OK control closes it and <c>closed</c> runs once.</para>
/// </summary>
public class ItemAbilityDialog : BaseDialog
{
    public SpriteList? AbilityIconSpriteList;
    public Text? DescText;

    public void Open(GiveEffectType ability, Action? closeCallback)
    {
        SetItem(ability);
        Open(closeCallback);
    }

    public void SetItem(GiveEffectType ability)
    {
        if (AbilityIconSpriteList is not null) AbilityIconSpriteList.Index = (int)ability - 1;
        if (DescText is not null) DescText.Content = Describe(ability);
    }

    public static string Describe(GiveEffectType ability) => ability switch
    {
        GiveEffectType.ItemNum => "The customer buys\none more product.",
        GiveEffectType.AddGuest => "Increased number\nof visitors.",
        GiveEffectType.RichMan => "Celebrities visit\nthe store.",
        _ => "",
    };
}
