/*
 * Turns notes into samples, and samples into an MP3, by running outside programs on files. Record
 * writes a MIDI file, has it rendered and reads the raw floats back; Encode sends samples through
 * LAME to MP3 and back. Both use Run and overwrite the same RawFile, so calls on one Studio must
 * not overlap. Dispose deletes the scratch folder, so it comes last.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using NAudio.Midi;
using SongBuilder.Arranging;
using SongBuilder.Scores;

namespace SongBuilder.Sound;

/// <summary>Runs FluidSynth and LAME, in a scratch folder of its own.</summary>
public sealed class Studio : IDisposable
{
    private const int DrumChannel = 10;
    private const MidiController ReverbSend = (MidiController)91;

    private static readonly string SoundFont =
        Environment.GetEnvironmentVariable("SOUND_FONT") ?? "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("song-builder-");

    private string RawFile => Path.Combine(_scratch.FullName, "samples.raw");

    /// <summary>Records one track on its own, for exactly <paramref name="seconds"/>.</summary>
    public Recording Record(Track track, IEnumerable<PlayedNote> notes, double seconds)
    {
        var midi = new MidiWriter(track.IsDrums ? DrumChannel : 1);
        midi.SetProgram(track.Program);
        // The centre is 64: a Pan of 100 gives 127, and -100 gives 1.
        midi.SetController(0, MidiController.Pan, (int)(64 + (track.Pan * 0.63)));
        midi.SetController(0, ReverbSend, track.Reverb);
        foreach (var note in notes)
        {
            // MIDI reads a note-on of velocity 0 as a note-off, hence the lower bound of 1.
            midi.AddNote(note.Time, note.Duration, note.Pitch, (int)Math.Clamp(note.Velocity, 1, 127));
        }

        // The synthesizer stops at the file's last event, which would cut the reverb short.
        midi.SetController(seconds, MidiController.AllNotesOff, 0);
        var midiFile = Path.Combine(_scratch.FullName, "track.mid");
        midi.Save(midiFile);
        // The closing -F takes the next argument as its output file, so RawFile must be the first
        // path.
        Run("fluidsynth", $"-niq -r {Recording.SampleRate} -g 0.5 -C 0 -T raw -O float -o synth.dynamic-sample-loading=1 "
            + "-o synth.reverb.room-size=0.62 -o synth.reverb.damp=0.35 -o synth.reverb.level=0.7 -F", RawFile, SoundFont, midiFile);

        // Starting from silence fixes the length: a shorter render is padded and a longer one cut.
        var recording = Recording.Silence(seconds);
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(RawFile).AsSpan());
        samples[..Math.Min(samples.Length, recording.Samples.Length)].CopyTo(recording.Samples);
        return recording.Peak > 0 ? recording : throw new IOException($"track '{track.Name}' made no sound with {SoundFont}");
    }

    /// <summary>Writes the MP3 and returns what a player will decode from it.</summary>
    public Recording Encode(Recording recording, string path)
    {
        // Clamped first, as a sample beyond full scale would not fit in 16 bits: 1.2 becomes
        // 32767.
        var pcm = Array.ConvertAll(recording.Samples, sample => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        File.WriteAllBytes(RawFile, MemoryMarshal.AsBytes(pcm.AsSpan()));
        // The 44.1 is Recording.SampleRate in kHz and must change with it.
        Run("lame", "--quiet -r -s 44.1 -m j -b 128 -q 2 --scale 1 --noreplaygain", RawFile, path);
        // The -t leaves out the WAV header, which would otherwise be read as samples.
        Run("lame", "--quiet --decode -t", path, RawFile);
        var decoded = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(RawFile).AsSpan()).ToArray();
        return new Recording(Array.ConvertAll(decoded, sample => sample / (float)short.MaxValue));
    }

    public void Dispose() => _scratch.Delete(recursive: true);

    /// <summary>
    /// Options are split at spaces, so none may contain one; paths are passed whole and may.
    /// </summary>
    private static void Run(string program, string options, params string[] paths)
    {
        using var process = new Process
        {
            StartInfo = new ProcessStartInfo(program, [.. options.Split(' '), .. paths]) { RedirectStandardError = true },
        };
        try
        {
            process.Start();
        }
        catch (Win32Exception error)
        {
            throw new IOException($"cannot run {program}; is it installed?", error);
        }

        // Read before waiting, because a program that fills the pipe would block and never exit.
        var complaints = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{program} failed: {complaints}");
        }
    }
}
