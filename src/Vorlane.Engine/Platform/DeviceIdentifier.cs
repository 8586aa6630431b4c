namespace Vorlane.Engine.Platform;

/// <summary>Keeps the device's unique identifier in the file "device-id" in the data folder, made on first use.</summary>
public static class DeviceIdentifier
{
    public const string FileName = "device-id";

    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (TryRead(path, out var existing))
            return existing;

        Directory.CreateDirectory(dataFolder);
        var created = Guid.NewGuid().ToString("D");
        var temporary = path + ".tmp";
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
