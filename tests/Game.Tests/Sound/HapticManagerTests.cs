/*
 * Checks how vibration requests reach the platform, using the recording vibrator that the fixture
 * puts into the world. One class covers the player's switch and the handling of long durations,
 * the other a world whose vibrator service is null.
 */
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Sound;

public class HapticManagerTests : SoundFixture
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Short_vibration_follows_the_vibration_switch(bool vibrationOn, int expectedRequests)
    {
        Record.VibrationSetting = vibrationOn;

        HapticManager.ShortVibration(20);

        Assert.Equal(expectedRequests, m_Vibrator.Requests.Count);
        if (expectedRequests > 0) Assert.Equal(20, m_Vibrator.Requests[0]);
        Assert.Equal(0, m_Vibrator.GenericRequests);
    }

    /// <summary>
    /// The platform's own buzz starts at exactly 1000 ms, so 999 gives none. The device takes an
    /// int, so 5,000,000,000 ms arrives as int.MaxValue instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(999L, 999, 0)]
    [InlineData(1000L, 1000, 1)]
    [InlineData(5_000_000_000L, int.MaxValue, 1)]
    public void Long_vibrations_also_trigger_the_platforms_own_buzz(long milliseconds, int expectedRequest, int expectedGeneric)
    {
        HapticManager.Vibrate(milliseconds);

        Assert.Equal(expectedRequest, Assert.Single(m_Vibrator.Requests));
        Assert.Equal(expectedGeneric, m_Vibrator.GenericRequests);
    }
}

public class HapticManagerWithoutVibratorTests : SoundFixture
{
    public HapticManagerWithoutVibratorTests() : base(hasVibrator: false) { }

    [Fact]
    public void A_device_without_a_vibrator_gets_no_request()
    {
        // Switched on, so that the setting is not what holds the requests back.
        Record.VibrationSetting = true;

        HapticManager.ShortVibration(20);
        HapticManager.Vibrate(1000);

        Assert.Empty(m_Vibrator.Requests);
        Assert.Equal(0, m_Vibrator.GenericRequests);
    }
}
