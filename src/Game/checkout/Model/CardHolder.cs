namespace CounterDays.Game.Checkout.Model;

/// <summary>Who is paying by card, as far as the fake card goes.</summary>
public enum CardHolder
{
    /// <summary>The guest the day planned as the fraud (or a phase a sale stage forced to carry the fake card).</summary>
    Fraud = 0,

    /// <summary>A rich, rich-woman or Santa guest: never the fraud.</summary>
    Gifted = 1,

    /// <summary>Anyone else: pays with any design, the fake's included.</summary>
    Ordinary = 2,
}
