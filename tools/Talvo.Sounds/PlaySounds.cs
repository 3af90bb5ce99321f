/*
 * Builds the recipes for a level's sound effects, grouped by what sets them off. Making a recipe
 * plays nothing: each holds a lambda that runs only when Recipe.Render hands it an empty track.
 * The lambda layers dry sounds with Add, which places one sound, and Run, which spaces out a
 * string of notes. Render then applies the room, folds a loop's overhang back or fades a
 * one-shot's edges, and sets the level last. Gains inside a lambda therefore only balance its
 * layers against each other, while Loudness decides how loud the clip comes out.
 */
using static Talvo.Sounds.Instruments;
using static Talvo.Sounds.Noises;

namespace Talvo.Sounds;

/// <summary>Everything heard inside a level. Crystals are bells and glass; the Void is low and hollow.</summary>
internal static class PlaySounds
{
    /// <summary>
    /// Position gives the clip its number, so C4 becomes crystal_note_01 and C6 crystal_note_11.
    /// Inserting or reordering notes renames the clips after them. Keep single spaces, because
    /// Scale.Pitch throws on an empty note.
    /// </summary>
    private const string BrushNotes = "C4 D4 E4 G4 A4 C5 D5 E5 G5 A5 C6";

    /// <summary>
    /// Each name becomes a file name, so names must stay distinct across the groups.
    /// </summary>
    public static IEnumerable<Recipe> All() => [.. Crystals(), .. Bees(), .. Pieces(), .. Foes(), .. Outcomes()];

    private static IEnumerable<Recipe> Crystals() =>
    [
        .. BrushNotes.Split(' ').Select((note, index) => new Recipe($"crystal_note_{index + 1:00}", 1.8, track =>
        {
            track.Add(0, Bell(Scale.Pitch(note), 1.3));
            // Doubling the frequency puts the glass an octave above the bell, for example about
            // 523 Hz over C4's 262 Hz. It enters 4 ms later, at a quarter of the gain and right of
            // centre.
            track.Add(0.004, Glass(Scale.Pitch(note) * 2, 0.8), 0.25, 0.3);
        }) { Room = Reverb.Hall }),
        new("crystal_collect_small", 1.3, track => track.Run(0, Glass, "G5 C6", 0.06, ring: 0.8)),
        new("crystal_collect_medium", 1.4, track => track.Run(0, Glass, "G5 C6 E6", 0.06, ring: 0.8)),
        new("crystal_collect_large", 1.6, track => track.Run(0, Glass, "E5 G5 C6 E6 G6", 0.055, ring: 0.9)),
        new("end_crystal_touched", 2.0, track =>
        {
            track.Run(0, Glass, "C5 G5 D6", 0.025, ring: 1.4);
            track.Add(0, Wind(0.6, 900, 3600, 0.8, 5), 0.14);
        }) { Room = Reverb.Hall },
        new("end_crystal_break", 2.0, track =>
        {
            track.Add(0, Wind(0.3, 5000, 2200, 0.03), 0.3);
            track.Run(0, Marimba, "C4", 0, 0.7, 0.5);
            track.Run(0, Glass, "C7 G6 A6 E6", 0.022, 0.4, 0.45);
            // The second shower starts after the first one's last onset at 0.066 s, and its six
            // notes fall between 0.11 and 0.4 s.
            track.Run(0.11, Glass, "G6 D6 E6 A5 C6 G5", 0.058, 0.25, 0.8);
        }) { Room = Reverb.Hall },
    ];

    private static IEnumerable<Recipe> Bees() =>
    [
        new("path_initiate", 0.9, track =>
        {
            track.Add(0, Slide(0.1, "C4", "G4", 0.3), 0.4);
            // Naming ring skips the gain parameter, which stays at 1. With a single note the gap
            // has no effect and Run pans it to the centre.
            track.Run(0.03, Kalimba, "G4", 0, ring: 0.6);
        }),
        DrawingLoop("path_loop_1", "C6 G5 D6 A5 E6 C6 G5 D6 G6 E6 A5 D6 C6 E6 G5 A5"),
        DrawingLoop("path_loop_2", "A5 E5 C6 G5 D6 A5 E5 C6 E6 D6 G5 C6 A5 D6 E5 G5"),
        new("play_button", 1.6, track =>
        {
            track.Run(0, Lute, "C4 E4 G4 C5", 0.055, ring: 0.9);
            track.Run(0.22, Bell, "G5", 0, 0.7);
            track.Add(0.05, Wind(0.5, 500, 2000), 0.14);
        }),
        BoostStart("boost_rura_start", "G3", "G4 A4 D5 G5"),
        BoostLoop("boost_rura_loop", "G3"),
        BoostStart("boost_zidude_start", "D3", "D4 E4 A4 D5"),
        BoostLoop("boost_zidude_loop", "D3"),
    ];

    private static IEnumerable<Recipe> Pieces() =>
    [
        new("trap_button", 0.7, track => track.Run(0, Marimba, "D4 A4", 0.05, ring: 0.3)),
        new("mist_button", 1.5, track =>
        {
            track.Run(0, Marimba, "D4 A4", 0.06, ring: 0.5);
            track.Add(0.05, Wind(1.0, 2200, 450, 0.15), 0.28);
        }),
        new("freeze", 2.6, track =>
        {
            track.Run(0, Glass, "A6 E6 D6 A5 E5", 0.07, 0.5, 1.6);
            track.Add(0, Wind(1.6, 5500, 2400, 0.12, 6), 0.2);
            // A gap of 0 starts both notes together as a chord, one panned left and the other
            // right.
            track.Run(0, Pad, "A4 E5", 0, 0.25, 1.5);
        }) { Room = Reverb.Hall },
        new("shield_collected", 1.9, track =>
        {
            track.Add(0, Slide(0.35, "G3", "G4", 0.5), 0.4);
            track.Run(0.06, Bell, "G4 D5 G5", 0.08, 0.8, 1.2);
        }) { Room = Reverb.Hall },
        new("shield_used", 1.5, track =>
        {
            track.Add(0, Thud(0.2), 0.6);
            track.Run(0, Glass, "G5 D5 G4", 0.05, 0.8, 0.8);
            track.Add(0, Wind(0.4, 3000, 700, 0.05), 0.3);
        }),
    ];

    private static IEnumerable<Recipe> Foes() =>
    [
        new("enemy_hit", 0.7, track =>
        {
            track.Add(0, Thud(0.22), 0.8);
            track.Run(0, Lute, "D3 E3 A3", 0.006, 0.6, 0.35);
            track.Add(0, Wind(0.16, 1500, 500, 0.05), 0.35);
        }),
        new("enemy_die", 1.4, track =>
        {
            track.Add(0, Slide(0.35, "A4", "A2", 0.04, 22), 0.8);
            track.Add(0, Wind(0.5, 1800, 300, 0.05), 0.35);
            track.Run(0.14, Marimba, "E5 C5 A4", 0.07, 0.35, 0.6);
        }),
        new("teleport", 1.1, track =>
        {
            track.Add(0, Slide(0.3, "A3", "A5", 0.6, 24), 0.6, -0.3);
            track.Add(0, Wind(0.35, 600, 3200, 0.7, 4), 0.3);
            // The last note, A5, is the one the slide heads for. The clip's Loudness of -26 puts
            // its loudest moment 9 dB under the default of -17, unless the peak ceiling holds
            // either lower.
            track.Run(0.24, Glass, "E6 A5", 0.05, 0.4, 0.45);
        }) { Loudness = -26 },
        new("void_charge", 2.6, track =>
        {
            track.Add(0, Slide(2.0, "A1", "A2", 0.8, 9), 0.7, -0.2);
            track.Add(0, Slide(2.0, "E2", "E4", 0.85, 13), 0.4, 0.2);
            // Release is 0.2 here, so the fade starts at 2.08 s of the 2.6 s; the default of 0.3
            // would start it at 1.82 s and take more off the end of the build-up.
            track.Add(0, Wind(2.0, 200, 1500, 0.85, 4), 0.35);
        }) { Room = Reverb.Hall, Release = 0.2 },
        new("void_ability", 2.6, track =>
        {
            track.Add(0, Thud(0.7));
            track.Run(0, Lute, "A2 E3 A3", 0.01, 0.5, 1.8);
            track.Add(0, Wind(1.7, 1700, 160, 0.06), 0.55);
        }) { Room = Reverb.Hall },
        new("void_static_hit", 2.4, track =>
        {
            track.Add(0, Slide(1.6, "E3", "A2", 0.55, 17), 0.6);
            // The fourteen crackles start 0.09 s apart, the last at 1.17 s, just after the closing
            // thud comes in at 1.15 s.
            for (var crackle = 0; crackle < 14; crackle++)
            {
                // Multiplying by 3 before the remainder makes the steps jump about instead of
                // climbing: 0, 3, 1, 4, 2 gives 900, 2490, 1430, 3020, 1960, then repeats. The pan
                // alternates between -0.5 and 0.5.
                track.Add(crackle * 0.09, Wind(0.09, 900 + 530 * (crackle * 3 % 5), 700, 0.15), 0.4, crackle % 2 - 0.5);
            }

            track.Add(1.15, Thud(0.5), 0.7);
        }) { Room = Reverb.Hall },
        new("void_defeat", 6.5, track =>
        {
            track.Add(0, Thud(1.0), 0.7);
            track.Add(0, Wind(3.2, 180, 3600, 0.5), 0.16);
            track.Run(0.3, Pad, "C3 G3 E4 G4 D5", 0.15, 0.25, 4.6);
            // Twelve notes 0.13 s apart put the last at 1.93 s, so the bells at 2.15 s follow the
            // climb. Changing the gap or the number of notes means moving the bells too.
            track.Run(0.5, Harp, "A2 E3 A3 C4 D4 E4 G4 A4 C5 D5 E5 G5", 0.13, 0.4, 2);
            track.Run(2.15, Bell, "C5 G5 C6 E6", 0.06, 0.45, 3);
        }) { Room = Reverb.Sky },
    ];

    private static IEnumerable<Recipe> Outcomes() =>
    [
        new("no_blanc", 1.4, track =>
        {
            track.Add(0, Slide(0.7, "E4", "A2", 0.05, 11), 0.7);
            track.Add(0, Wind(0.6, 1400, 250, 0.05), 0.3);
        }),
        new("game_over", 2.8, track =>
        {
            track.Run(0.1, Kalimba, "E5 D5 C5 A4", 0.2, ring: 1.2);
            // The harp chord enters with the kalimba's fourth and last note, at 0.1 + 3 * 0.2 =
            // 0.7 s.
            track.Run(0.7, Harp, "A2 E3 C4", 0.04, 0.55, 1.8);
        }) { Room = Reverb.Hall },
        new("game_win", 4.4, track =>
        {
            track.Run(0, Harp, "C3 G3 C4 E4 G4 A4", 0.06, 0.5, 1.8);
            // The bells take over one harp step after the sixth harp note: 6 * 0.06 = 0.36 s.
            // Their own last note falls at 0.68 s, ahead of the full chord that bell and harp
            // strike together at 0.92 s.
            track.Run(0.36, Bell, "E5 G5 A5", 0.16, 0.8);
            track.Run(0.92, Bell, "E5 G5 C6", 0.015, 0.6, 2.6);
            track.Run(0.92, Harp, "C3 G3 E4", 0.03, 0.5, 2.6);
            track.Run(0.4, Pad, "C4 G4 E5", 0, 0.18, 3);
            track.Run(1.3, Glass, "G6 E6 A6 C7", 0.11, 0.1);
        }) { Room = Reverb.Hall },
    ];

    /// <summary>A brush on paper, with a glitter of tiny bells.</summary>
    private static Recipe DrawingLoop(string name, string glitter) => new(name, 4, track =>
    {
        // Sixteen notes at 0.25 s fill the 4 s loop exactly, so the rhythm carries on over the
        // seam. A glitter of another length would leave a gap or overlap the start.
        track.Run(0, Glass, glitter, 0.25, 0.22, 0.9);
        track.Run(0, Pad, "G4 C5 G4 D5", 1, 0.16, 3);
        for (var stroke = 0; stroke < 8; stroke++)
        {
            // Eight strokes at 0.5 s also fill the loop, and their even number keeps the sides
            // alternating between -0.3 and 0.3 when it repeats. Sound past 4 s is folded back onto
            // the start by Wrapped.
            track.Add(stroke * 0.5, Wind(1.6, 1100 + 70 * stroke, 1900), 0.1, stroke % 2 * 0.6 - 0.3);
        }
    })
    { Loops = true, Room = Reverb.Hall, Loudness = -27 };

    /// <summary>Ends on the hum at the level at which the loop takes it up.</summary>
    private static Recipe BoostStart(string name, string hum, string flourish) => new(name, 0.5, track =>
    {
        // Both boost clips mix the hum at 0.6, but Level scales each by its own loudest moment.
        // The join thus depends on the Loudness values, -21 here and -24 in the loop, and on the
        // other layers; changing any of them can make it step. Release leaves a fade of only 5 ms.
        track.Add(0, Wings(1, hum), 0.6);
        track.Add(0, Wind(0.5, 400, 2400), 0.4);
        track.Run(0, Kalimba, flourish, 0.045, 0.6, 0.3);
    })
    { Loudness = -21, Release = 0.01 };

    private static Recipe BoostLoop(string name, string hum) => new(name, 2, track =>
    {
        for (var second = 0; second < 2; second++)
        {
            // The hum is laid down again at 1 s, and what passes the 2 s mark is folded onto the
            // start with the echoes.
            track.Add(second, Wings(2, hum), 0.6);
        }

        for (var gust = 0; gust < 4; gust++)
        {
            track.Add(gust * 0.5, Wind(1.4, 900 + 90 * gust, 1700), 0.16, gust % 2 - 0.5);
        }
    })
    { Loops = true, Loudness = -24 };
}
