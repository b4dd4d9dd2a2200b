/*
 * Checks which bought decorations BgProp shows and how one pops into place. The constructor
 * registers two props by ID under one root; Init switches each on or off by the save record's list
 * of bought items, and StartPopProp runs a timed drop on the host's frames with a sparkle burst
 * beside it. Lookups go through GetComboPropSetting, which yields null for an unknown ID.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.BackgroundLife;

public class BgPropTests
{
    static readonly Vector3 s_Place = new(2f, 0f, -3f);
    static readonly Vector3 s_Scale = new(1.5f);

    readonly HeadlessHost m_Host = new();
    readonly BgProp m_Prop;
    readonly GameObject m_Atm, m_Cart;

    public BgPropTests()
    {
        var world = m_Host.World;
        var root = world.CreateObject("BgProp");
        m_Prop = root.AddComponent<BgProp>();
        m_Atm = world.CreateObject("Atm", root.Transform);
        // Place and scale differ from the defaults, so a pop that ended at zero position or unit
        // scale would be caught.
        m_Atm.Transform.LocalPosition = s_Place;
        m_Atm.Transform.LocalScale = s_Scale;
        m_Cart = world.CreateObject("Cart", root.Transform);
        m_Prop.ComboPropSettingList.Add(new BgProp.ComboPropSetting { ID = "ATM", PropObject = m_Atm });
        m_Prop.ComboPropSettingList.Add(new BgProp.ComboPropSetting { ID = "ShoppingCart", PropObject = m_Cart });
        m_Prop.EffectTemplate = SparkleBurst.Template;
    }

    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "ATM" }, true, false)]
    [InlineData(new[] { "PACK_SNACK", "ShoppingCart" }, false, true)]
    [InlineData(new[] { "ShoppingCart", "ATM" }, true, true)]
    public void InitShowsExactlyTheOwnedDecorations(string[] bought, bool atm, bool cart)
    {
        // Bought items without a setting, such as PACK_SNACK, are passed over, and the order of
        // purchase does not matter.
        SaveDataManager.SaveData.BuyItemList.AddRange(bought);
        m_Prop.Init();
        Assert.Equal(atm, m_Atm.ActiveSelf);
        Assert.Equal(cart, m_Cart.ActiveSelf);
    }

    [Fact]
    public void PopDropsInFromAboveAndEndsAtItsNormalScaleAndPlace()
    {
        m_Prop.Init();
        Assert.False(m_Atm.ActiveSelf);

        var pop = m_Prop.StartPopProp("ATM");
        // One frame into the pop the prop is already on, but still above its place and smaller
        // than its normal scale.
        m_Host.Step();
        Assert.True(m_Atm.ActiveSelf);
        Assert.True(m_Atm.Transform.LocalPosition.Y > s_Place.Y);
        Assert.True(m_Atm.Transform.LocalScale.X < s_Scale.X);
        Assert.NotNull(m_Host.World.FindObjectOfType<SparkleBurst>());

        // The movement is over well before the pop is: after about 0.62 s the prop rests exactly
        // in place while the routine runs on, and it has ended by about 1.07 s.
        m_Host.RunSeconds(0.6f);
        Assert.Equal(s_Place, m_Atm.Transform.LocalPosition);
        Assert.Equal(s_Scale, m_Atm.Transform.LocalScale);
        Assert.True(pop.IsRunning, "the pop lasts a second");
        m_Host.RunSeconds(0.45f);
        Assert.False(pop.IsRunning);
    }

    [Fact]
    public void APopStartedAgainMidwayStillLandsOnThePlace()
    {
        m_Prop.StartPopProp("ATM");
        // At 0.2 s the prop is still on its way, so a second pop that took its current position
        // and scale as the goal would land in the wrong place.
        m_Host.RunSeconds(0.2f);
        m_Prop.StartPopProp("ATM");
        m_Host.RunSeconds(0.7f);
        Assert.Equal(s_Place, m_Atm.Transform.LocalPosition);
        Assert.Equal(s_Scale, m_Atm.Transform.LocalScale);
    }

    [Theory]
    [InlineData("ATM", "Atm")]
    [InlineData("ShoppingCart", "Cart")]
    [InlineData("atm", null)]
    [InlineData("PACK_SNACK", null)]
    public void SettingsAreFoundByExactId(string id, string? objectName)
    {
        // The match is case-sensitive, so "atm" finds nothing although "ATM" is registered.
        Assert.Equal(objectName, m_Prop.GetComboPropSetting(id)?.PropObject?.Name);
    }
}
