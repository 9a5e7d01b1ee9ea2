using System.Globalization;
using Quorvane.Engine.Audio;

namespace Quorvane.Art.Sounds;

/// <summary>
/// Writes a looping piece onto a tape. Bars are parted by "|". The piece has one chord a bar, spelled from the bass upwards.
/// In a line, a step is a note ("F#5"), a tone of the bar's chord ("0" is the bass), all its tones above the bass ("*") or a rest ("-"),
/// followed by its length in beats (":1.5") unless that is one. A line shorter than the piece repeats.
/// </summary>
internal sealed class Score
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
    private const float StrumSeconds = 0.012f;

    private readonly string[][] _chords;
    private readonly float _beatSeconds;
    private readonly int _beatsPerBar;
    private readonly Tape _tape;
    private readonly Random _touch = new(1);

    public Score(float tempo, int beatsPerBar, string chords)
    {
        _chords = Bars(chords);
        _beatSeconds = 60 / tempo;
        _beatsPerBar = beatsPerBar;
        _tape = new Tape(_chords.Length * beatsPerBar * _beatSeconds, loop: true);
    }

    /// <summary>How late the off-beats come, in beats.</summary>
    public float Swing { get; init; }

    public Score Play(Instrument instrument, float gain, float pan, string line)
    {
        // A piece uses few different notes, and each is synthesised once.
        var waves = new Dictionary<(string Note, float Beats), float[]>();
        foreach (var (step, chord, time, beats) in Steps(line))
        {
            string[] notes = step == "*" ? chord[1..] : [char.IsAsciiDigit(step[0]) ? chord[step[0] - '0'] : step];
            for (var i = 0; i < notes.Length; i++)
            {
                if (!waves.TryGetValue((notes[i], beats), out var wave))
                    wave = waves[(notes[i], beats)] = instrument.Play(Pitch.Of(notes[i]), beats * _beatSeconds);
                var spread = 0.3f * (i - (notes.Length - 1) / 2f);
                _tape.Add(time + i * StrumSeconds, wave, gain * Touch(), pan + spread);
            }
        }

        return this;
    }

    /// <summary>Strikes the wave at every step that is no rest.</summary>
    public Score Strike(float[] wave, float gain, float pan, string line)
    {
        foreach (var step in Steps(line))
            _tape.Add(step.Time, wave, gain * Touch(), pan);
        return this;
    }

    /// <summary>Puts the lines so far into a room. Bass and drums come after it and stay dry, which keeps them clear.</summary>
    public Score Reverberate(float amount, float tail)
    {
        _tape.Reverberate(amount, tail);
        return this;
    }

    public AudioClip ToClip() => _tape.ToClip();

    private static string[][] Bars(string text) => Array.ConvertAll(text.Split('|', Tidy), bar => bar.Split(' ', Tidy));

    // No player strikes two notes equally hard.
    private float Touch() => 0.8f + 0.2f * _touch.NextSingle();

    private IEnumerable<(string Step, string[] Chord, float Time, float Beats)> Steps(string line)
    {
        var bars = Bars(line);
        for (var bar = 0; bar < _chords.Length; bar++)
        {
            var beat = 0f;
            foreach (var written in bars[bar % bars.Length])
            {
                var parts = written.Split(':');
                var beats = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
                var late = beat % 1 == 0.5f ? Swing : 0;
                if (parts[0] != "-")
                    yield return (parts[0], _chords[bar], (bar * _beatsPerBar + beat + late) * _beatSeconds, beats);
                beat += beats;
            }

            if (beat != _beatsPerBar)
                throw new FormatException($"Bar {bar + 1} of \"{line}\" has {beat} beats. Make it {_beatsPerBar}.");
        }
    }
}
