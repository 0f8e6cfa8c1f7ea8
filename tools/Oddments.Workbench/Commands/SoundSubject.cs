/*
 * Finds a sound by its name, renders it to 16-bit samples and writes them as a waveform or as a
 * WAV file, depending on how the output's name ends. Find returns null for a name it does not
 * know, which leaves the request to other subjects. The length and peak are printed in either
 * case.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Oddments.Workbench.Commands;

/// <summary>
/// The waveform of a shared sound, a piece of music, "LocName/sound" or "voice:speaker", with a line for each second.
/// Asked for a .wav file, it writes the sound itself.
/// </summary>
public sealed class SoundSubject : IShotSubject
{
    /// <summary>
    /// A voice's name gives only the speaker; the murmur needs words as well, and they are the same
    /// for each speaker.
    /// </summary>
    private const string SampleLine = "Well, that is odd. Who leaves a toaster in a crater?";

    public bool TryShoot(ShotRequest request)
    {
        if (Find(request.Name) is not { } clip)
            return false;

        var samples = clip.Render();
        // The waveform is half as high as asked: 1280x720 gives a picture of 1280 by 360.
        if (request.File.EndsWith(".wav"))
            SaveWave(samples, request.File);
        else
            SavePicture(samples, request.Width, request.Height / 2, request.File);

        // The cast comes before Abs because Math.Abs throws on the lowest short, -32768, which has
        // no positive counterpart.
        var peak = samples.Max(sample => Math.Abs((float)sample)) / short.MaxValue;
        Console.WriteLine($"{clip.Name}: {clip.Length:0.00} s, peak {peak:0.00}{(clip.IsSeamless ? ", loops" : "")}");
        return true;
    }

    /// <summary>
    /// The order of the cases matters. Either separator splits, so "voice/x" is a voice too, and a
    /// location without the sound falls through to the shared sounds and the music, by the whole
    /// name.
    /// </summary>
    private static AudioClip? Find(string name) =>
        name.Split('/', ':') switch
        {
            ["voice", var speaker] => Voices.Murmur(speaker, SampleLine),
            [var location, var own] when Sounds.Names($"locations/{location}").Contains(own) => Sounds.Get(
                own,
                $"locations/{location}"
            ),
            _ when Sounds.Names().Contains(name) => Sounds.Get(name),
            _ when Sounds.MusicNames().Contains(name) => Sounds.Music(name),
            _ => null,
        };

    private static void SavePicture(short[] samples, int width, int height, string file)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using var rule = new SKPaint { Color = SKColors.Tan };
        using var ink = new SKPaint { Color = SKColors.Teal };
        canvas.Clear(SKColors.FloralWhite);

        var samplesPerColumn = (double)samples.Length / width;
        // The step is one second in columns: samples per second over samples per column. A sound
        // of 4 seconds, 1280 pixels wide, gets a line every 320.
        for (var x = 0.0; x < width; x += Mixer.SampleRate * Mixer.Channels / samplesPerColumn)
            canvas.DrawRect((int)x, 0, 1, height, rule);

        // Silence lies in the middle and the loudest positive sample at the top: at a height of
        // 360, 0 gives 180 and short.MaxValue gives 0.
        float Y(short sample) => (1 - (float)sample / short.MaxValue) * height / 2;

        for (var x = 0; x < width; x++)
        {
            // Rounding up gives a column at least one sample even when there are fewer samples
            // than columns; Max and Min would throw on none.
            var column = samples.Skip((int)(x * samplesPerColumn)).Take((int)Math.Ceiling(samplesPerColumn));
            // The added pixel keeps silence visible as a thin line.
            canvas.DrawRect(new SKRect(x, Y(column.Max()), x + 1, Y(column.Min()) + 1), ink);
        }

        Snapshot.Save(bitmap, file);
    }

    private static void SaveWave(short[] samples, string file)
    {
        const short WholeNumbers = 1;
        const short BytesPerFrame = Mixer.Channels * sizeof(short);
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var wave = new BinaryWriter(File.Create(file));
        wave.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 4 for "WAVE", 24 for the format chunk and 8 for
        // the data chunk's header make 36.
        wave.Write(36 + data.Length);
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        wave.Write(WholeNumbers);
        // The cast picks the overload that writes two bytes; an int would write four and shift all
        // that follows.
        wave.Write((short)Mixer.Channels);
        wave.Write(Mixer.SampleRate);
        wave.Write(Mixer.SampleRate * BytesPerFrame);
        wave.Write(BytesPerFrame);
        wave.Write((short)16);
        wave.Write("data"u8);
        wave.Write(data.Length);
        wave.Write(data);
    }
}
