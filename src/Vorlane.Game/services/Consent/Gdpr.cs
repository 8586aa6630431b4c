using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Services.Consent;

/// <summary>
/// The consent pages of the "GDPR" scene: a welcome page, what the data is for, the two switches (analytics and
/// advertising) and what refusing costs. Choices are stored inverted (a switch that shows on is saved as 0) and
/// flushed at once; the pages are left only through the start-game actions.
/// </summary>
public sealed class Gdpr : Behaviour
{
    public const string UserChoose = ProfileKeys.UserChoose;
    public const string IsEUName = ProfileKeys.IsEuName;
    public const string ANALYTICS = ProfileKeys.Analytics;
    public const string ADVERTISING = ProfileKeys.Advertising;

    /// <summary>The text entry every label named after it shows; the link label gets it after its own.</summary>
    public const string LineTail = "@1025";

    public SceneObject? bg;
    public SceneObject? firstPage;
    public SceneObject? secondPage;
    public SceneObject? thirdPage;
    public SceneObject? fourthPage;

    /// <summary>Analytics.</summary>
    public SwitchButton? switchbutton1;

    /// <summary>Advertising.</summary>
    public SwitchButton? switchbutton2;

    public UiRect? firsttitle;
    public UiRect? secondtitle;
    public UiRect? thirdtitle;

    /// <summary>The rich-text label with the privacy links.</summary>
    public Text? LineText;

    /// <summary>The page the scene opens on.</summary>
    public static int pageNum
    {
        get => Run.pageNum;
        set => Run.pageNum = value;
    }

    /// <summary>What leaves the pages and starts the game.</summary>
    public static Action? startGame
    {
        get => Run.startGame;
        set => Run.startGame = value;
    }

    /// <summary>The pages on screen, if any.</summary>
    public static Gdpr? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    public static void ChangeToThis(int index)
    {
        var world = World.Current;
        world.Log.Info("---------------:ChangeToThis");
        if (world.Scenes.ActiveScene == SceneNames.Gdpr)
        {
            return;
        }

        pageNum = index;
        Open(world);
    }

    public static void ShowOnAppLaunch()
    {
        var world = World.Current;
        world.Log.Info("---------------:ShowOnAppLaunch");
        if (world.Scenes.ActiveScene == SceneNames.Gdpr)
        {
            return;
        }

        GameSetting.SetConfig(IsEUName, 1);
        pageNum = 1;
        Open(world);
    }

    /// <summary>From the game's settings: the switches when everything is allowed, else what the refusal costs.</summary>
    public static void GameSettingButtonGoDGPR() => ChangeToThis(ChartBoostHasCD() ? 2 : 3);

    /// <summary>Both analytics and advertising are allowed.</summary>
    public static bool ChartBoostHasCD() => GetChoose(ANALYTICS) && GetChoose(ADVERTISING);

    public static bool IsEu() => GameSetting.GetConfig_Int(IsEUName, 0) == 1;

    public static bool IsUserChoose() => GameSetting.GetConfig_Int(UserChoose, 0) == 1;

    public static bool GetChoose(string name) => GameSetting.GetConfig_Int(name, 0) == 0;

    /// <summary>Analytics are allowed.</summary>
    public static bool MTIsOpen() => GetChoose(ANALYTICS);

    public static void StartGame() => startGame?.Invoke();

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        TopGdprTips.Close();
        Show();
    }

    protected override void OnDestroy()
    {
        pageNum = 1;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void Show()
    {
        foreach (var label in SceneObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (label.SceneObject.Name.StartsWith('@') && GDPRTemplate.Tem(label.SceneObject.Name) is { } entry)
            {
                label.Value = entry.text;
            }
        }

        if (LineText is not null)
        {
            LineText.Value = (GDPRTemplate.Tem(LineText.SceneObject.Name)?.text ?? string.Empty) + "\n" + (GDPRTemplate.Tem(LineTail)?.text ?? string.Empty);
        }

        Utils.ActiveObj(bg, true);
        switch (pageNum)
        {
            case 1:
                Utils.ActiveObj(firstPage, true);
                break;
            case 2:
                Utils.ActiveObj(secondPage, true);
                break;
            case 3:
                OpenThridPage();
                break;
            case 4:
                Utils.ActiveObj(fourthPage, true);
                break;
        }
    }

    public void OpenThridPage()
    {
        Utils.ActiveObj(thirdPage, true);
        switchbutton1?.SetIson(GetChoose(ANALYTICS));
        switchbutton2?.SetIson(GetChoose(ADVERTISING));
    }

    public void SaveSetting(bool postCallback, bool isAllopen)
    {
        if (isAllopen)
        {
            switchbutton1?.SetIson(true);
            switchbutton2?.SetIson(true);
        }

        GameSetting.SetConfig(ANALYTICS, switchbutton1?.Ison ?? true ? 0 : 1);
        GameSetting.SetConfig(ADVERTISING, switchbutton2?.Ison ?? true ? 0 : 1);
    }

    public void SaveChoose(bool postGDPRCallback, bool isAllopen) => SaveSetting(postGDPRCallback, isAllopen);

    public static void PostGDPRCallback()
    {
    }

    public static void JustStartGame()
    {
        StartGame();
        GameSetting.SetConfig(UserChoose, 1);
    }

    public void FirstPageAccept()
    {
        SaveSetting(true, true);
        JustStartGame();
    }

    public void FirstPageNext()
    {
        Utils.ActiveObj(firstPage, false);
        Utils.ActiveObj(secondPage, true);
    }

    public void SecondPageAccept()
    {
        SaveSetting(true, true);
        JustStartGame();
    }

    public void SecondPageNext()
    {
        Utils.ActiveObj(secondPage, false);
        OpenThridPage();
    }

    public void ThirdPageAccept()
    {
        var allOn = (switchbutton1?.Ison ?? true) && (switchbutton2?.Ison ?? true);
        SaveSetting(true, false);
        if (allOn)
        {
            JustStartGame();
            return;
        }

        Utils.ActiveObj(thirdPage, false);
        Utils.ActiveObj(fourthPage, true);
    }

    public void ThirdPageNext()
    {
        SaveSetting(true, false);
        Utils.ActiveObj(secondPage, true);
        Utils.ActiveObj(thirdPage, false);
    }

    public void FourthPageAccept()
    {
        OpenThridPage();
        Utils.ActiveObj(fourthPage, false);
    }

    public static void FourthPageNext() => JustStartGame();

    // The pages open inside the fade's black half, as every change of scene does.
    private static void Open(World world) => FadedSceneLoad.Load(world, SceneNames.Gdpr);

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public int pageNum = 1;
        public Action? startGame;
        public Gdpr? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
