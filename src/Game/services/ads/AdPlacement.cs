namespace Lumora.Base;

/// <summary>Where a rewarded video was offered. The names are sent to analytics.</summary>
public enum AdPlacement : byte
{
    None = 0,
    continue_run = 1,
    chest_timer = 2,
    wheel_of_fortune = 3,
    single_run_character = 4,
    out_of_coins = 5,
    double_coins = 6,
    save_bonus = 7,
    double_energy = 8,
    free_shop_item = 9,
    forcedAd_runEnd = 10,
    forcedAd_missionComplete = 11,
}
