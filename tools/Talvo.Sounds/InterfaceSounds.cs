/*
 * Lists the recipes for the sounds of menus, score counters and stars. Each recipe pairs a name
 * and a number with a callback that lays notes and wind on a track. The callbacks use the
 * instruments and noises as plain functions through the static imports. Related sounds are told
 * apart by the direction of their notes, and the star sounds share one builder.
 */
using static Talvo.Sounds.Instruments;
using static Talvo.Sounds.Noises;

namespace Talvo.Sounds;

/// <summary>Menus and counters. Going forward rises, going back falls.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Each call builds the list anew, but no sound is computed here, as the callbacks only run
    /// when a recipe is carried out.
    /// </summary>
    public static IEnumerable<Recipe> All() =>
    [
        new("ui_next1", 0.9, track => track.Run(0, Kalimba, "G4 C5", 0.07, ring: 0.5)),
        new("ui_next2", 0.6, track => track.Run(0, Marimba, "E5", 0, ring: 0.35)),
        new("ui_back", 0.6, track => track.Run(0, Marimba, "A4", 0, ring: 0.35)),
        new("ui_back2", 0.9, track => track.Run(0, Kalimba, "C5 G4", 0.08, ring: 0.45)),
        new("ui_play", 2.4, track =>
        {
            track.Run(0, Harp, "C4 G4 C5 E5", 0.05, 0.7, 1.4);
            // The bells enter at 0.2 while the harp is still sounding, so the two runs overlap.
            track.Run(0.2, Bell, "G5 C6", 0.09, 0.6, 1.5);
        }) { Room = Reverb.Hall },
        new("ui_menu_initiate", 1.8, track =>
        {
            track.Run(0, Harp, "G3 D4 G4", 0.06, 0.8);
            track.Run(0.18, Bell, "D5", 0, 0.7, 1.2);
        }) { Room = Reverb.Hall },
        new("ui_enter_game", 2.8, track =>
        {
            track.Add(0, Wind(1.1, 400, 2200), 0.16);
            track.Run(0, Harp, "C4 D4 E4 G4 A4 C5 D5 E5", 0.045, 0.45, 1.3);
            track.Run(0.4, Glass, "G5 C6", 0.02, 0.4, 1.8);
        }) { Room = Reverb.Hall },
        new("ui_return_page", 1.0, track =>
        {
            // The wind sweeps down from 2400 to 700 Hz, the same way as the harp's notes, to
            // suggest going back.
            track.Add(0, Wind(0.3, 2400, 700), 0.25);
            track.Run(0.06, Harp, "E5 C5 G4", 0.06, 0.7, 0.6);
        }),
        new("ui_filling_score", 1.5, track => track.Run(0, Marimba, "C5 D5 E5 G5 A5 C6 D6 E6", 0.08, ring: 0.4)),
        new("ui_locking", 0.9, track =>
        {
            // Two falling marimba notes are followed by one higher kalimba note at 0.12, which
            // stands out as the click of the lock.
            track.Run(0, Marimba, "G4 D4", 0.06, ring: 0.18);
            track.Run(0.12, Kalimba, "G5", 0, 0.55, 0.55);
        }),
        new("menu_zoom", 1.2, track =>
        {
            // Wind and harp both fall here, whereas the wind of menu_swipe rises from 500 to 1500
            // Hz.
            track.Add(0, Wind(0.7, 1600, 350, 0.3), 0.5);
            track.Run(0.05, Harp, "A4 E4 C4", 0.09, 0.5, 0.7);
        }),
        new("menu_swipe", 0.7, track => track.Add(0, Wind(0.42, 500, 1500, 0.3))),
        Star("ui_star1", "C5 E5 G5", "C4"),
        Star("ui_star2", "E5 G5 C6", "G4"),
        Star("ui_star3", "G5 C6 E6", "C5"),
        Star("ui_main_star1", "G4 C5 E5 G5", "C3"),
        Star("ui_main_star2", "A4 D5 E5 A5", "A3"),
        Star("ui_main_star3", "C5 E5 G5 C6", "C4"),
    ];

    /// <summary>
    /// The bells play the notes over a single harp note, the ground, which lies below them in every
    /// call. Within each set of three the top note climbs from star to star, as in G5, C6 and E6.
    /// </summary>
    private static Recipe Star(string name, string notes, string ground) => new(name, 2.2, track =>
    {
        track.Run(0, Bell, notes, 0.075, ring: 1.3);
        track.Run(0, Harp, ground, 0, 0.6, 1.5);
        // A faint shimmer: the wind is loudest a quarter of the way in, and a focus of 4 in place
        // of the default 2 narrows its band.
        track.Add(0, Wind(0.7, 3000, 6000, 0.25, 4), 0.05);
    })
    { Room = Reverb.Hall };
}
