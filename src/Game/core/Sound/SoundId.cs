/*
 * Gives callers compile-time strings for SoundManager.PlaySound, which looks up the first
 * SoundSetting row with that ID and plays its clip at the row's volume. The table decides the
 * recipe and volume, so a sound can be changed there without touching callers. Loading the table
 * checks its rows, but not that these names have one: a missing row shows only when the sound is
 * played, as an error line and silence.
 */
namespace CounterDays.Game.Core;

/// <summary>The names of the game's sound effects; each value is its own name, as the sound table spells it.</summary>
public static class SoundId
{
    public const string SCAN_ITEM = "SCAN_ITEM";
    public const string PAY_END = "PAY_END";
    /// <summary>
    /// The spelling is part of the lookup key, so a change here must be made in the table's row
    /// too.
    /// </summary>
    public const string OPEN_REGISTOR = "OPEN_REGISTOR";
    public const string MONEY_SET = "MONEY_SET";
    public const string COIN_SET = "COIN_SET";
    public const string MONEY_SET_BIG = "MONEY_SET_BIG";
    public const string CARD_SET_BIG = "CARD_SET_BIG";
    public const string CARD_SET = "CARD_SET";
    public const string UI_COIN = "UI_COIN";
    public const string CAT_MEOW = "CAT_MEOW";
    public const string DOG_BOW = "DOG_BOW";
    public const string PENGIN = "PENGIN";
    /// <summary>
    /// A full ID of its own, not a prefix: PlaySound does not pick among the numbered variants, the
    /// caller does.
    /// </summary>
    public const string FAIL = "FAIL";
    public const string FAIL01 = "FAIL01";
    public const string FAIL02 = "FAIL02";
    public const string FAIL03 = "FAIL03";
    public const string JOY01 = "JOY01";
    public const string JOY02 = "JOY02";
    public const string JOY03 = "JOY03";
    public const string INPUT_CARD_PAY = "INPUT_CARD_PAY";
    public const string VALID_CARD_PAY = "VALID_CARD_PAY";
    public const string CANCEL_CARD_PAY = "CANCEL_CARD_PAY";
    public const string ERROR = "ERROR";
    public const string GET_REWARD = "GET_REWARD";
    public const string WARNING = "WARNING";
    public const string CHEER = "CHEER";
    public const string BUTTON_CLICK = "BUTTON_CLICK";
    public const string BUTTON_CLICK_S = "BUTTON_CLICK_S";
    public const string SHORT_SUCCESS = "SHORT_SUCCESS";
    public const string POWER_OK = "POWER_OK";
    public const string GET_KEY = "GET_KEY";
    public const string STAGE_CLEAR = "STAGE_CLEAR";
    public const string SCREAM = "SCREAM";
    /// <summary>
    /// Numbers are padded to two digits, so an ID built from a count needs the same form: 3 gives
    /// COMBO_03, not COMBO_3.
    /// </summary>
    public const string COMBO_01 = "COMBO_01";
    public const string COMBO_02 = "COMBO_02";
    public const string COMBO_03 = "COMBO_03";
    public const string COMBO_04 = "COMBO_04";
    public const string COMBO_05 = "COMBO_05";
    public const string COMBO_06 = "COMBO_06";
    public const string COMBO_07 = "COMBO_07";
    public const string COMBO_08 = "COMBO_08";
    public const string COMBO_09 = "COMBO_09";
    public const string COMBO_10 = "COMBO_10";
    public const string COMBO_11 = "COMBO_11";
    public const string COMBO_12 = "COMBO_12";
    public const string OPEN_LOOTBOX = "OPEN_LOOTBOX";
}
