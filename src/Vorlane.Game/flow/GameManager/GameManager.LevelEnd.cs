using System.Collections;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Routines;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The end of a level: the HUD goes, the camera returns, the completion sequence runs and the success screen opens.
public sealed partial class GameManager
{
    public const int levelCount = 30;
    public const int princessLevelCount = 7;
    public const string levelSaveKey = ProfileKeys.PlayerLevel;
    public const string levelLoopKey = ProfileKeys.PlayerLoop;
    public const string FireworksSound = "SFX:fireworks";

    /// <summary>The last level of a pass; the next pass starts again at level 3.</summary>
    public const int LastLevel = levelCount + princessLevelCount - 1;

    private static readonly WaitSeconds SequenceStart = new(0.6f);
    private static readonly WaitSeconds DoorsClose = new(0.75f);
    private static readonly WaitSeconds Beat = new(0.25f);
    private static readonly WaitSeconds Celebration = new(2f);

    /// <summary>How many times the level list has been played through.</summary>
    public static int loop
    {
        get => Run.loop;
        set => Run.loop = value;
    }

    /// <summary>The level number <see cref="LevelClose"/> makes current.</summary>
    public int tempLevel;

    public bool completeClicked;
    public bool nextRVClicked;

    /// <summary>The level number analytics receive: the special level's key plus 3000, else the level within the pass.</summary>
    public static int TamberLevel => curSpecialLevel != 0 ? curSpecialLevel + 3000 : level;

    public void HideUI()
    {
        ShowNext(false);
        ShowRestart(false);
        ShowComplete(false);
        HideProgress();
        BlockRaycast(true);
    }

    /// <summary>The door overlay: shown it takes every press (its panels stand off screen), hidden it lets them through.</summary>
    public void BlockRaycast(bool value) => doors.BlockInput(value);

    public void LevelFinish() => StartRoutine(ShowSuccess());

    public void LevelClose() => level = tempLevel;

    /// <summary>The completion sequence: doors or fireworks, the success screen, and the next level saved.</summary>
    public IEnumerator ShowSuccess()
    {
        if (showSuccess)
        {
            yield break;
        }

        tempLevel = level;
        showSuccess = true;
        next_rv?.SceneObject.SetActive(false);
        if (!nextRVClicked)
        {
            yield return SequenceStart;
            if (completeClicked)
            {
                doors.Close();
                yield return DoorsClose;
                ShowCompletePicture();
                yield return Beat;
                doors.Open();
                yield return DoorsClose;
            }

            PlaySound(FireworksSound);
            yield return Beat;
            var standby = Utils.InstantiateDump(HudPaths.StandbyEffect, ui);
            if (standby is not null)
            {
                standby.Transform.LocalPosition = new Vector3(-100f, 500f, 0f);
            }

            TouchFeedback();
            yield return Celebration;
        }

        World.Services.Get<ILevelReport>("the level end")?.LevelCompleted(TamberLevel);
        var screen = Utils.InstantiateDump(HudPaths.Finish, ui)?.GetComponent<Success>();
        screen?.ShowProgress(nextRVClicked || completeClicked ? 1f : GetPercentProgress());
        SaveNextLevel();
    }

    private void SaveNextLevel()
    {
        if (special)
        {
            return;
        }

        tempLevel++;
        var store = World.Store;
        if (tempLevel > LastLevel)
        {
            tempLevel = 3;
            loop++;
            level = 0;
            store.SetInt(levelLoopKey, loop);
        }

        store.SetInt(levelSaveKey, tempLevel);

        // Progress is saved the moment it is made, so a kill after the success screen keeps the level.
        store.Flush();
    }

    private void ShowCompletePicture()
    {
        Engine.Rendering.Texture? picture = null;
        foreach (var path in CompletePicturePaths())
        {
            picture = World.Resources.TryLoad<Engine.Rendering.Texture>(path, out var found) ? found : null;
            if (picture is not null)
            {
                break;
            }
        }

        if (picture is null || !doors.ShowPicture(picture, Screen.Of(World)))
        {
            World.Log.Error("No CompletePic!");
        }
    }

    private IEnumerable<string> CompletePicturePaths()
    {
        string F(string format, int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, number);
        if (special)
        {
            yield return F("UI/TextureSpecial/{0}_sp", curSpecialLevel);
        }
        else if (princess)
        {
            yield return F("UI/Princess/D{0}", level / 2);
            yield return F("UI/Princess/{0}", level / 2);
        }
        else
        {
            var m = level < 4 ? level : level <= 5 ? 4 : level <= 15 ? (level + 3) / 2 : level - 6;
            yield return F("UI/TextureD/{0}_d", m);
            yield return F("UI/TextureB/{0}_b", m);
            yield return F("UI/Texture/{0}", m);
        }
    }
}
