using System.Globalization;
using System.Text.Json;

namespace Vorlane.Engine.Storage;

public sealed partial class PersistentStore
{
    private const string TemporarySuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";

    /// <summary>
    /// Loads "profile.json" from <paramref name="dataFolder"/>. Leftover temporary files are removed; an unreadable
    /// profile (bad JSON, bad text, values of the wrong kind) is moved aside, reported as an error and replaced by an
    /// empty one.
    /// </summary>
    /// <param name="log">Where problems are reported; null means <see cref="Logging.Log.Current"/>.</param>
    public static PersistentStore Open(string dataFolder, Logging.Logger? log = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        var store = new PersistentStore(path, new Dictionary<string, StoredValue>(StringComparer.Ordinal), log);
        store.Load();
        return store;
    }

    /// <summary>The temporary file this process writes before renaming it over the profile; one per process, so two games never share it.</summary>
    internal string? TemporaryPath => FilePath is null
        ? null
        : FilePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + TemporarySuffix;

    /// <summary>
    /// Writes the changes: a temporary file is written and synced to disk, then renamed over the profile, so a crash
    /// leaves either the old profile or the new one. Returns false (and logs why) when the profile could not be saved;
    /// the changes then stay pending.
    /// </summary>
    public bool Flush()
    {
        if (!IsDirty)
            return true;
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }

        if (savingBlocked)
            return false;

        var temporary = TemporaryPath!;
        try
        {
            var bytes = ProfileDocument.Write(values);
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            AfterTemporaryWritten?.Invoke();
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that stays unwritable would repeat this every save; the first line says it all.
            var message = exception.Message;
            if (message != lastSaveFailure)
                Logger.Error($"Could not save the profile \"{FilePath}\": {message}");
            lastSaveFailure = message;
            TryDelete(temporary);
            return false;
        }

        if (lastSaveFailure is not null)
            Logger.Info($"The profile \"{FilePath}\" is saved again.");
        lastSaveFailure = null;
        IsDirty = false;
        return true;
    }

    private void Load()
    {
        var path = FilePath!;
        RemoveLeftoverTemporaries(path);
        if (!File.Exists(path))
            return;

        try
        {
            foreach (var (key, value) in ProfileDocument.Read(File.ReadAllBytes(path)))
                values[key] = value;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException
            or UnauthorizedAccessException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Any failure to decode (invalid UTF-8, a lone surrogate, a value of the wrong kind) makes the whole file bad.
            values.Clear();
            SetAside(path, exception.Message);
        }
    }

    // A save cut short before its rename leaves "profile.json.tmp" (older builds) or "profile.json.<pid>.tmp"; the
    // profile beside it is still the last complete one. The data folder's lock says no other game is writing them.
    private void RemoveLeftoverTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
            return;

        var name = Path.GetFileName(path);
        IEnumerable<string> leftovers;
        try
        {
            leftovers = Directory.EnumerateFiles(folder, name + "*" + TemporarySuffix)
                .Where(file => IsTemporaryName(Path.GetFileName(file), name))
                .ToList();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var leftover in leftovers)
        {
            Logger.Warning($"Removed \"{leftover}\", left over from an interrupted save.");
            TryDelete(leftover);
        }
    }

    private static bool IsTemporaryName(string file, string profile)
    {
        if (file == profile + TemporarySuffix)
            return true;
        var middle = file.AsSpan(profile.Length, file.Length - profile.Length - TemporarySuffix.Length);
        return middle.Length > 1 && middle[0] == '.' && int.TryParse(middle[1..], NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    private void SetAside(string path, string reason)
    {
        for (var number = 1; ; number++)
        {
            var aside = path + CorruptSuffix + number;
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                Logger.Error($"The profile \"{path}\" is unreadable ({reason}); moved it to \"{aside}\" and started with an empty profile.");
                return;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another process took this name first; try the next.
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                savingBlocked = true;
                Logger.Error($"The profile \"{path}\" is unreadable ({reason}) and could not be moved to \"{aside}\" " +
                    $"({exception.Message}); started with an empty profile that will not be saved, so the file stays as it is.");
                return;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next load removes it.
        }
    }
}
