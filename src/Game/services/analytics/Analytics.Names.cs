/*
 * Declares the enumerations whose member names become user property names and event values. Set
 * and SetOnce take the text of a USER_PROPERTY as the property's name, and Write turns enum values
 * into their texts, so on these ways the name is sent and not the number. Renaming a member
 * therefore changes what is reported, while its number can be seen only inside the game.
 */
namespace GubboRun.Game;

// These names are the contract with the analytics back end: they are sent exactly as they are written.
public partial class Analytics
{
    /// <summary>
    /// A value must be a declared member: 17 and 18 are not, and casting one of them would send a
    /// property named "17" or "18".
    /// </summary>
    public enum USER_PROPERTY : byte
    {
        none = 0,
        uuid = 1,
        app = 2,
        app_version = 3,
        cohort_day = 4,
        cohort_day_number = 5,
        cohort_year_number = 6,
        start_version = 7,
        media_source = 8,
        config_number = 9,
        session = 10,
        days_after_install = 11,
        device_type = 12,
        last_time_login = 13,
        push_enabled = 14,
        time_spent_in_game = 15,
        time_spent_in_gameplay = 16,
        total_games_played = 19,
        best_freerun_score = 20,
        missions_completed = 21,
        houses_repaired = 22,
        current_energy = 23,
        current_character = 24,
        total_ads_watched = 25,
        current_soft_currency = 26,
        total_soft_got = 27,
        total_soft_spent = 28,
        mission_wins_in_a_row = 29,
        mission_losses_in_a_row = 30,
        characters_unlocked = 31,
        server_connected = 32,
    }

    /// <summary>
    /// MissionSummary compares with mission_complete to tell whether the mission was just won;
    /// death, being 0, is also the default value.
    /// </summary>
    public enum GAME_RESULT : byte
    {
        death = 0,
        mission_complete = 1,
        give_up = 2,
    }

    public enum KEEPRUNNING_POPOUP_RESULT : byte
    {
        none = 0,
        close = 1,
        revive_ads = 2,
        timer_waited = 3,
    }

    /// <summary>
    /// Serves coins and energy alike, as EnergyRestored falls back on it when its own reason is
    /// none.
    /// </summary>
    public enum CURRENCY_SOURCE : byte
    {
        none = 0,
        free_run_collected = 1,
        mission_collected = 2,
        chest = 3,
        mission_reward = 4,
        debug_window = 6,
        login_calendar = 7,
        stunt_score_conversion = 8,
        ad_watched = 9,
        wheel_of_fortune = 10,
        leaderboard = 11,
        run_bonus = 12,
        coins_doubled_with_ad = 13,
        shop_free = 14,
        single_run_bonus = 16,
    }

    public enum CURRENCY_SINK : byte
    {
        none = 0,
        buy_resources = 1,
        skip_chest_timer = 2,
        unlock_accessory = 3,
        upgrade_stunt = 4,
        unlock_character = 5,
    }

    /// <summary>
    /// The member open selects the shown event and is not itself sent as a result.
    /// </summary>
    public enum RATEME_RESULT : byte
    {
        open = 0,
        close = 1,
        rate = 2,
    }

    public enum CHEST_GAIN_REASON : byte
    {
        mission_reward = 0,
        free_run_reward = 1,
        debug_window = 2,
        extra_mission_reward = 3,
        login_calendar = 4,
        free_mystery_chest = 5,
        daily_mission_reward = 6,
        shop_free = 7,
    }

    public enum CHEST_OPEN_REASON : byte
    {
        timer_passed = 0,
        timer_skipped_ad = 1,
        timer_skipped_coins = 2,
    }

    /// <summary>
    /// Here none means that the energy came from a CURRENCY_SOURCE, which is then reported in its
    /// place.
    /// </summary>
    public enum ENERGY_GAIN_REASON : byte
    {
        none = 0,
        ad_watched = 1,
        timer = 2,
        mission_reward = 3,
        freerun_checkpoint = 4,
        debug_window = 5,
        double_energy_ad = 6,
    }

    public enum CHARACTER_UNLOCK_REASON : byte
    {
        coins = 0,
        one_run_by_ads = 1,
        mission_reward = 2,
        timer = 3,
        tokens = 4,
        debug_window = 5,
        shop_free = 7,
    }
}
