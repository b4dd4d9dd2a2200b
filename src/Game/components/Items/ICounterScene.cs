using System.Numerics;

namespace CounterDays.Game.Components;

/// <summary>
/// What the counter's products, guests and hand items need from the checkout scene controller: whether a level-end
/// sequence is playing, the payment of the phase, and the answers to a tap on a product.
/// </summary>
public interface ICounterScene
{
    /// <summary>The level-clear sequence is playing: taps on products and hand items are ignored.</summary>
    bool IsClearDemoPlaying { get; }

    /// <summary>The level-failed sequence is playing: taps on products and hand items are ignored.</summary>
    bool IsFailedDemoPlaying { get; }

    /// <summary>The guest of the current phase pays by card (true) or in cash (false).</summary>
    bool IsCardPay();

    /// <summary>The card design (<see cref="HandItem.Type"/>) that the guest at the counter holds.</summary>
    int GetNowGuestCardIndex();

    /// <summary>The cash design (<see cref="HandItem.Type"/>) that the guest at the counter holds.</summary>
    int GetNowGuestMoneyIndex();

    /// <summary>A product was tapped; <paramref name="clickRange"/> is true for a direct tap.</summary>
    void OnClickItem(CounterItem item, bool clickRange);

    /// <summary>Local position of a product on the counter, from its place in the basket.</summary>
    Vector3 GetItemFixPos(CounterItem item);

    /// <summary>Shows the tap-range marker around a world position (when the tap range is on).</summary>
    void ShowRangeCircle(Vector3 pos);

    void HideRangeCircle();
}
