using Vorlane.Engine.Core;

namespace Vorlane.Game.Shell;

/// <summary>On UI objects that exist in an English and a Chinese variant: shows the one of the edition.</summary>
public sealed class LanguageHelper : Behaviour
{
    public SceneObject? en;

    public SceneObject? zh;

    protected override void Awake()
    {
        var chinese = Common.IsChinese();
        Utils.ActiveObj(zh, chinese);
        Utils.ActiveObj(en, !chinese);
    }
}
