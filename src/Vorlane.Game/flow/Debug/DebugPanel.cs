using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Base.RuntimeCommands;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow.Debug;

/// <summary>
/// The testers' hidden panel: the device identifier and three fields (jump to a level, set the test group, open a
/// bonus level). The secret tap sequence of the build settings opens it, and on the desktop Ctrl+Shift+D too.
/// One panel lives for the whole run; a second one made by another scene removes itself.
/// </summary>
public sealed class DebugPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/DebugPanel";
    public const string CommandName = "DebugPanel";
    public const string RemoteGroupKey = "confversion";
    public const int FirstGroup = 1090;
    public const int LastGroup = 1093;

    public CanvasGroup? debugPanel;
    public Text? id;
    public UGUIEvent? close;
    public DigitField? input;
    public DigitField? group;
    public DigitField? special;

    private RuntimeDebug? _runtimeDebug;

    public static DebugPanel? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>The panel is showing.</summary>
    public bool IsShown => debugPanel is { Alpha: > 0f };

    public RuntimeDebug? Detector => _runtimeDebug;

    /// <summary>Puts the panel in the current scene unless the run has one already.</summary>
    public static void Ensure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Instance is not { IsDestroyed: false })
        {
            world.Resources.Instantiate(TemplatePath);
        }
    }

    protected override void Start()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        Instance = this;
        SceneObject.SurvivesSceneLoad = true;
        _runtimeDebug = RuntimeDebug.CreateRuntimeCommand(CommandName, TapSequence(World), InitDebug);
        Refresh();
        if (close is not null)
        {
            PressFeedback.Attach(close);
            close.onPointerClick += (_, _) => Close();
        }

        Wire(input, OnEndEDit);
        Wire(group, OnEndEditGroup);
        Wire(special, OnEndEditSpecial);
        InitDebug(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            if (_runtimeDebug is not null)
            {
                SceneObject.Destroy(_runtimeDebug.SceneObject);
            }
        }
    }

    protected override void Update()
    {
        var keys = PointerInput.Of(World);
        // A quick chord can press and release the modifiers inside one frame: their presses count as held.
        var control = Held(keys, Key.LeftControl) || Held(keys, Key.RightControl);
        var shift = Held(keys, Key.LeftShift) || Held(keys, Key.RightShift);
        if (control && shift && keys.WasKeyPressed(Key.D))
        {
            if (IsShown)
            {
                Close();
            }
            else
            {
                InitDebug(true);
            }
        }
        else if (IsShown && keys.WasKeyPressed(Key.Escape) && World.Objects.FindFirst<KeyShortcuts>() is null)
        {
            // In a level the level's keys close the top popup, this panel first; elsewhere it closes itself.
            Close();
        }
    }

    private static bool Held(PointerInput keys, Key key) => keys.IsKeyDown(key) || keys.WasKeyPressed(key);

    public void InitDebug(bool value)
    {
        Utils.ControlCanvasGroup(debugPanel, value);
        if (debugPanel is not null)
        {
            Utils.ActiveObj(debugPanel.SceneObject, value);
        }

        Refresh();
    }

    public void Close()
    {
        if (_runtimeDebug is not null)
        {
            _runtimeDebug.IsSomethingEnabled = false;
        }

        input?.DeactivateInputField();
        group?.DeactivateInputField();
        special?.DeactivateInputField();
        InitDebug(false);
    }

    /// <summary>A level from 1 to 36: stored and opened in its scene.</summary>
    public void OnEndEDit(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || !LevelJump.IsValid(level))
        {
            return;
        }

        GameManager.level = level;
        LevelJump.TryApply(World.Store, level);
        World.Log.For("debug").Info($"jumping to level {level}");
        var scene = SceneNames.IsPrincessLevel(level) ? SceneNames.Princess : SceneNames.Game;
        Close();
        FadedSceneLoad.Load(World, scene);
    }

    /// <summary>A test group from 1090 to 1093: this run's experiment version, kept as the remote value.</summary>
    public void OnEndEditGroup(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version is < FirstGroup or > LastGroup)
        {
            return;
        }

        Common.confVersion = version;
        RemoteConfig.SetRemoteConfigValue(RemoteGroupKey, text);
        World.Log.For("debug").Info($"test group set to {version}");
    }

    /// <summary>A bonus level from 1 to 7: its scene opens.</summary>
    public void OnEndEditSpecial(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number is < 1 or > SceneNames.SpecialSceneCount)
        {
            return;
        }

        var scene = SceneNames.Special(number);
        World.Log.For("debug").Info($"opening {scene}");
        Close();
        FadedSceneLoad.Load(World, scene);
    }

    private void Refresh()
    {
        if (id is not null)
        {
            id.Value = "ID: " + Common.GetDeviceUID();
        }
    }

    private static void Wire(DigitField? field, Action<string> handler)
    {
        if (field is null)
        {
            return;
        }

        field.DeactivateInputField();
        field.onEndEdit += handler;
    }

    private static ScreenPosition[] TapSequence(World world)
    {
        var names = BuildSettings.Instance.DebugTapSequence;
        var positions = new List<ScreenPosition>(names.Length);
        foreach (var name in names)
        {
            if (Enum.TryParse<ScreenPosition>(name, ignoreCase: false, out var position) && Enum.IsDefined(position))
            {
                positions.Add(position);
            }
            else
            {
                world.Log.For("debug").Warning($"the debug tap sequence names an unknown screen position \"{name}\"; the sequence is off");
                return [];
            }
        }

        return positions.ToArray();
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public DebugPanel? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
