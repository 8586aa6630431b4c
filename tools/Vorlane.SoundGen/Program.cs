/*
 * Clips are rendered one at a time from the catalogue and written as WAV files, then the whole
 * sound table is serialised to JSON. The measuring stage reads the files back from disk, so it
 * covers every WAV in the folder, including ones this run did not write. With --report-only,
 * rendering and table writing are skipped.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Vorlane.Engine.Audio;
using Vorlane.SoundGen;

// Renders every game sound into content/Audio and writes the sound table; with --report, measures them.
var root = FindRepositoryRoot();
var audio = Path.Combine(root, "content", "Audio");
// The word after --only must equal a catalogue file name exactly, without .wav; if the option or
// its word is missing, this is null and every clip is rendered.
var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
var reportOnly = args.Contains("--report-only");
Directory.CreateDirectory(audio);

if (!reportOnly)
{
    foreach (var (file, render) in SoundCatalogue.Clips())
    {
        if (only is not null && only != file)
        {
            continue;
        }

        var sound = render();
        var path = Path.Combine(audio, file + ".wav");
        WavFile.Write16(path, sound.Samples, sound.Rate, sound.Channels);
        Console.WriteLine($"wrote {Path.GetRelativePath(root, path)} ({sound.Seconds:0.00} s)");
    }

    var table = Path.Combine(root, "content", "Config", "SoundTemplateData.json");
    Directory.CreateDirectory(Path.GetDirectoryName(table)!);
    var json = JsonSerializer.Serialize(SoundCatalogue.Rows().ToArray(), new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    // Indented JSON takes the platform's line ending, so it is forced to \n to keep the table
    // identical on every system.
    File.WriteAllText(table, json.Replace("\r\n", "\n", StringComparison.Ordinal) + "\n");
    Console.WriteLine($"wrote {Path.GetRelativePath(root, table)}");
}

if (args.Contains("--report") || reportOnly)
{
    Console.WriteLine(Measurement.Header);
    var total = 0L;
    foreach (var file in Directory.GetFiles(audio, "*.wav").Order(StringComparer.Ordinal))
    {
        var measured = Measurement.Of(file);
        total += measured.Bytes;
        Console.WriteLine(measured);
    }

    Console.WriteLine($"total {total / 1024.0 / 1024.0:0.00} MiB");
    Console.WriteLine("bg loop: " + LoopSeam.Of(WavFile.Read(Path.Combine(audio, "bg.wav"))));
}

static string FindRepositoryRoot()
{
    // Climbs from the built program's folder, not the current directory.
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Vorlane.slnx")))
        {
            return folder.FullName;
        }
    }

    throw new DirectoryNotFoundException("run the generator from inside the repository");
}
