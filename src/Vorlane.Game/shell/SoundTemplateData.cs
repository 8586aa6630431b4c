namespace Vorlane.Game.Shell;

/// <summary>The authored sound catalogue, keyed by sound key ("SFX:getcash").</summary>
public sealed class SoundTemplateData : ConfigTable<SoundTemplateData, SoundTemplateData.SoundTemplate>, IConfigTableAsset
{
    public const string ResourcePath = "Config/SoundTemplateData";

    public static string DefaultPath => ResourcePath;

    /// <summary>One sound key: the clip name, its exclusions, start delay, looping and volume.</summary>
    public sealed class SoundTemplate : IConfigRecord
    {
        public string key = string.Empty;
        public string remark = string.Empty;
        public string MutexSoundID = string.Empty;
        public string MutexAndStopSoundID = string.Empty;
        public string Name = string.Empty;
        public float Delay;
        public bool IsLoop;
        public float Volume;

        string IConfigRecord.Key => key;
    }
}
