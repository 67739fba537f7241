using Tessmoor.Platform.Audio;

namespace Tessmoor.Level.Toolkit;

/// <summary>A short calm loop for each area: eight bars of bass, broken chords and a tune.</summary>
public static class Music
{
    private const int StepsPerBar = 8;
    private const float Peak = 0.16f;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    // Chords and tunes are written in degrees of the scale, a character for each eighth; a dot lets the last note ring.
    public static readonly SoundClip Menu = Compose(
        "Menu music",
        key: 60,
        tempo: 92,
        Timbre.Mallet,
        chords: "16451645",
        tune: "3.5.8...|6.8.6.5.|4.6.8.6.|5.......|3.5.8.9.|8.6.5.3.|4.3.2.4.|2......."
    );

    public static readonly SoundClip Hall = Compose(
        "Hall music",
        key: 57,
        tempo: 104,
        Timbre.Mallet,
        chords: "11441655",
        tune: "1.3.5.3.|5.65.3..|4.6.8.6.|8.6.4...|5.3.1.3.|6.53.1..|2.5.7.5.|2......."
    );

    public static readonly SoundClip Farm = Compose(
        "Farm music",
        key: 62,
        tempo: 78,
        Timbre.Flute,
        chords: "14156451",
        tune: "5...3.5.|6...8...|5.3.1.3.|2.......|3...6.8.|6...4.6.|5...2.3.|1......."
    );

    public static readonly SoundClip Shop = Compose(
        "Shop music",
        key: 65,
        tempo: 84,
        Timbre.Flute,
        chords: "13251325",
        tune: "3...5...|7...5...|6...4.2.|5.......|8...5.3.|5...7...|6.4.2.4.|2......."
    );

    public static readonly SoundClip OpenShop = Compose(
        "Open shop music",
        key: 65,
        tempo: 112,
        Timbre.Mallet,
        chords: "16251625",
        tune: "5.35.8..|6.36.8..|6.46.9.8|7.5.2...|5.35.8..|8.68.6.3|4.6.4.2.|5.2.5..."
    );

    private static SoundClip Compose(string name, int key, float tempo, Timbre voice, string chords, string tune)
    {
        var step = 30 / tempo;
        var bar = step * StepsPerBar;
        return Synth.Loop(name, bar * chords.Length, Peak, Write);

        float Pitch(int degree, int octave) => Synth.Key(key + 12 * (octave + degree / 7) + MajorScale[degree % 7]);

        void Write(Synth synth)
        {
            for (var i = 0; i < chords.Length; i++)
                Accompany(synth, i * bar, chords[i] - '1');

            var notes = tune.Replace("|", "", StringComparison.Ordinal);
            var attack = voice == Timbre.Flute ? 0.06f : 0.006f;
            for (var i = 0; i < notes.Length; i++)
            {
                var length = 1 + notes.Skip(i + 1).TakeWhile(next => next == '.').Count();
                if (notes[i] != '.')
                    synth.Tone(i * step, (length + 1.5f) * step, Pitch(notes[i] - '1', 0), 0.8f, voice, attack: attack);
            }
        }

        void Accompany(Synth synth, float start, int root)
        {
            synth.Tone(start, bar * 0.7f, Pitch(root, -2), 0.8f, Timbre.Flute, attack: 0.02f);
            synth.Tone(start + bar / 2, bar * 0.6f, Pitch(root + 4, -2), 0.5f, Timbre.Flute, attack: 0.02f);
            ReadOnlySpan<int> broken = [0, 2, 4, 2, 7, 4, 2, 4];
            for (var i = 0; i < broken.Length; i++)
                synth.Tone(start + i * step, step * 3, Pitch(root + broken[i], -1), 0.25f, attack: 0.015f);
        }
    }
}
