/*
 * Synthesises short sound effects in code. Each public method creates a SynthBuffer of fixed
 * length, adds tones that may overlap, and turns the result into a clip under the caller's name.
 * Melodic recipes take their pitches from Midi, and bell and horn notes go through AddBell and
 * AddBrass, which add two tones each to the buffer they are given. A tone's Start plus Duration
 * has to be weighed against the buffer length by hand, since the two are written separately. The
 * noise tones carry fixed seeds.
 */
using Ringfall.Engine.Audio;

namespace Ringfall.Art;

/// <summary>
/// The game's effects, each built from a few tones. Short, soft-edged and mostly in C major so that
/// sounds heard together (a gem burst over a smash, a fanfare over a bounce) do not clash.
/// </summary>
internal static class SoundRecipes
{
    // Pentatonic steps over C6, for sparkles that never sound wrong together.
    private static readonly int[] SparkleNotes = [84, 86, 88, 91, 93, 96];

    /// <summary>
    /// The main tone falls from 1200 to 700, while a quiet tick at 2400, an octave above its
    /// starting pitch, marks the onset for the first 0.02.
    /// </summary>
    public static AudioClip Button(string name) => new SynthBuffer(0.08)
        .Add(new Tone { Frequency = 1200, EndFrequency = 700, Duration = 0.06, Envelope = new(0.001, 0.05, 0, 0.008) })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 2400, Duration = 0.02, Gain = 0.2 })
        .ToClip(name, 0.5f);

    /// <summary>
    /// Seven notes zigzag upward from 72 to 84, an octave in all.
    /// </summary>
    public static AudioClip RandomTurn(string name)
    {
        var buffer = new SynthBuffer(0.42);
        int[] steps = [72, 76, 74, 79, 77, 81, 84];
        for (var i = 0; i < steps.Length; i++)
        {
            // Starts are 0.05 apart but notes last 0.07, so neighbours overlap by 0.02. The last
            // one starts at 0.30 and ends at 0.37, inside the 0.42 buffer, and gain climbs from
            // 0.6 to 0.96.
            buffer.Add(new Tone
            {
                Wave = Waveform.Triangle,
                Frequency = Midi(steps[i]),
                Start = i * 0.05,
                Duration = 0.07,
                Envelope = new(0.002, 0.06, 0, 0.01),
                Gain = 0.6 + (i * 0.06),
            });
        }

        return buffer.ToClip(name, 0.5f);
    }

    /// <summary>
    /// Two bells a fourth apart, the second entering while the first still rings and ending at
    /// 0.42. Echo is called once both are in the buffer, so it works on the pair.
    /// </summary>
    public static AudioClip GemAdd(string name)
    {
        var buffer = new SynthBuffer(0.5);
        AddBell(buffer, Midi(91), 0, 0.3, 1);
        AddBell(buffer, Midi(96), 0.07, 0.35, 0.9);
        return buffer.Echo(0.09, 0.3, 2).ToClip(name, 0.55f);
    }

    /// <summary>
    /// A hiss whose low-pass closes from 8000 to 3000, under seven quick bells.
    /// </summary>
    public static AudioClip GemDisperse(string name)
    {
        var buffer = new SynthBuffer(0.6);
        buffer.Add(new Tone
        {
            Wave = Waveform.Noise,
            Duration = 0.35,
            Envelope = new(0.005, 0.3, 0, 0.05),
            LowPass = 8000,
            EndLowPass = 3000,
            HighPass = 2000,
            Gain = 0.35,
            Seed = 1004,
        });
        // The fixed seed makes repeated calls pick the same notes; a note may come up more than
        // once.
        var random = new Random(1004);
        for (var i = 0; i < 7; i++)
        {
            var note = SparkleNotes[random.Next(SparkleNotes.Length)];
            // Bells start 0.045 apart and fade from gain 0.7 to 0.4; the last ends at 0.27 + 0.16
            // = 0.43 of 0.6.
            AddBell(buffer, Midi(note), i * 0.045, 0.16, 0.7 - (i * 0.05));
        }

        return buffer.ToClip(name, 0.55f);
    }

    /// <summary>
    /// The shortest buffer here: a 0.015 noise click and a 0.025 tone begin together, so the tone
    /// outlasts the click.
    /// </summary>
    public static AudioClip Turn(string name) => new SynthBuffer(0.04)
        .Add(new Tone { Wave = Waveform.Noise, Duration = 0.015, Envelope = new(0.0005, 0.014, 0, 0.001), HighPass = 1500, LowPass = 6000, Seed = 1005 })
        .Add(new Tone { Frequency = 1800, Duration = 0.025, Envelope = new(0.0005, 0.024, 0, 0.001), Gain = 0.6 })
        .ToClip(name, 0.4f);

    /// <summary>
    /// Both tones sweep 330 to 180, but the filtered triangle takes 0.08 against 0.11, so it adds
    /// colour mainly to the attack.
    /// </summary>
    public static AudioClip Hit(string name) => new SynthBuffer(0.12)
        .Add(new Tone { Frequency = 330, EndFrequency = 180, Duration = 0.11, Envelope = new(0.004, 0.1, 0, 0.01) })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 330, EndFrequency = 180, Duration = 0.08, Envelope = new(0.003, 0.07, 0, 0.01), LowPass = 1200, Gain = 0.3 })
        .ToClip(name, 0.3f);

    /// <summary>
    /// The high-pass stays at 600 while the low-pass falls from 4000 to 800, squeezing the noise
    /// into a narrow band. The triangle drops an octave, 880 to 440.
    /// </summary>
    public static AudioClip BreakUp(string name) => new SynthBuffer(0.36)
        .Add(new Tone { Wave = Waveform.Noise, Duration = 0.32, Envelope = new(0.02, 0.28, 0, 0.04), HighPass = 600, LowPass = 4000, EndLowPass = 800, Gain = 0.8, Seed = 2002 })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = Midi(81), EndFrequency = Midi(69), Duration = 0.16, Envelope = new(0.003, 0.15, 0, 0.01), Gain = 0.3 })
        .ToClip(name, 0.45f);

    /// <summary>
    /// The second tone runs exactly an octave above the square, as both rise fivefold over the same
    /// 0.65; changing one sweep alone would break that. The noise opens up as they climb.
    /// </summary>
    public static AudioClip Skill(string name) => new SynthBuffer(0.7)
        .Add(new Tone { Wave = Waveform.Square, Frequency = 180, EndFrequency = 900, Duration = 0.65, Envelope = new(0.02, 0.1, 0.7, 0.2), LowPass = 2500, VibratoDepth = 0.02, VibratoRate = 12, Gain = 0.35 })
        .Add(new Tone { Frequency = 360, EndFrequency = 1800, Duration = 0.65, Envelope = new(0.02, 0.1, 0.7, 0.2), Gain = 0.3 })
        .Add(new Tone { Wave = Waveform.Noise, Duration = 0.7, Envelope = new(0.05, 0.2, 0.6, 0.25), LowPass = 1500, EndLowPass = 4000, Gain = 0.4, Seed = 2003 })
        .ToClip(name, 0.55f);

    /// <summary>
    /// A dull noise knock, then a wavering fall of two octaves, about 523 to 131 Hz.
    /// </summary>
    public static AudioClip Die(string name) => new SynthBuffer(0.8)
        .Add(new Tone { Wave = Waveform.Noise, Duration = 0.12, Envelope = new(0.002, 0.11, 0, 0.01), LowPass = 600, Gain = 0.8, Seed = 2004 })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = Midi(72), EndFrequency = Midi(48), Duration = 0.75, Envelope = new(0.01, 0.2, 0.7, 0.3), VibratoDepth = 0.03, VibratoRate = 7, LowPass = 2500, Gain = 0.9 })
        .ToClip(name, 0.55f);

    /// <summary>
    /// Three layers start together and end in turn: the triangle knock at 0.08, the noise at 0.25,
    /// the low body at 0.38.
    /// </summary>
    public static AudioClip Thump(string name) => new SynthBuffer(0.4)
        .Add(new Tone { Frequency = 140, EndFrequency = 45, Duration = 0.38, Envelope = new(0.002, 0.33, 0, 0.03) })
        .Add(new Tone { Wave = Waveform.Noise, Duration = 0.25, Envelope = new(0.001, 0.23, 0, 0.02), LowPass = 2500, EndLowPass = 400, Gain = 0.5, Seed = 2005 })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 600, EndFrequency = 200, Duration = 0.08, Envelope = new(0.001, 0.07, 0, 0.01), Gain = 0.3 })
        .ToClip(name, 0.75f);

    /// <summary>
    /// A rising C major arpeggio. Notes enter 0.09 apart and last 0.3, so all four sound together
    /// briefly from 0.27; the last ends at 0.57.
    /// </summary>
    public static AudioClip GameStart(string name)
    {
        var buffer = new SynthBuffer(0.75);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Midi(notes[i]), Start = i * 0.09, Duration = 0.3, Envelope = new(0.004, 0.25, 0, 0.04) });
        }

        return buffer.Echo(0.12, 0.25, 2).ToClip(name, 0.5f);
    }

    /// <summary>
    /// A held C major seventh chord, each note doubled an octave up (note + 12) by a quieter,
    /// filtered triangle.
    /// </summary>
    public static AudioClip GameScene(string name)
    {
        var buffer = new SynthBuffer(1.7);
        foreach (var note in (int[])[60, 64, 67, 71])
        {
            buffer.Add(new Tone { Frequency = Midi(note), Duration = 1.65, Envelope = new(0.3, 0.3, 0.7, 0.6), VibratoDepth = 0.004, VibratoRate = 4.5, Gain = 0.6 });
            buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Midi(note + 12), Duration = 1.65, Envelope = new(0.4, 0.3, 0.5, 0.6), LowPass = 1800, Gain = 0.15 });
        }

        return buffer.ToClip(name, 0.45f);
    }

    /// <summary>
    /// The second note starts at 0.13, just after the first ends at 0.12, and slides up a fifth to
    /// finish at 0.35 of 0.36.
    /// </summary>
    public static AudioClip Restar(string name) => new SynthBuffer(0.36)
        .Add(new Tone { Wave = Waveform.Square, Frequency = Midi(67), Duration = 0.12, Envelope = new(0.003, 0.1, 0.2, 0.02), LowPass = 1800 })
        .Add(new Tone { Wave = Waveform.Square, Frequency = Midi(72), EndFrequency = Midi(79), Start = 0.13, Duration = 0.22, Envelope = new(0.003, 0.15, 0.3, 0.06), LowPass = 1800 })
        .ToClip(name, 0.45f);

    /// <summary>
    /// A three-note horn run leading into a held chord with a bell on top.
    /// </summary>
    public static AudioClip Promoted(string name)
    {
        var buffer = new SynthBuffer(1.8);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            AddBrass(buffer, Midi(run[i]), i * 0.12, 0.2, 0.8);
        }

        foreach (var note in (int[])[84, 88, 91])
        {
            // 0.36 is the run's next step, 3 * 0.12, so it must move if the run's length or
            // spacing changes. Each chord note is softer than the run's because three sound at
            // once.
            AddBrass(buffer, Midi(note), 0.36, 1.1, 0.55);
        }

        AddBell(buffer, Midi(96), 0.36, 0.8, 0.35);
        return buffer.Echo(0.15, 0.25, 2).ToClip(name, 0.65f);
    }

    /// <summary>A struck bell: the pitch with a quieter octave above, ringing out.</summary>
    private static void AddBell(SynthBuffer buffer, double frequency, double start, double duration, double gain)
    {
        // Decay and the last value together span the note: for 0.3 they are 0.27 and 0.03.
        var envelope = new Envelope(0.002, duration * 0.9, 0, duration * 0.1);
        buffer.Add(new Tone { Frequency = frequency, Start = start, Duration = duration, Envelope = envelope, Gain = gain });
        // The octave lasts 0.6 of the note, so its decay is cut to match: for 0.3 it runs 0.18, as
        // 0.15 + 0.03.
        buffer.Add(new Tone { Frequency = frequency * 2, Start = start, Duration = duration * 0.6, Envelope = envelope with { Decay = duration * 0.5 }, Gain = gain * 0.25 });
    }

    /// <summary>A mellow horn-like note: a filtered square over a triangle, with a little vibrato once held.</summary>
    private static void AddBrass(SynthBuffer buffer, double frequency, double start, double duration, double gain)
    {
        // The last value scales with short notes and is capped for long ones: 0.2 gives 0.08, 1.1
        // gives 0.3 rather than 0.44.
        var envelope = new Envelope(0.015, 0.1, 0.7, Math.Min(0.3, duration * 0.4));
        // The cutoff follows the pitch at three times its frequency, so low and high notes keep a
        // similar tone.
        buffer.Add(new Tone { Wave = Waveform.Square, Frequency = frequency, Start = start, Duration = duration, Envelope = envelope, LowPass = frequency * 3, VibratoDepth = 0.006, VibratoRate = 5.5, Gain = gain * 0.5 });
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = frequency, Start = start, Duration = duration, Envelope = envelope, Gain = gain * 0.5 });
    }

    /// <summary>
    /// Equal temperament with note 69 at 440 Hz: 72 gives about 523.25. Dividing by 12.0 matters,
    /// as integer division would turn 3 / 12 into 0.
    /// </summary>
    private static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
