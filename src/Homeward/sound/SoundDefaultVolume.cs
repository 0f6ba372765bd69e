/*
 * Fills SoundManager's volume table with one starting value per sound name, grouped by loudness
 * from 1 down to 0.05. SoundManager.init calls init right after creating an empty table; entries
 * written before that would be lost. The manager multiplies each value by the player's volume
 * setting, so a sound at 0.5 with a setting of 0.6 plays at 0.3.
 */
namespace Homeward.Sound;

/// <summary>
/// The game's sound vocabulary and the default volume of each name: the three music tracks and every
/// effect. The recipes are normalised to one loudness, so this table alone sets the balance between them.
/// </summary>
public static class SoundDefaultVolume
{
    /// <summary>
    /// Names are matched to clip names as plain strings, and no clip needs to be loaded yet. A name
    /// missing here, or spelt differently from its clip, raises no error and plays at 1; "boiler"
    /// would then be ten times its intended 0.1. Each name should stand in one list only, because a
    /// later call overwrites an earlier one.
    /// </summary>
    public static void init()
    {
        set(1f,
            "arrow", "bed_stand", "block", "block_2", "book_close", "break_board", "breaking_a_cup",
            "breaking_board", "bridge_start", "brooming", "can", "clock", "clock_2", "clock_3", "closet",
            "collection_shelf_open", "control_panel_open", "device_in_cave", "door_appearance", "door_close",
            "door_close_2", "door_lock", "door_open", "double_bottom", "drawer", "drawer2", "drum", "dumbwaiter1",
            "dumbwaiter2", "elevator_open", "enlarger", "fall_in_water", "fan_on", "get_book", "hand_clap",
            "hourglass", "juke_box", "key_drop", "key_open", "key_open_2", "key_open_3", "knock_board", "ladder",
            "lever", "light_off", "light_on", "locking_a_wooden_door", "machine_rotation1", "microwave",
            "microwave_open", "net", "oven", "oven_open", "petal", "pocha", "power_point", "pull_arrow", "putting",
            "putting_a_card", "putting_a_cup", "putting_a_heavy_box", "putting_a_minibottle", "putting_a_tray",
            "putting_wheelchair", "refrigerator_open", "roasting_bacon", "roll_up_paper", "rolling_pencil",
            "shelf_move", "show_case_open", "sluice_gate", "small_wheels", "socket_in", "spray", "swish", "swish_2",
            "switchboard_open", "tearing", "telephone_close", "telephone_pick_up", "trunk_open", "trunk_open_2",
            "turn_the_card", "turn_the_page", "wall_slide", "washing_machine", "window_frame_remove",
            "window_key_open", "wine", "wire", "wooden_box", "wooden_box_open");
        set(0.8f,
            "big_door_open", "scissors");
        set(0.7f,
            "furishikiru_shiro", "radio_ending");
        set(0.5f,
            "automatic_door_open", "card_ok", "cat", "cooking_tray", "cup", "curtain", "dashing", "drum_2", "drum_3",
            "drum_4", "flashing", "flowerpot", "footstep", "footstep_2", "kirakira", "mixer", "mixer_2", "mixer_3",
            "mysterious_palace", "oven_dial", "parrot", "piano_a", "piano_b", "piano_c", "piano_d", "piano_e",
            "piano_f", "piano_g", "rubbing_paper", "scissoring_papers", "screwdriver", "sea", "shower", "spring",
            "sword", "window_open");
        set(0.4f,
            "correct");
        set(0.3f,
            "alert", "beep", "button", "cancel", "dragon", "fan", "keyboard", "sewer", "sifting_on_a_rice1",
            "telephone_coin");
        set(0.2f,
            "bookshelf", "prayer", "projector");
        set(0.15f,
            "bubble");
        set(0.1f,
            "boiler");
        set(0.08f,
            "wind");
        set(0.05f,
            "akinomushi", "bird", "sand", "seseragi");
    }

    /// <summary>
    /// Stores the same volume for each listed name through the manager's setDefaultVolume.
    /// </summary>
    private static void set(float _Volume, params string[] _SoundNames)
    {
        foreach (var name in _SoundNames) SoundManager.instance.setDefaultVolume(name, _Volume);
    }
}
