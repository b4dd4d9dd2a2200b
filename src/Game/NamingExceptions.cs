using System.Diagnostics.CodeAnalysis;

// The only names the naming rules of .editorconfig let through: names the game keeps exactly as they are spelled (the
// m_b of its flags, the fields the debug console, the ad screens and the result window read by name). Every other
// name follows the rules, and the build stops at one that does not.

// The game's bool fields keep the m_b of their names.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.PaymentDesk.m_bCardPay", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.PhaseDesk.m_bGameStart", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.PhaseDesk.m_bContinue", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.ReportDesk.m_bFakeCardCalled", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.ReportDesk.m_bFakeMoneyCalled", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.BonusDesk.m_bOpenWorkerBonus", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Desks.BonusDesk.m_bOpenDairyBonus", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.ContinueDialog.m_bContinue", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.RewardPowGauge.m_bPlay", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.TresureBoxDialog.m_bOneMoreUse", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Progression.RewardItemDialog.m_bHart", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Progression.RewardItemDialog.m_bAD", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Progression.ShopItemDialog.m_bOpen", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.m_bGetReward", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.ReviewStarDialog.m_bOk", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.DailyBonusDIalog.m_bOpen", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.DailyBonusDIalog.m_bRewardGet", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.RectFitV.m_bFit", Justification = "Kept as spelled")]

// The reward gauge's ranges, as the result window reads them.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.RewardPowGauge.RewardPowRange.min", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.RewardPowGauge.RewardPowRange.max", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.RewardPowGauge.RewardPowRange.coin", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Components.RewardPowGauge.RewardPowRange.coinText", Justification = "Kept as spelled")]

// The ad manager's state, as the debug options and the ad screens read it.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.retryInterstitialAttempt", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.retryRewardAttempt", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.isBonusReward", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager._installDay", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.m_LoadComplete_Rewarded", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.m_LoadComplete_Interstitial", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.m_LoadComplete_Banner", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.AdManager.m_LoadComplete_AppOpen", Justification = "Kept as spelled")]

// The backing fields the home buttons, the settings' switches and the background observer name so.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.ApplicationBackgroundObserver._isBackground", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.HomeButtonBase._Value", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.HomeButtonBase._Min", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.HomeButtonBase._Max", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.HomeButtonBase._IsLock", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Shell.SettingToggle._Value", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Core.GameEvent.m_enable", Justification = "Kept as spelled")]

// The sale stages' class-wide lists keep their s_.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Checkout.Model.SaleStages.s_SaleStageLevelList", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:CounterDays.Game.Data.StageSetting.s_SaleStageNameList", Justification = "Kept as spelled")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:CounterDays.Game.Shell.SaleDialog.s_SaleStageLevelList", Justification = "Kept as spelled")]
