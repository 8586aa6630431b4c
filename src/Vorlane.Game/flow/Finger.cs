using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>The guide hand of the novice guidance: shows where to tap or drag.</summary>
public sealed class Finger : Behaviour
{
    public bool Shown { get; private set; }

    /// <summary>The last gesture asked for: "click" or "move", with its positions.</summary>
    public string Gesture { get; private set; } = string.Empty;

    public Vector3 From { get; private set; }

    public Vector3 To { get; private set; }

    public void ShowFinger() => Shown = true;

    public void HideFinger() => Shown = false;

    public void Click(bool left, Vector3 position, float duration, bool loop, bool adapt)
    {
        Shown = true;
        Gesture = "click";
        From = position;
        To = position;
    }

    public void ClickAndMove(bool left, Vector3 startPos, Vector3 endPos, float clickDur, float moveDur, bool loop, bool adapt)
    {
        Shown = true;
        Gesture = "move";
        From = startPos;
        To = endPos;
    }
}
