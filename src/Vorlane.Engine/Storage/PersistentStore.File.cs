using System.Text.Json;
using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Storage;

public sealed partial class PersistentStore
{
    private const string TemporarySuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";

    /// <summary>
    /// Loads "profile.json" from <paramref name="dataFolder"/>. A leftover temporary file is removed; an unreadable
    /// profile is moved aside, reported as an error and replaced by an empty one.
    /// </summary>
    /// <param name="log">Where problems are reported; null means <see cref="Log.Current"/>.</param>
    public static PersistentStore Open(string dataFolder, Logger? log = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        var store = new PersistentStore(path, new Dictionary<string, StoredValue>(StringComparer.Ordinal), log);
        store.Load();
        return store;
    }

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

        var temporary = FilePath + TemporarySuffix;
        var bytes = ProfileDocument.Write(values);
        try
        {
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
            Logger.Error($"Could not save the profile \"{FilePath}\": {exception.Message}");
            TryDelete(temporary);
            return false;
        }

        IsDirty = false;
        return true;
    }

    private void Load()
    {
        var path = FilePath!;
        var temporary = path + TemporarySuffix;
        if (File.Exists(temporary))
        {
            // A save was cut short before its rename; the profile beside it is still the last complete one.
            Logger.Warning($"Removed \"{temporary}\", left over from an interrupted save.");
            TryDelete(temporary);
        }

        if (!File.Exists(path))
            return;

        try
        {
            foreach (var (key, value) in ProfileDocument.Read(File.ReadAllBytes(path)))
                values[key] = value;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            SetAside(path, exception.Message);
        }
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
