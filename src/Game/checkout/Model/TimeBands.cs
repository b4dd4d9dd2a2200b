namespace CounterDays.Game.Checkout.Model;

/// <summary>The three bands of a guest's time, in seconds: red, yellow and the full time; the hurry guest has shorter ones.</summary>
public static class TimeBands
{
    public const float Red = 5f;
    public const float Yellow = 15f;
    public const float Green = 30f;
    public const float HurryRed = 2f;
    public const float HurryYellow = 5f;
    public const float HurryGreen = 15f;

    public static float RedOf(bool isHurry) => isHurry ? HurryRed : Red;

    public static float YellowOf(bool isHurry) => isHurry ? HurryYellow : Yellow;

    public static float GreenOf(bool isHurry) => isHurry ? HurryGreen : Green;
}
