using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Platform;

/// <summary>Keeps the device's unique identifier in the file "device-id" in the data folder, made on first use.</summary>
public static class DeviceIdentifier
{
    public const string FileName = "device-id";

    /// <summary>Throws when the file cannot be read or written; <see cref="LoadOrCreateOrWarn"/> is the safe form.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (TryRead(path, out var existing))
            return existing;

        Directory.CreateDirectory(dataFolder);
        var created = Guid.NewGuid().ToString("D");
        var temporary = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
        File.WriteAllText(temporary, created);

        // Without overwrite a second instance racing us keeps the first id; a damaged file is replaced.
        var damaged = File.Exists(path);
        try
        {
            File.Move(temporary, path, overwrite: damaged);
        }
        catch (IOException) when (TryRead(path, out existing))
        {
            File.Delete(temporary);
            return existing;
        }

        return created;
    }

    /// <summary>
    /// Like <see cref="LoadOrCreate"/>, but a folder that cannot keep the file (read-only, full) gives an identifier
    /// for this run only, with one warning.
    /// </summary>
    public static string LoadOrCreateOrWarn(string dataFolder, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return LoadOrCreate(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var fresh = Guid.NewGuid().ToString("D");
            log.Warning($"The device id cannot be kept in \"{Path.Combine(dataFolder, FileName)}\" ({error.Message}); this run uses {fresh}, forgotten at exit.");
            return fresh;
        }
    }

    private static bool TryRead(string path, out string identifier)
    {
        identifier = "";
        if (!File.Exists(path))
            return false;
        var text = File.ReadAllText(path).Trim();
        if (!Guid.TryParse(text, out var guid))
            return false;
        identifier = guid.ToString("D");
        return true;
    }
}
