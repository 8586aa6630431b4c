using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Modes;

/// <summary>
/// One lipstick of the lipstick level. Its colour chooses its home row and its name, a decimal number, its place
/// in that row; once it stands there it is fixed and only wiggles when tapped.
/// </summary>
public sealed class LipStick : Behaviour
{
    /// <summary>Squared distance under which a lipstick counts as standing on its place.</summary>
    public const float PlaceTolerance = 1e-10f;

    public enum LipstickColor
    {
        Green = 0,
        Red = 1,
        Yellow = 2,
    }

    /// <summary>The lipstick's input; the controller binds it.</summary>
    public UGUIEvent? uguiEvent;

    public LipstickColor color;

    private Vector3 defaultPos;

    /// <summary>Its place in the home row, from 1; 0 when its name is not a decimal number.</summary>
    public int Index { get; private set; }

    /// <summary>The name was a decimal number, so the lipstick has a place at all.</summary>
    public bool HasPlace => Index > 0;

    /// <summary>It stands on its place.</summary>
    public bool Correct { get; private set; } = true;

    /// <summary>The local position of place 1 of its home row.</summary>
    public Vector3 DefaultPos => defaultPos;

    /// <summary>The local position of its own place.</summary>
    public Vector3 Place => defaultPos + (new Vector3(-1f, 0f, 0f) * ((Index - 1) * Spacing));

    private static float Spacing => LipStickController.Instance?.spacing ?? LipStickController.DefaultSpacing;

    public void SetDefaultPos(Vector3 pos) => defaultPos = pos;

    /// <summary>Works out and keeps whether it stands on its place. Without a place it is held where it stands.</summary>
    public bool CheckCorrect()
    {
        Correct = !HasPlace || Vector3.DistanceSquared(Transform.LocalPosition, Place) < PlaceTolerance;
        return Correct;
    }

    /// <summary>The refusal wiggle of a lipstick that is home.</summary>
    public void Shake()
    {
        Transform.DoComplete();
        Transform.DoKill();
        Transform.DoPunchRotation(new Vector3(0f, 0f, -2f), 0.5f, 10, 1f);
    }

    protected override void Awake()
    {
        uguiEvent ??= GetComponent<UGUIEvent>();
        var name = SceneObject.Name;
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index > 0)
        {
            Index = index;
        }
        else
        {
            World.Log.Error($"lipstick level: the lipstick '{name}' ({color}) is not named by its place as a decimal number from 1; it stays where it stands and does not count");
        }
    }
}
